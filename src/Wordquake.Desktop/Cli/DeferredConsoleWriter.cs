using System.Text;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// A console stream fetched on its first write: making the console ready (its encoding, the terminal) takes
/// about ten milliseconds, which a window run spends on a worker while the window opens rather than before.
/// </summary>
internal sealed class DeferredConsoleWriter(Func<TextWriter> stream) : TextWriter
{
    private readonly Lazy<TextWriter> _stream = new(stream);

    public override Encoding Encoding => _stream.Value.Encoding;

    public override void Write(char value) => _stream.Value.Write(value);

    public override void Write(string? value) => _stream.Value.Write(value);

    public override void WriteLine(string? value) => _stream.Value.WriteLine(value);

    public override void Flush() => _stream.Value.Flush();
}
