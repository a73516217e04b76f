using System.Globalization;
using System.Text;

namespace Wordquake.Platform.Logging;

/// <summary>
/// Makes a log line safe for a terminal and for one-line-per-entry files: control characters (a word list's
/// NUL, a key's escape sequence, a stray line break) are written as visible escapes.
/// </summary>
public static class LogText
{
    public static string Escape(string line)
    {
        if (!line.Any(char.IsControl))
        {
            return line;
        }
        var escaped = new StringBuilder(line.Length + 16);
        foreach (var c in line)
        {
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }
        return escaped.ToString();
    }
}
