using System.Numerics;

namespace Wordquake.Game.Words;

/// <summary>
/// A lookup table of words by open addressing, over a block of the words' characters that it does not copy (word
/// w is the characters from offsets[w] up to offsets[w + 1]): each slot holds
/// a word's place plus one (0: empty) in its low bits and the top bits of the word's hash in its high ones. A
/// word list read from a text of at most 16 MB has far fewer words than the low bits can number.
/// </summary>
internal static class WordSlots
{
    private const int PlaceBits = 23;
    private const uint PlaceMask = (1u << PlaceBits) - 1;

    /// <summary>A table of the distinct words of the block, at most three quarters full.</summary>
    public static uint[] Of(char[] chars, int[] offsets)
    {
        var count = offsets.Length - 1;
        if (count >= PlaceMask)
        {
            throw new ArgumentException($"a table holds fewer than {PlaceMask} words; {count} were given", nameof(offsets));
        }

        var slots = new uint[Math.Max(2, (int)BitOperations.RoundUpToPowerOf2((uint)(count + (count / 3) + 1)))];
        for (var place = 0; place < count; place++)
        {
            var word = Word(chars, offsets, place);
            var hash = (uint)string.GetHashCode(word);
            var i = SlotOf(slots, chars, offsets, word, hash);
            if (slots[i] == 0)
            {
                slots[i] = (hash & ~PlaceMask) | (uint)(place + 1);
            }
        }

        return slots;
    }

    /// <summary>Whether <paramref name="word"/> is one of the words of the block that <paramref name="slots"/> was made of.</summary>
    public static bool Find(uint[] slots, char[] chars, int[] offsets, string word) =>
        slots[SlotOf(slots, chars, offsets, word, (uint)word.GetHashCode())] != 0;

    private static ReadOnlySpan<char> Word(char[] chars, int[] offsets, int place) =>
        chars.AsSpan(offsets[place], offsets[place + 1] - offsets[place]);

    // The slot that holds the word, or the empty one where it would go; a repeat of a word is never put in.
    private static int SlotOf(uint[] slots, char[] chars, int[] offsets, ReadOnlySpan<char> word, uint hash)
    {
        var tag = hash & ~PlaceMask;
        var mask = slots.Length - 1;
        for (var i = (int)hash & mask; ; i = (i + 1) & mask)
        {
            var slot = slots[i];
            if (slot == 0 || ((slot & ~PlaceMask) == tag && Word(chars, offsets, (int)(slot & PlaceMask) - 1).SequenceEqual(word)))
            {
                return i;
            }
        }
    }
}
