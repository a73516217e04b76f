namespace Wordquake.Platform.Storage;

/// <summary>The rules both histories keep their figures by.</summary>
internal static class GameStandingRules
{
    /// <summary>The longer of two words; on a tie the one found first stays.</summary>
    public static string Longer(string kept, string candidate) => candidate.Length > kept.Length ? candidate : kept;
}
