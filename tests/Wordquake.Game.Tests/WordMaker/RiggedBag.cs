using Wordquake.Platform.Core;

namespace Wordquake.Game.Tests.WordMaker;

/// <summary>
/// A letter bag and a seed for which Word Maker deals exactly the given boards, in order: the bag's letters
/// are placed at the indices that the engine's generator, seeded so, will draw (sixteen per deal, row by row).
/// </summary>
internal static class RiggedBag
{
    private const int Size = 400;

    // Indices no listed deal draws get these letters, so a further deal almost always passes the vowel rule.
    private const string Filler = "AEIOUSTRNLCD";

    public static (int Seed, string Bag) For(IReadOnlyList<string> deals)
    {
        for (var seed = 1; seed < 100_000; seed++)
        {
            var bag = new char[Size];
            if (Fits(new GameRandom(seed), bag, deals))
            {
                for (var i = 0; i < Size; i++)
                {
                    if (bag[i] == '\0')
                    {
                        bag[i] = Filler[i % Filler.Length];
                    }
                }

                return (seed, new string(bag));
            }
        }

        throw new InvalidOperationException("no seed deals these boards");
    }

    private static bool Fits(GameRandom random, char[] bag, IReadOnlyList<string> deals)
    {
        foreach (var deal in deals)
        {
            if (deal.Length != 16)
            {
                throw new ArgumentException($"a deal has sixteen letters: \"{deal}\"");
            }

            foreach (var letter in deal)
            {
                var i = random.Range(0, Size);
                if (bag[i] != '\0' && bag[i] != letter)
                {
                    return false;
                }

                bag[i] = letter;
            }
        }

        return true;
    }
}
