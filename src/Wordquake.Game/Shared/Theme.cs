using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Shared;

/// <summary>
/// Every number of the look: colours, sizes and layout shared by the scenes. The colours that carry a meaning
/// are the player's chosen <see cref="Palette"/>'s.
/// </summary>
public static class Theme
{
    public static readonly Color Background = Color.FromHex(0x101828);
    public static readonly Color Surface = Color.FromHex(0x1D2939);
    public static readonly Color SurfaceRaised = Color.FromHex(0x344054);
    public static readonly Color Overlay = Color.FromHex(0x0B1220, 0.92f);
    public static readonly Color Text = Color.FromHex(0xF9FAFB);
    public static readonly Color TextMuted = Color.FromHex(0x98A2B3);
    public static readonly Color Accent = Color.FromHex(0xFFD166);
    public static readonly Color Primary = Color.FromHex(0x118AB2);
    public static readonly Color Tile = Color.FromHex(0xFFF3D6);
    public static readonly Color TileText = Color.FromHex(0x1D2939);

    // A tile whose letter the word has used: darker, its letter faint, still in its place.
    public static readonly Color TileUsed = Color.FromHex(0x8A8270);
    public static readonly Color TileTextUsed = Color.FromHex(0x4A4F5A);
    public static readonly Color FocusRing = Accent;

    // The house advert: a dark shade over the scene, and small print on its light card.
    public static readonly Color AdvertShade = new(0.02f, 0.03f, 0.06f, 0.88f);
    public static readonly Color TileTextMuted = Color.FromHex(0x667085);

    // The window's own notes ("Paused", "Muted", a notice) on a backing that reads over any scene.
    public static readonly Color NoteBacking = Background.WithAlpha(235f / 255f);
    public static readonly Color PauseShade = Color.Black.WithAlpha(150f / 255f);

    public const float TitleSize = 96f;
    public const float HeadingSize = 60f;
    public const float BodySize = 40f;
    public const float SmallSize = 30f;
    public const float CaptionSize = 26f;

    public const float CornerRadius = 22f;
    public static readonly Vector2 ButtonSize = new(480, 110);
    public static readonly Vector2 SmallButtonSize = new(220, 90);
    public static readonly Vector2 StartButtonSize = new(480, 130);
    public static readonly Vector2 MenuButtonSize = new(480, 100);
    public static readonly Vector2 PageButtonSize = new(190, 90);
    public const float TextLineStep = 42f;

    // The menu scene, top to bottom: title, bests card and home buttons, game cards, advert message and hint.
    public const float MenuTitleY = 530f;
    public const float MenuTaglineY = 455f;
    public const float BestsCardY = 300f;
    public static readonly Vector2 BestsCardSize = new(620, 200);
    public const float BestsLastScoreY = 55f;
    public const float BestsFirstBestY = -5f;
    public const float BestsBestStep = 55f;
    public const float MenuButtonsTopY = 130f;
    public const float MenuButtonsBottomY = -420f;
    public const float MenuButtonStep = 110f;
    public static readonly Vector2 MenuPairButtonSize = new(230, 100);
    public const float MenuPairX = 125f;
    public const float GameCardY = 215f;
    public static readonly Vector2 GameCardSize = new(620, 330);
    public const float GameCardTitleY = 110f;
    public const float GameCardAboutY = 40f;
    public const float GameCardBestY = -120f;
    public const float GameStartY = -40f;
    public const float GameBackY = -190f;
    public const float AdvertMessageY = -510f;
    public const float AdvertHintY = -570f;
    public const float BestNotSavedY = -520f;
    public static readonly Vector2 InfoCardSize = new(660, 1000);
    public const float InfoHeadingY = 430f;
    public const float InfoPageTitleY = 345f;
    public const float InfoLinesTopY = 270f;
    public const float InfoPageNumberY = -300f;
    public const float InfoButtonsY = -420f;
    public const float InfoButtonsX = 215f;

