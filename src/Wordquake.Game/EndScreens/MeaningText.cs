using System.Text;
using Wordquake.Game.Words;

namespace Wordquake.Game.EndScreens;

/// <summary>
/// A word's senses as the lines of a card: each sense wrapped at a number of characters, a blank line between
/// senses, and the lines shared out among the senses so the whole stays within the card; a sense cut short
/// ends with an ellipsis.
/// </summary>
public static class MeaningText
{
    public const string Ellipsis = "…";

    public static string Of(WordMeaning meaning, int width, int maxLines)
    {
        if (!meaning.Known)
        {
            return WordMeaning.Unknown;
        }
        var senses = meaning.Senses;
        var perSense = Math.Max(1, (maxLines - (senses.Count - 1)) / senses.Count);
        var text = new StringBuilder();
        foreach (var sense in senses)
        {
            if (text.Length > 0)
            {
                text.Append("\n\n");
            }
            text.AppendJoin('\n', Cut(Wrap(sense.Line, width), perSense, width));
        }
        return text.ToString();
    }

    /// <summary>The text's words on lines of at most <paramref name="width"/> characters; a longer word has a line of its own.</summary>
    public static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0)
            {
                line.Append(' ');
            }
            line.Append(word);
        }
        if (line.Length > 0)
        {
            lines.Add(line.ToString());
        }
        return lines;
    }

    private static List<string> Cut(List<string> lines, int count, int width)
    {
        if (lines.Count <= count)
        {
            return lines;
        }
        var kept = lines.GetRange(0, count);
        var last = kept[^1];
        // A full line gives up its last word to the ellipsis, so no word is cut.
        var space = last.LastIndexOf(' ');
        kept[^1] = (last.Length < width ? last : space > 0 ? last[..space] : last[..(width - 1)]) + Ellipsis;
        return kept;
    }
}
