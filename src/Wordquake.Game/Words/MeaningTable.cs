using System.Text;
using System.Text.Unicode;
using Wordquake.Platform.Assets;

namespace Wordquake.Game.Words;

/// <summary>
/// The meanings asset, read as its lines stream out of the file and never held whole (unpacked it is some
/// megabytes): a check walks every line once, and a look-up walks the lines up to its word's and keeps only
/// that line. A line is a word, then for each of its one to three senses its part of speech, its base form
/// (empty for the word's own senses) and its gloss, all separated by tabs; the lines are UTF-8, in the byte
/// order of their words. An asset that breaks any of that is not used at all, rather than half trusted: the
/// check says why.
/// </summary>
internal static class MeaningTable
{
    private const byte Tab = (byte)'\t';
    private const int MaxSenses = 3;

    /// <summary>Why the asset cannot be used, fit for the log; null when it can.</summary>
    public static string? Check(PackedResource asset) => Walk(asset, [], out _);

    /// <summary>
    /// The senses of <paramref name="word"/>, compared byte for byte with the asset's words, from an asset the
    /// check passed; no senses when the asset has no line for it, or can no longer be read.
    /// </summary>
    public static WordMeaning Find(PackedResource asset, string word)
    {
        var found = Walk(asset, Encoding.UTF8.GetBytes(word), out var senses) is null ? senses : null;
        return new WordMeaning(word, found ?? []);
    }

    /// <summary>
    /// Walks the lines in order, each checked, up to the line of <paramref name="wanted"/> (every line when it
    /// is empty); the first fault found, or null. <paramref name="senses"/> are the wanted word's, when found.
    /// </summary>
    private static string? Walk(PackedResource asset, ReadOnlySpan<byte> wanted, out Sense[]? senses)
    {
        senses = null;
        var unusable = $"meanings '{asset.Name}' at {asset.Path} cannot be used: ";
        try
        {
            using var lines = new StreamLines(asset.OpenUnpacked());
            // The previous line's word, copied: the line itself is gone once the next is read.
            var previous = new byte[64];
            var previousLength = 0;
            while (lines.Next(out var line))
            {
                if (!Utf8.IsValid(line))
                {
                    return unusable + "it is not UTF-8 text";
                }
                var word = line[..Math.Max(0, line.IndexOf(Tab))];
                if (!WellFormed(line))
                {
                    return unusable + $"line {lines.Number} is damaged";
                }
                if (lines.Number > 1 && word.SequenceCompareTo(previous.AsSpan(0, previousLength)) <= 0)
                {
                    return unusable + $"line {lines.Number} is out of order";
                }
                if (!wanted.IsEmpty)
                {
                    var comparison = word.SequenceCompareTo(wanted);
                    if (comparison >= 0)
                    {
                        senses = comparison == 0 ? Senses(line) : null;
                        return null;
                    }
                }
                if (word.Length > previous.Length)
                {
                    previous = new byte[word.Length];
                }
                word.CopyTo(previous);
                previousLength = word.Length;
            }
            return null;
        }
        catch (TextResourceException e)
        {
            return unusable + e.Reason;
        }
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
