using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;

namespace Morvane.Art;

/// <summary>The marker that shows the one hex a scenario step waits for: a turning, bobbing diamond over a glowing ring.</summary>
public static class MarkerModel
{
    public static readonly Color Glow = new(1f, 0.88f, 0.35f);

    public static SceneObject Build(SceneObject parent)
    {
        var root = Root(parent, "HexMarker");
        Prism(root, "Halo", 1.3f, 0.01f, Glow.WithAlpha(0.35f), new Vector3(0f, HexTileModel.TOP + 0.01f, 0f), glow: true);
        var diamond = Group(root, "Diamond", new Vector3(0f, 1.6f, 0f));
        diamond.AddComponent<Hover>(h => h.Amplitude = 0.12f);
        var spinner = Group(diamond, "Spinner", Vector3.Zero);
        spinner.AddComponent<Spin>(s => s.DegreesPerSecond = 120f);
        // Lit rather than glowing, so its facets show: a glowing cube seen corner-on is a flat hexagon.
        Box(spinner, "Gem", new Vector3(0.24f, 0.24f, 0.24f), Glow, Vector3.Zero, Turn(45f, 0f, 35.26f));
        return root;
    }
}
