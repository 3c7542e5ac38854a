/*
 * Builds the two kinds of item model from primitive boxes and prisms, with the maker choosing the
 * shapes and colours. BuildChip and BuildImplant run the same way: make a named root under the
 * parent, fetch the maker's trim colour, add the parts in one switch case and return the root for
 * the caller to place. Nothing is kept between calls, so each call adds a new model.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Art;

/// <summary>
/// Chips and implants as small objects, one look per maker, about half a unit across, centred over y = 0:
/// a regular board, NHS's blue optics, Militech's armoured fins, MFC's gold and glowing crystal.
/// </summary>
public static class ItemModels
{
    private static readonly Color BOARD = new(0.13f, 0.36f, 0.24f);

    /// <summary>
    /// The board is centred on the root, so half its thickness lies below y = 0. Later parts stack
    /// upwards and overlap slightly to leave no gap: a 0.05 board ends at 0.025, while the NHS die
    /// starts at 0.02.
    /// </summary>
    public static SceneObject BuildChip(SceneObject parent, ProviderType maker)
    {
        var root = Root(parent, "Chip" + maker);
        var trim = GunModels.TrimOf(maker);
        switch (maker)
        {
            case ProviderType.NHS:
                Box(root, "Board", new Vector3(0.5f, 0.05f, 0.5f), new Color(0.12f, 0.2f, 0.4f), Vector3.Zero);
                Prism(root, "Die", 0.26f, 0.06f, Palette.Gunmetal, new Vector3(0f, 0.05f, 0f));
                Prism(root, "Core", 0.14f, 0.08f, trim, new Vector3(0f, 0.07f, 0f), glow: true);
                Pins(root, trim);
                break;
            case ProviderType.Militech:
                Prism(root, "Board", 0.56f, 0.06f, Palette.Gunmetal, Vector3.Zero);
                Box(root, "Die", new Vector3(0.22f, 0.06f, 0.22f), Palette.Dark, new Vector3(0f, 0.05f, 0f));
                for (var i = -1; i <= 1; i++)
                {
                    // i runs from -1 to 1 to centre the row on the die, giving x = -0.07, 0 and
                    // 0.07; the name adds 1, so the fins are Fin0 to Fin2.
                    Box(root, "Fin" + (i + 1), new Vector3(0.04f, 0.08f, 0.3f), trim, new Vector3(i * 0.07f, 0.1f, 0f));
                }

                break;
            case ProviderType.MFC:
                Box(root, "Board", new Vector3(0.52f, 0.05f, 0.52f), new Color(0.35f, 0.27f, 0.1f), Vector3.Zero);
                Box(root, "Frame", new Vector3(0.36f, 0.04f, 0.36f), trim, new Vector3(0f, 0.04f, 0f));
                Prism(root, "Crystal", 0.14f, 0.26f, new Color(1f, 0.93f, 0.6f), new Vector3(0f, 0.16f, 0f), glow: true);
                Pins(root, trim);
                break;
            // Any maker without a case of its own lands here, so a new one still gets a complete
            // chip.
            default:
                Box(root, "Board", new Vector3(0.5f, 0.05f, 0.5f), BOARD, Vector3.Zero);
                Box(root, "Die", new Vector3(0.24f, 0.06f, 0.24f), Palette.Gunmetal, new Vector3(0f, 0.05f, 0f));
                Pins(root, new Color(0.85f, 0.7f, 0.3f));
                break;
        }

        return root;
    }

    public static SceneObject BuildImplant(SceneObject parent, ProviderType maker)
    {
        var root = Root(parent, "Implant" + maker);
        var trim = GunModels.TrimOf(maker);
        switch (maker)
        {
            case ProviderType.NHS:
                Prism(root, "Housing", 0.42f, 0.12f, new Color(0.8f, 0.84f, 0.9f), Vector3.Zero, AlongZ);
                // Housing, ring and lens step forward along +Z, each narrower than the last: their
                // front faces lie at z = 0.06, 0.09 and 0.115, so none hides the next.
                Prism(root, "Ring", 0.3f, 0.04f, Palette.Gunmetal, new Vector3(0f, 0f, 0.07f), AlongZ);
                Prism(root, "Lens", 0.2f, 0.05f, trim, new Vector3(0f, 0f, 0.09f), AlongZ, glow: true);
                Box(root, "Jack", new Vector3(0.08f, 0.2f, 0.06f), Palette.Gunmetal, new Vector3(0f, -0.24f, -0.02f));
                break;
            case ProviderType.Militech:
                for (var i = 0; i < 3; i++)
                {
                    // Centres at -0.15, 0 and 0.15 leave gaps of 0.05 between the 0.1 high blocks;
                    // the cable behind them spans the whole column.
                    var y = (i - 1) * 0.15f;
                    Box(root, "Vertebra" + i, new Vector3(0.32f, 0.1f, 0.18f), Palette.Gunmetal, new Vector3(0f, y, 0f));
                    Box(root, "Spur" + i, new Vector3(0.08f, 0.06f, 0.14f), trim, new Vector3(0f, y, -0.14f));
                }

                Box(root, "Cable", new Vector3(0.04f, 0.42f, 0.04f), trim, new Vector3(0f, 0f, 0.1f), glow: true);
                break;
            case ProviderType.MFC:
                Prism(root, "Core", 0.22f, 0.26f, new Color(1f, 0.5f, 0.3f), Vector3.Zero, glow: true);
                for (var i = 0; i < 4; i++)
                {
                    // The extra eighth of a turn puts the posts on the diagonals: i = 0 gives 45
                    // degrees, so x and z are both about 0.12. The plates at y = 0.2 and -0.2 then
                    // enclose the post ends.
                    var angle = MathF.Tau * i / 4f + MathF.PI / 4f;
                    Box(root, "Cage" + i, new Vector3(0.05f, 0.4f, 0.05f), trim, new Vector3(0.17f * MathF.Sin(angle), 0f, 0.17f * MathF.Cos(angle)));
                }

                Prism(root, "Top", 0.42f, 0.05f, trim, new Vector3(0f, 0.2f, 0f));
                Prism(root, "Bottom", 0.42f, 0.05f, trim, new Vector3(0f, -0.2f, 0f));
                break;
            default:
                // Prisms stand along Y, so the quarter turn about Z lays the tube along X; the
                // band needs the same turn to wrap it.
                Prism(root, "Tube", 0.18f, 0.44f, Palette.Steel, Vector3.Zero, Turn(0f, 0f, 90f));
                Prism(root, "Band", 0.22f, 0.08f, Palette.Gunmetal, Vector3.Zero, Turn(0f, 0f, 90f));
                Box(root, "Light", new Vector3(0.05f, 0.03f, 0.05f), Palette.Gain, new Vector3(0.1f, 0.1f, 0f), glow: true);
                break;
        }

        return root;
    }

    private static void Pins(SceneObject root, Color color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The strip spans 0.24 to 0.30 from the centre, overlapping the edge of a board 0.5 or
            // 0.52 wide. A board of another width needs another offset.
            Box(root, side < 0 ? "LeftPins" : "RightPins", new Vector3(0.06f, 0.02f, 0.4f), color, new Vector3(side * 0.27f, 0f, 0f));
        }
    }
}
