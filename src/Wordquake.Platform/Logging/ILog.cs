namespace Wordquake.Platform.Logging;

/// <summary>The engine log: plain text, one line at a time.</summary>
public interface ILog
{
    void Write(string line);
}
