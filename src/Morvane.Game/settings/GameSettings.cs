using Morvane.Engine;
using Morvane.Model.Battle;

namespace Morvane.Settings;

/// <summary>
/// The player's settings: the two volumes (0 to 1), whether battles start at double speed, the interface's
/// enlargement in percent, the colour-blind-safe palette, full screen, the size of the window when not,
/// the computer player that battles are fought against, and whether campaign battles limit the time of a
/// turn (quick and ranked battles always do).
/// </summary>
public sealed record GameSettings(
    float MusicVolume = 0.7f,
    float SoundVolume = 0.8f,
    bool FastBattles = true,
    int InterfaceScale = 100,
    bool ColourBlindPalette = false,
    bool FullScreen = false,
    int WindowWidth = 1280,
    int WindowHeight = 720,
    OpponentKind Opponent = OpponentKind.Standard,
    bool CampaignTurnTimer = true)
{
    public const int MINIMUM_SCALE = 100;
    public const int MAXIMUM_SCALE = 200;
    public const int SCALE_STEP = 25;

    /// <summary>The windowed sizes the settings offer, smallest first.</summary>
    public static readonly IReadOnlyList<PixelSize> WindowSizes =
    [
        new(1024, 600), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440),
    ];

    /// <summary>The smallest window kept: as small as the window may be dragged, portrait windows included.</summary>
    public static readonly PixelSize SmallestWindow = new(640, 360);

    public PixelSize WindowSize => new(WindowWidth, WindowHeight);

    /// <summary>The same settings with every value brought into its range.</summary>
    public GameSettings Bounded() => this with
    {
        MusicVolume = Volume(MusicVolume),
        SoundVolume = Volume(SoundVolume),
        InterfaceScale = Math.Clamp(InterfaceScale, MINIMUM_SCALE, MAXIMUM_SCALE),
        WindowWidth = Math.Clamp(WindowWidth, SmallestWindow.Width, 7680),
        WindowHeight = Math.Clamp(WindowHeight, SmallestWindow.Height, 4320),
        Opponent = Enum.IsDefined(Opponent) ? Opponent : OpponentKind.Standard,
    };

    /// <summary>The opponent's name as the settings and the briefing show it.</summary>
    public string OpponentName => Opponent == OpponentKind.Veteran ? "Veteran" : "Standard";

    private static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
