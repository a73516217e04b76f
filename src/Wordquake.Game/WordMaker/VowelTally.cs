namespace Wordquake.Game.WordMaker;

/// <summary>
/// The tallies by which a deal is judged: how many examined tiles carry each vowel, and how many different
/// vowels that made. A board passes when it holds more than one different vowel.
/// </summary>
public readonly record struct VowelTally(int A, int E, int I, int O, int U, int Different)
{
    public bool Passes => Different > 1;

    /// <summary>The tally with one more tile of <paramref name="tag"/>'s vowel; any other tag adds nothing.</summary>
    public VowelTally With(string tag) => tag switch
    {
        "A" => this with { A = A + 1 },
        "E" => this with { E = E + 1 },
        "I" => this with { I = I + 1 },
        "O" => this with { O = O + 1 },
        "U" => this with { U = U + 1 },
        _ => this,
    };

    /// <summary>The tally with <see cref="Different"/> raised by one for each vowel counted at least once.</summary>
    public VowelTally WithDifferentCounted() =>
        this with { Different = Different + Seen(A) + Seen(E) + Seen(I) + Seen(O) + Seen(U) };

    private static int Seen(int tiles) => tiles >= 1 ? 1 : 0;
}
