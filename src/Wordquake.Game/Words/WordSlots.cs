using System.Numerics;

namespace Wordquake.Game.Words;

/// <summary>
/// A lookup table of words by open addressing, over an array of the words that it does not copy: each slot holds
/// a word's place plus one (0: empty) in its low bits and the top bits of the word's hash in its high ones. A
/// word list read from a text of at most 16 MB has far fewer words than the low bits can number.
/// </summary>
internal static class WordSlots
{
    private const int PlaceBits = 23;
    private const uint PlaceMask = (1u << PlaceBits) - 1;

    /// <summary>A table of the distinct words of <paramref name="words"/>, at most three quarters full.</summary>
    public static uint[] Of(string[] words)
    {
        if (words.Length >= PlaceMask)
        {
            throw new ArgumentException($"a table holds fewer than {PlaceMask} words; {words.Length} were given", nameof(words));
        }

        var slots = new uint[Math.Max(2, (int)BitOperations.RoundUpToPowerOf2((uint)(words.Length + (words.Length / 3) + 1)))];
        for (var place = 0; place < words.Length; place++)
        {
            var hash = (uint)words[place].GetHashCode();
            var i = SlotOf(slots, words, words[place], hash);
            if (slots[i] == 0)
            {
                slots[i] = (hash & ~PlaceMask) | (uint)(place + 1);
            }
        }

        return slots;
    }

    /// <summary>Whether <paramref name="word"/> is one of the <paramref name="words"/> that <paramref name="slots"/> was made of.</summary>
    public static bool Find(uint[] slots, string[] words, string word) =>
        slots[SlotOf(slots, words, word, (uint)word.GetHashCode())] != 0;

    // The slot that holds the word, or the empty one where it would go; a repeat of a word is never put in.
    private static int SlotOf(uint[] slots, string[] words, string word, uint hash)
    {
        var tag = hash & ~PlaceMask;
        var mask = slots.Length - 1;
        for (var i = (int)hash & mask; ; i = (i + 1) & mask)
        {
            var slot = slots[i];
            if (slot == 0 || ((slot & ~PlaceMask) == tag && string.Equals(words[(int)(slot & PlaceMask) - 1], word, StringComparison.Ordinal)))
            {
                return i;
            }
        }
    }
}
