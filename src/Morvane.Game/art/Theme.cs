using Morvane.Engine;
using Morvane.Model;

namespace Morvane.Art;

/// <summary>How one kind of surface looks: its fill, its border (drawn inside the edge) and the gap kept inside it.</summary>
public readonly record struct SurfaceLook(Color Fill, Color Border, float BorderWidth, float Padding);

/// <summary>The four looks of a button: at rest, under the pointer, held down, and when it cannot be pressed.</summary>
public readonly record struct ButtonLook(SurfaceLook Normal, Color Hover, Color Pressed, Color Disabled, Color Label);

/// <summary>
/// The menus' visual language in one place: type sizes, spacing, and the looks of panels, cards, buttons and
/// tabs, so every screen reads as one game. Sizes are in canvas units of the 1280 × 720 reference.
/// </summary>
public static class Theme
{
    public const float TITLE_SIZE = 40f;
    public const float HEADING_SIZE = 28f;
    public const float BODY_SIZE = 20f;
    public const float NUMBER_SIZE = 24f;
    public const float CAPTION_SIZE = 15f;

    /// <summary>The spacing steps: between words and icons, inside cards, between cards, between sections.</summary>
    public const float SPACE_S = 4f;
    public const float SPACE_M = 8f;
    public const float SPACE_L = 16f;
    public const float SPACE_XL = 32f;

    public static readonly Color Background = new(0.05f, 0.06f, 0.09f);
    public static readonly Color Text = Palette.Ink;
    public static readonly Color MutedText = new(0.67f, 0.71f, 0.77f);

    /// <summary>The game's own gold: titles, the selected tab, the main call to action.</summary>
    public static readonly Color Accent = new(0.95f, 0.77f, 0.43f);

    /// <summary>Numbers: currency in gold, gains in green, losses in red.</summary>
    public static readonly Color Currency = Palette.Gold;
    public static readonly Color Positive = Palette.Gain;
    public static readonly Color Negative = Palette.Loss;

    public static readonly SurfaceLook Panel = new(new Color(0.10f, 0.12f, 0.17f), new Color(0.22f, 0.26f, 0.34f), 2f, SPACE_L);

    /// <summary>A card's body; its frame is the rarity's picture ("rarity/&lt;rarity&gt;/&lt;kind&gt;") or <see cref="CardBorder"/>.</summary>
    public static readonly SurfaceLook Card = new(new Color(0.13f, 0.15f, 0.21f), new Color(0.30f, 0.34f, 0.42f), 3f, SPACE_M);

    public static readonly ButtonLook Button = new(
        new SurfaceLook(new Color(0.20f, 0.52f, 0.46f), new Color(0.36f, 0.72f, 0.64f), 2f, SPACE_M),
        Hover: new Color(0.25f, 0.60f, 0.53f),
        Pressed: new Color(0.14f, 0.40f, 0.35f),
        Disabled: new Color(0.22f, 0.25f, 0.30f, 0.7f),
        Label: Palette.Ink);

    /// <summary>The button that spends or commits (buy, open, fight): gold on dark text.</summary>
    public static readonly ButtonLook MainButton = new(
        new SurfaceLook(Accent, new Color(1f, 0.9f, 0.62f), 2f, SPACE_M),
        Hover: new Color(1f, 0.84f, 0.52f),
        Pressed: new Color(0.80f, 0.62f, 0.32f),
        Disabled: new Color(0.35f, 0.32f, 0.26f, 0.7f),
        Label: Palette.Dark);

    public static readonly SurfaceLook ActiveTab = new(new Color(0.16f, 0.19f, 0.26f), Accent, 3f, SPACE_M);
    public static readonly SurfaceLook InactiveTab = new(new Color(0.09f, 0.10f, 0.14f), new Color(0.20f, 0.23f, 0.30f), 1f, SPACE_M);

    /// <summary>A card's border in its rarity's colour.</summary>
    public static Color CardBorder(Rarity rarity) => Palette.Of(rarity);
}
