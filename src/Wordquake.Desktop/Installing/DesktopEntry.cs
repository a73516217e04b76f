using System.Text;

namespace Wordquake.Desktop.Installing;

/// <summary>
/// The launcher entry that desktops list in their applications menu (the freedesktop.org desktop entry format):
/// the program by its full path, its icon by its full path, in the games.
/// </summary>
internal static class DesktopEntry
{
    /// <summary>The characters that make an Exec argument need double quotes.</summary>
    private const string Reserved = " \t\n\"'\\><~|&;$*?#()`";

    /// <summary>The characters that stay escaped with a backslash inside the quotes.</summary>
    private const string EscapedInQuotes = "\"`$\\";

    public static string Text(string executable, string icon) =>
        $"""
        [Desktop Entry]
        Type=Application
        Version=1.4
        Name=Wordquake
        GenericName=Word Game
        Comment=A word game of falling letters and quick words
        Exec={Value(ExecArgument(executable))}
        Icon={Value(icon)}
        Terminal=false
        Categories=Game;LogicGame;
        Keywords=word;letters;spelling;
        StartupWMClass=Wordquake

        """;

    /// <summary>A path as one argument of the Exec line: quoted when it holds a reserved character, a literal % doubled.</summary>
    private static string ExecArgument(string path)
    {
        var argument = path.Replace("%", "%%", StringComparison.Ordinal);
        if (argument.IndexOfAny(Reserved.ToCharArray()) < 0)
        {
            return argument;
        }
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (EscapedInQuotes.Contains(c))
            {
                quoted.Append('\\');
            }
            quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>A string value as the file holds it: a backslash escaped, since the format reads "\s", "\n" and the like.</summary>
    private static string Value(string text) => text.Replace("\\", @"\\", StringComparison.Ordinal);
}
