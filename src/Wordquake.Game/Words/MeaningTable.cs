using System.Text;
using System.Text.Unicode;
using Wordquake.Platform.Assets;

namespace Wordquake.Game.Words;

/// <summary>
/// The meanings asset unpacked: its UTF-8 lines kept as bytes (half what the same text costs as a string), with
/// where each line starts, searched by halves. A line is a word, then for each of its one to three senses its
/// part of speech, its base form (empty for the word's own senses) and its gloss, all separated by tabs; the
/// lines are in the byte order of their words. An asset that breaks any of that is not used at all, rather
/// than half trusted: <see cref="Problem"/> says why, and every word then has no meaning known.
/// </summary>
internal sealed class MeaningTable
{
    private const byte Tab = (byte)'\t';
    private const byte LineFeed = (byte)'\n';
    private const int MaxSenses = 3;

    private readonly byte[] _text;
    private readonly int[] _starts;

    private MeaningTable(byte[] text, int[] starts, string? problem)
    {
        _text = text;
        _starts = starts;
        Problem = problem;
    }

    /// <summary>Why the asset cannot be used, fit for the log; null when it can.</summary>
    public string? Problem { get; }

    public static MeaningTable Read(PackedResource asset)
    {
        var unusable = $"meanings '{asset.Name}' at {asset.Path} cannot be used: ";
        byte[] text;
        try
        {
            text = asset.Unpack();
        }
        catch (TextResourceException e)
        {
            return Unusable(unusable + e.Reason);
        }
        var starts = new List<int>();
        return Fault(text, starts) is { } fault ? Unusable(unusable + fault) : new MeaningTable(text, [.. starts], null);
    }

    /// <summary>The first fault of an unpacked asset, in a few words, or null with where each line starts.</summary>
    private static string? Fault(byte[] text, List<int> starts)
    {
        if (!Utf8.IsValid(text))
        {
            return "it is not UTF-8 text";
        }
        var previousWord = ReadOnlySpan<byte>.Empty;
        for (var start = 0; start < text.Length;)
        {
            var end = text.AsSpan(start).IndexOf(LineFeed);
            end = end < 0 ? text.Length : start + end;
            var line = text.AsSpan(start, end - start);
            var word = line[..Math.Max(0, line.IndexOf(Tab))];
            if (!WellFormed(line))
            {
                return $"line {starts.Count + 1} is damaged";
            }
            if (starts.Count > 0 && word.SequenceCompareTo(previousWord) <= 0)
            {
                return $"line {starts.Count + 1} is out of order";
            }
            starts.Add(start);
            previousWord = word;
            start = end + 1;
        }
        return null;
    }

    /// <summary>The senses of <paramref name="word"/>, compared byte for byte with the asset's words.</summary>
    public WordMeaning Find(string word)
    {
        var wanted = Encoding.UTF8.GetBytes(word);
        var low = 0;
        var high = _starts.Length - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            var line = Line(middle);
            var comparison = line[..line.IndexOf(Tab)].SequenceCompareTo(wanted);
            if (comparison == 0)
            {
                return new WordMeaning(word, Senses(line));
            }
            if (comparison < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return new WordMeaning(word, []);
    }

    private static MeaningTable Unusable(string problem) => new([], [], problem);

    private ReadOnlySpan<byte> Line(int index)
    {
        var start = _starts[index];
        var end = index + 1 < _starts.Length ? _starts[index + 1] : _text.Length;
        return _text.AsSpan(start, end - start).TrimEnd(LineFeed);
    }

    // A word, then one to three senses of three fields each, of which only the base form may be empty.
    private static bool WellFormed(ReadOnlySpan<byte> line)
    {
        var fields = line.Count(Tab) + 1;
        if (fields < 4 || fields > 1 + (3 * MaxSenses) || (fields - 1) % 3 != 0)
        {
            return false;
        }
        var field = 0;
        foreach (var range in line.Split(Tab))
        {
            if (range.Start.Equals(range.End) && field % 3 != 2)
            {
                return false;
            }
            field++;
        }
        return true;
    }

    private static Sense[] Senses(ReadOnlySpan<byte> line)
    {
        var fields = new List<string>();
        foreach (var range in line.Split(Tab))
        {
            fields.Add(Encoding.UTF8.GetString(line[range]));
        }
        var senses = new Sense[(fields.Count - 1) / 3];
        for (var i = 0; i < senses.Length; i++)
        {
            var baseForm = fields[(3 * i) + 2];
            senses[i] = new Sense(fields[(3 * i) + 1], baseForm.Length == 0 ? null : baseForm, fields[(3 * i) + 3]);
        }
        return senses;
    }
}