    /// <summary>The canvas: 720 x 1280 units, origin at the centre, y up.</summary>
    public static readonly Vector2 CanvasSize = new(720, 1280);

    // Letter Drop, top to bottom: the score row, the play area (a lighter surface the letters fall through),
    // the floor, and three rows of letter keys. The tiles wait at the top of the play area, at 550 in its
    // own placement, which sits a little lower so a new letter shows whole below the score row.
    public const float HudY = 605f;
    public const float HudX = 230f;
    public const float HudFontSize = 36f;
    public const float HudBarHeight = 70f;
    public const float PlayAreaY = -30f;
    public static readonly Color PlayAreaColor = Surface;
    public static readonly Vector2 LetterTileSize = new(80, 80);
    public const float LetterTileCorner = 14f;
    public const float LetterTileFontSize = 56f;
    public const float FloorY = -396f;
    public const float FloorHeight = 16f;
    public const int LetterKeysPerRow = 9;
    public static readonly Vector2 LetterKeySize = new(68, 68);
    public const float LetterKeySpacing = 76f;
    public const float LetterKeyRowY = -446f;
    public const float LetterKeyRowGap = 76f;
    public static readonly Color LetterKeyColor = SurfaceRaised;
    public const float KeyFlashSeconds = 0.3f;

    // A lost life: the floor flashes bright, the lives label swells, then both settle.
    public const float LossFlashSeconds = 0.6f;
    public const float LossLabelPulse = 1.6f;
    public const float NewBestY = 540f;

    // The encouragements behind the falling letters: each scored letter pops one up, which then settles to a quiet tint.
    public const float EncouragementY = 280f;
    public const float EncouragementSize = 72f;
    public const float EncouragementPopScale = 1.5f;
    public const float EncouragementPopSeconds = 0.25f;
    public const float EncouragementHoldSeconds = 0.6f;
    public const float EncouragementFadeSeconds = 0.5f;
    public const float EncouragementRestAlpha = 0.25f;

    // The shatter: four light pieces of a tile around its centre, slightly turned, in the palette's shard colour.
    public static readonly Vector2 ShardSize = new(36, 36);
    public const float ShardOffset = 18f;
    public const float ShardTilt = 12f;
    public const float ShardCorner = 4f;

    // Word Catch: Letter Drop's play area; just above the floor a quiet hint and the verdict, close to the word
    // it judges and far from the catch encouragements; below the floor the word and the Clear and Check buttons.
    public const float WordCatchHintY = -365f;
    public const float WordCatchVerdictY = -280f;
    public const float WordCatchWordY = -462f;
    public static readonly Vector2 WordCatchWordSize = new(660, 84);
    public const float WordCatchButtonsY = -570f;
    public const float WordCatchButtonsX = 170f;
    public static readonly Vector2 WordCatchButtonSize = new(300, 100);

    // The falling-letter games' GAME OVER panel, hung from a fixed top over the play area; its parts are placed
    // down from its top (the title, the score, a new best or the result not saved, the hints) and up from its
    // bottom (Play Again, and over it the words made in a game of words, which make the panel taller).
    public const float GameOverWidth = 560f;
    public const float GameOverHeight = 500f;
    public const float GameOverTopY = 330f;
    public const float GameOverBorder = 4f;
    public const float GameOverTitleDrop = 70f;
    public const float GameOverScoreDrop = 165f;
    public const float GameOverNewBestDrop = 225f;
    public const float GameOverHintDrop = 275f;
    public const float GameOverPlayAgainRise = 80f;
    public static readonly Vector2 GameOverPlayAgainSize = new(300, 100);
    public const float GameOverWordsHeight = 210f;
    public const float GameOverWordsRise = 255f;
    public static readonly Vector2 GameOverWordsArea = new(520, 190);
    public static readonly Vector2 GameOverWordSize = new(150, 40);

