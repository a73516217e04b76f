using System.Numerics;

namespace Wordquake.Game.Shared;

/// <summary>
/// Where a game's menu panel puts its card, its lines, its best and its two buttons. The card's title, lines and
/// best sit relative to the card's centre; the buttons on the canvas. A panel that says what its game is about has
/// the usual three lines; one that carries its game's rules is taller, so it starts higher, steps its lines closer
/// and halves the gaps between paragraphs, which keeps its Back button clear of the advert message.
/// </summary>
public readonly record struct GameCardLayout(float CardY, Vector2 CardSize, float TitleY, float LinesTopY, float LineStep, float GapStep, float BestY, float StartY, float BackY)
{
    public static GameCardLayout About { get; } = new(
        Theme.GameCardY, Theme.GameCardSize, Theme.GameCardTitleY, Theme.GameCardAboutY, Theme.TextLineStep, Theme.TextLineStep,
        Theme.GameCardBestY, Theme.GameStartY, Theme.GameBackY);

    private const float RulesTop = 410f;
    private const float RulesLineStep = 38f;
    private const float TitleBelowTop = 55f;
    private const float LinesBelowTop = 125f;
    private const float BestBelowLines = 76f;
    private const float BottomBelowBest = 45f;
    private const float StartBelowBottom = 90f;
    private const float BackBelowStart = 140f;

    /// <summary>The taller card of a panel that shows these lines of rules.</summary>
    public static GameCardLayout Rules(IReadOnlyList<string> lines)
    {
        var gap = RulesLineStep / 2f;
        var firstLine = RulesTop - LinesBelowTop;
        var best = firstLine - Drop(lines, lines.Count - 1, RulesLineStep, gap) - BestBelowLines;
        var bottom = best - BottomBelowBest;
        var centre = (RulesTop + bottom) / 2f;
        var start = bottom - StartBelowBottom;
        return new GameCardLayout(
            centre, new Vector2(Theme.GameCardSize.X, RulesTop - bottom), RulesTop - TitleBelowTop - centre, firstLine - centre,
            RulesLineStep, gap, best - centre, start, start - BackBelowStart);
    }

    /// <summary>How far below the first line line <paramref name="index"/> sits: a step a line, a gap an empty one.</summary>
    public static float Drop(IReadOnlyList<string> lines, int index, float step, float gap)
    {
        var drop = 0f;
        for (var i = 0; i < index; i++)
        {
            drop += lines[i].Length == 0 ? gap : step;
        }
        return drop;
    }
}
