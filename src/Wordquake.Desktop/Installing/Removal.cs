namespace Wordquake.Desktop.Installing;

/// <summary>What an uninstall took away, and the folders it made that stay because they hold what it did not write.</summary>
internal sealed record Removal(int Files, int Folders, IReadOnlyList<string> Kept);