    // Word Maker, top to bottom: best and clock, score and points, the word, the board, the verdict, the
    // buttons and the hint. The board's tiles sit at fixed local positions 60 units apart under the board
    // object, which is scaled up so the tiles are large; its origin is placed so the board is centred at
    // BoardCentreY, with room between it and the word above and the verdict below.
    public const float WordMakerSideX = 190f;
    public const float WordMakerTopRowY = 585f;
    public const float WordMakerScoreRowY = 495f;
    public const float WordMakerNewBestY = 540f;
    public const float WordBoxY = 410f;
    public const float BoardScale = 2.6f;
    public const float BoardCentreY = 30f;
    public static readonly Vector2 BoardOrigin = new(0, BoardCentreY - (235 * BoardScale));
    public const float VerdictY = -340f;
    public const float WordMakerButtonsY = -455f;
    public const float WordMakerButtonsX = 225f;
    public const float WordMakerHintY = -560f;
    public const float FoundTextY = 540f;
    public static readonly Vector2 TileSize = new(54, 54);
    public const float TileCornerRadius = 8f;
    public const float TileLetterSize = 32f;
    public const float TilePointsSize = 11f;
    public static readonly Vector2 TilePointsOffset = new(17, -16);
    public static readonly Vector2 WordBoxSize = new(640, 90);

    // The word's replies: a shake for a letter that cannot be taken, a note in the verdict's place for a word too short to submit.
    public const float WordShakeSeconds = 0.35f;
    public const float WordShakeSwings = 3f;
    public const float WordShakeReach = 14f;
    public const float WordNoteSeconds = 1.5f;
    public static readonly Vector2 WordNoteSize = new(460, 80);
    public static readonly Vector2 VerdictSize = new(360, 80);
    public static readonly Vector2 WordMakerButtonSize = new(205, 100);

    // Word Maker's notice in the board's place when its word list cannot be used: title, message, button.
    public static readonly Vector2 WordListNoticeSize = new(660, 500);
    public const float WordListNoticeTitleY = 150f;
    public const float WordListNoticeTextY = 40f;
    public const float WordListNoticeButtonY = -165f;

    // Word Maker's game-over panel, top to bottom: title, score, the found count, the list of found words,
    // the longest missed words under their heading, Menu and Play Again, and the note that the menu returns
    // by itself.
    public const float OverTitleY = 560f;
    public const float OverScoreY = 480f;
    public const float OverFoundY = 405f;
    public const float OverNewBestY = 442f;
    public const float ListY = 80f;
    public static readonly Vector2 ListArea = new(660, 540);
    public static readonly Vector2 ListPadding = new(20, 20);
    public const int ListColumns = 3;
    public static readonly Vector2 ListEntrySize = new(205, 40);
    public const float ListEntryCorner = 10f;
    public const float ListRowHeight = 46f;
    public const float OverMissedY = -225f;
    public const float OverMissedListY = -300f;
    public static readonly Vector2 MissedListArea = new(660, 112);
    public const float OverMenuY = -440f;
    public const float OverButtonsX = 165f;
    public static readonly Vector2 OverButtonSize = new(310, 110);
    public const float OverLeavingY = -580f;
    public const float OverNotSavedY = -527f;

    // The card over an end screen with a selected word's meaning, top to bottom: the word, its points, its
    // senses (left-aligned, wrapped at a number of characters that fits the card) and how to close it.
    public static readonly Vector2 MeaningCardSize = new(620, 560);
    public const float MeaningCardBorder = 3f;
    public const float MeaningCardPadding = 30f;
    public const float MeaningWordDrop = 60f;
    public const float MeaningPointsDrop = 115f;
    public const float MeaningSensesDrop = 160f;
    public const float MeaningHintRise = 35f;
    public const int MeaningLineWidth = 50;
    public const int MeaningMaxLines = 10;

