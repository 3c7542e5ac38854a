using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Model;
using static Morvane.Art.Parts;
using CaseID = Morvane.Model.Case.CaseID;

namespace Morvane.Art;

/// <summary>
/// The five loot cases, about a unit wide, standing on y = 0 and facing +Z. The lid turns on its hinge at the
/// back (<see cref="LID"/>: turn it about X, or call <see cref="OpenLid"/>); the lock cover on the front
/// (<see cref="LOCK"/>) can be switched off or swung away when the case opens; <see cref="CONTENT"/> marks
/// the inside, where an opening's light comes from.
/// </summary>
public static class CaseModels
{
    public const string LID = "Lid";
    public const string LOCK = "Lock";
    public const string CONTENT = "Content";
    public const float OPEN_DEGREES = 110f;

    private const float WIDTH = 1f;
    private const float DEPTH = 0.66f;
    private const float BODY_HEIGHT = 0.5f;
    private const float LID_HEIGHT = 0.18f;

    public static SceneObject Build(SceneObject parent, CaseID id)
    {
        var root = Root(parent, "Case" + id);
        var rarity = Case.RarityOf(id);
        var accent = Palette.Of(rarity);
        var shell = ShellOf(id);
        var glow = rarity >= Rarity.Mythical;

        Box(root, "Body", new Vector3(WIDTH, BODY_HEIGHT, DEPTH), shell, new Vector3(0f, BODY_HEIGHT / 2f, 0f));
        Box(root, "Band", new Vector3(WIDTH + 0.02f, 0.06f, DEPTH + 0.02f), accent, new Vector3(0f, BODY_HEIGHT - 0.05f, 0f), glow: glow);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(root, side < 0 ? "RightCorner" : "LeftCorner", new Vector3(0.08f, BODY_HEIGHT, DEPTH + 0.03f), Palette.Gunmetal, new Vector3(side * (WIDTH / 2f - 0.03f), BODY_HEIGHT / 2f, 0f));
        }

        Anchor(root, CONTENT, new Vector3(0f, BODY_HEIGHT * 0.8f, 0f));

        var lid = Group(root, LID, new Vector3(0f, BODY_HEIGHT, -DEPTH / 2f));
        Box(lid, "Top", new Vector3(WIDTH + 0.02f, LID_HEIGHT, DEPTH + 0.02f), Color.Lerp(shell, Palette.Ink, 0.12f), new Vector3(0f, LID_HEIGHT / 2f, DEPTH / 2f));
        Box(lid, "Stripe", new Vector3(0.16f, 0.03f, DEPTH + 0.04f), accent, new Vector3(0f, LID_HEIGHT + 0.01f, DEPTH / 2f), glow: glow);
        if (id == CaseID.Free)
        {
            Box(lid, "Ribbon", new Vector3(WIDTH + 0.04f, 0.03f, 0.12f), Palette.Gold, new Vector3(0f, LID_HEIGHT + 0.01f, DEPTH / 2f));
        }

        var lockCover = Group(root, LOCK, new Vector3(0f, BODY_HEIGHT - 0.02f, DEPTH / 2f + 0.02f));
        Box(lockCover, "Plate", new Vector3(0.22f, 0.24f, 0.05f), Palette.Gunmetal, Vector3.Zero);
        Box(lockCover, "Keyhole", new Vector3(0.07f, 0.09f, 0.02f), accent, new Vector3(0f, -0.02f, 0.03f), glow: true);
        if (id == CaseID.Legendary)
        {
            Box(lockCover, "Seal", new Vector3(0.32f, 0.05f, 0.04f), Palette.Gold, new Vector3(0f, 0.1f, 0.02f), glow: true);
        }

        return root;
    }

    /// <summary>The case with id named by a model name ("case/epic"), or none.</summary>
    public static bool TryParse(string idName, out CaseID id) =>
        Enum.TryParse(idName, ignoreCase: true, out id) && id is >= CaseID.Free and < CaseID.Count && !char.IsDigit(idName[0]);

    /// <summary>Turns the lid of a built case: 0 shut, 1 fully open.</summary>
    public static void OpenLid(SceneObject caseRoot, float openness)
    {
        if (ModelAnchors.Find(caseRoot, LID) is { } lid)
        {
            lid.Transform.LocalRotation = Turn(-OPEN_DEGREES * Math.Clamp(openness, 0f, 1f));
        }
    }

    private static Color ShellOf(CaseID id) => id switch
    {
        CaseID.Free => new Color(0.2f, 0.42f, 0.4f),
        CaseID.Common => new Color(0.36f, 0.39f, 0.43f),
        CaseID.Rare => new Color(0.14f, 0.26f, 0.5f),
        CaseID.Epic => new Color(0.3f, 0.16f, 0.44f),
        _ => new Color(0.42f, 0.3f, 0.1f),
    };
}
