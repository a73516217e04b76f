using System.Diagnostics;

namespace Wordquake.TestSupport;

/// <summary>
/// Makes a file or a folder read-only for this process until disposed. Taking away the write permission is
/// enough for a user; the superuser ignores it, so then the file is made immutable with chattr as well.
/// <see cref="Unavailable"/> says why neither works here (no chattr, a file system without the flag).
/// </summary>
public sealed class WriteProtection : IDisposable
{
    private const UnixFileMode WriteBits = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private static readonly Lazy<string?> Probe = new(FindWhyUnavailable);

    private readonly string _path;
    private readonly UnixFileMode _mode;
    private readonly bool _immutable;

    private WriteProtection(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException(Unavailable);
        }
        _path = path;
        _mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, _mode & ~WriteBits);
        if (IsWritable(path))
        {
            _immutable = Chattr("+i", path);
        }
    }

    /// <summary>Null when files and folders can be made read-only here; else the reason, for a skipped test.</summary>
    public static string? Unavailable => Probe.Value;

    public static WriteProtection Of(string path) => new(path);

    public void Dispose()
    {
        if (_immutable)
        {
            Chattr("-i", _path);
        }
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_path, _mode);
        }
    }

    private static string? FindWhyUnavailable()
    {
        if (OperatingSystem.IsWindows())
        {
            return "write protection is done with Unix permissions";
        }
        using var folder = new TempFolder();
        var file = folder.File("probe");
        File.WriteAllText(file, "");
        using (Of(folder.Path))
        using (Of(file))
        {
            if (IsWritable(file) || IsWritable(folder.Path))
            {
                return "this process can write whatever its permissions say, and chattr +i is not available here";
            }
        }
        return null;
    }

    private static bool IsWritable(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                File.Create(System.IO.Path.Combine(path, ".write-probe"), 1, FileOptions.DeleteOnClose).Dispose();
            }
            else
            {
                new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
            }
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // no chattr on this machine
        }
    }
}