    // The daily game: the date under the clock; on the game-over, the result-or-practice line over the title,
    // and Share beside Menu.
    public const float DailyDateY = 540f;
    public const float DailyStartX = 122f;
    public static readonly Vector2 DailyStartSize = new(234, 130);
    public const float DailyLineBelow = 88f;
    public const float OverDailyNoteY = 610f;
    public const float OverTrioX = 228f;
    public static readonly Vector2 OverTrioButtonSize = new(212, 110);

    // The word-list check, top to bottom: title, the list's name, the saved word, the button, and the log's rows.
    public const float CheckTitleY = 570f;
    public const float CheckListY = 500f;
    public const float CheckWordY = 420f;
    public const float CheckWordHintY = 360f;
    public const float CheckButtonY = 265f;
    public const float CheckKeysHintY = 185f;
    public const float CheckHintSize = 22f;
    public const float CheckLogY = -230f;
    public static readonly Vector2 CheckLogSize = new(680, 740);
    public const float CheckLogPadding = 30f;
    public const int CheckLogRows = 20;
    public const float CheckLogRowStep = 33f;

    // The Progress panel: a card a game, top down, and the Back button under them. The cards fill the
    // space from the top of the first one down to ProgressCardsBottomY: full size while they fit, as three do.
    public const float ProgressTopY = 282f;
    public const float ProgressStep = 290f;
    public static readonly Vector2 ProgressCardSize = new(660, 275);
    public const float ProgressCardsBottomY = -435.5f;
    public const float ProgressTitleY = 108f;
    public const float ProgressChartY = 20f;
    public static readonly Vector2 ProgressChartSize = new(560, 110);
    public const float ProgressAveragesY = -72f;
    public const float ProgressBestsY = -104f;
    public const float ProgressMessageY = 120f;
    public const float ProgressBackY = -500f;
    // The daily line sits over the cards, which start lower to make room for it.
    public const float ProgressDailyY = 398f;
    public const float ProgressDailyRoom = 45f;
    public const float ChartLine = 4f;

    // The Settings panel, top to bottom on its card: the title, the sound, the volume between - and +, full
    // screen, the palette with its sample and a note; Back sits where Progress has it.
    public const float SettingsCardY = 15f;
    public static readonly Vector2 SettingsCardSize = new(660, 820);
    public const float SettingsTitleY = 350f;
    public static readonly Vector2 SettingsButtonSize = new(580, 100);
    public const float SettingsSoundY = 235f;
    public const float SettingsVolumeY = 115f;
    public const float SettingsStepX = 220f;
    public static readonly Vector2 SettingsStepSize = new(120, 100);
    public const float SettingsFullscreenY = -5f;
    public const float SettingsColoursY = -125f;
    public const float SettingsSampleY = -220f;
    public const float SettingsSampleX = 120f;
    public const float SettingsSampleFloorDrop = 40f;
    public static readonly Vector2 SettingsSampleFloorSize = new(440, 16);
    public const float SettingsNoteY = -330f;
    public const float ChartDot = 9f;

    /// <summary>
    /// The home panel's rows of buttons, top down from <see cref="MenuButtonsTopY"/>: the step between rows
    /// and a button's height, which close up alike when more rows would run below <see cref="MenuButtonsBottomY"/>.
    /// </summary>
    public static (float Step, float Height) MenuRows(int rows)
    {
        var step = MathF.Min(MenuButtonStep, (MenuButtonsTopY - MenuButtonsBottomY) / (rows - 1));
        return (step, MenuButtonSize.Y - (MenuButtonStep - step));
    }

    /// <summary>Where the centre of a Progress card sits and its scale, so that every card fits above the Back button.</summary>
    public static (float Y, float Scale) ProgressCard(int index, int count, bool dailyLine = false)
    {
        var half = ProgressCardSize.Y / 2f;
        var top = ProgressTopY + half - (dailyLine ? ProgressDailyRoom : 0f);
        var scale = MathF.Min(1f, (top - ProgressCardsBottomY) / ((count * ProgressStep) - (ProgressStep - ProgressCardSize.Y)));
        return (top - (scale * (half + (index * ProgressStep))), scale);
    }
}
