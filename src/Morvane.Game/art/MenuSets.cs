using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;

namespace Morvane.Art;

/// <summary>
/// The menus' 3D sets, on the world layer, facing +Z (towards a camera in front): the main screen's three
/// group places and the hero overview's stand. Each place has a <see cref="HERO_PLACE"/> anchor a figure stands
/// on, and is wide enough for the figure with a gun in its hand (<see cref="GunModels.PutInHand"/>).
/// </summary>
public static class MenuSets
{
    public const string HERO_PLACE = "HeroPlace";
    public const string GROUP_PLACE = "GroupPlace";
    public const int GROUP_SIZE = 3;

    /// <summary>How far apart the group's places stand, and how far the middle one steps forward.</summary>
    public const float GROUP_SPACING = 1.9f;
    public const float LEADER_STEP = 0.45f;

    private const float HEX = 1.6f;
    private const float HEX_HEIGHT = 0.22f;

    private static readonly Color STONE = new(0.16f, 0.19f, 0.25f);
    private static readonly Color RIM = new(0.95f, 0.77f, 0.43f);

    /// <summary>The three places of the battle group, left to right by group index; the middle one a step forward.</summary>
    public static IReadOnlyList<SceneObject> BuildGroupPlaces(SceneObject parent)
    {
        var root = Root(parent, "GroupPlaces");
        var places = new SceneObject[GROUP_SIZE];
        for (var i = 0; i < GROUP_SIZE; i++)
        {
            var x = (i - 1) * GROUP_SPACING;
            var place = Group(root, GROUP_PLACE + i, new Vector3(x, 0f, i == 1 ? LEADER_STEP : 0f), Turn(0f, -x * 6f));
            Plinth(place, HEX, HEX_HEIGHT, i == 1);
            places[i] = place;
        }

        return places;
    }

    /// <summary>The hero overview's stand: a two-tier hexagonal stand with a lit rim before a dark screen of panels.</summary>
    public static SceneObject BuildHeroStand(SceneObject parent)
    {
        var root = Root(parent, "HeroStand");
        Prism(root, "Foot", HEX * 1.5f, 0.14f, Color.Lerp(STONE, Palette.Dark, 0.4f), new Vector3(0f, -HEX_HEIGHT - 0.07f, 0f));
        Plinth(root, HEX * 1.15f, HEX_HEIGHT, lit: true);
        for (var i = -2; i <= 2; i++)
        {
            var panel = Group(root, "Panel" + (i + 2), new Vector3(i * 1.25f, 1.2f, -1.6f + MathF.Abs(i) * 0.35f), Turn(0f, -i * 16f));
            Box(panel, "Face", new Vector3(1.15f, 2.8f, 0.08f), Color.Lerp(STONE, Palette.Dark, 0.55f), Vector3.Zero);
            Box(panel, "Line", new Vector3(0.04f, 2.2f, 0.02f), RIM.WithAlpha(0.9f), new Vector3(0.45f, 0f, 0.05f), glow: true);
        }

        return root;
    }

    private static void Plinth(SceneObject place, float width, float height, bool lit)
    {
        Prism(place, "Hex", width, height, STONE, new Vector3(0f, -height / 2f, 0f));
        Prism(place, "Rim", width * 1.04f, 0.03f, lit ? RIM : Color.Lerp(RIM, STONE, 0.6f), new Vector3(0f, -0.02f, 0f), glow: lit);
        Prism(place, "Top", width * 0.94f, 0.02f, Color.Lerp(STONE, Palette.Ink, 0.08f), new Vector3(0f, 0.005f, 0f));
        Anchor(place, HERO_PLACE, new Vector3(0f, 0.015f, 0f));
    }
}
