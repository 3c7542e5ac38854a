/*
 * Turns a content name into a 3D model under a given parent. Both public methods parse the name
 * and ask one private lookup, which answers with a build function or null, so the check and the
 * build agree on what exists. The lookup creates nothing itself; objects appear only when the
 * returned function is called.
 */
using System.Numerics;
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Objects;
using GunKind = Morvane.Model.Equipment.Type;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Art;

/// <summary>
/// The content's model names and the builders behind them: "hero/&lt;id&gt;", "gun/&lt;kind&gt;",
/// "chip/&lt;maker&gt;", "implant/&lt;maker&gt;", "case/&lt;id&gt;". A name nobody builds gets a grey block and a warning.
/// </summary>
public static class ModelLibrary
{
    public static bool Knows(string name) => Builder(PictureName.Parse(name)) is not null;

    /// <summary>
    /// The side reaches only hero figures; guns, chips, implants and cases ignore it.
    /// </summary>
    public static SceneObject Build(SceneObject parent, string name, TeamSide side = TeamSide.Human)
    {
        if (Builder(PictureName.Parse(name)) is { } build)
        {
            return build(parent, side);
        }

        // An unmatched name still returns a usable object: a 0.4 cube centred at 0.2, so it stands
        // on the parent's origin plane.
        parent.Host.Log.Warning("no model named " + name);
        var root = Parts.Root(parent, "UnknownModel");
        Parts.Box(root, "Block", new Vector3(0.4f), Palette.Steel, new Vector3(0f, 0.2f, 0f));
        return root;
    }

    /// <summary>A maker as the names write it ("regular", "nhs", "militech", "mfc").</summary>
    private static bool Maker(PictureName name, int index, out ProviderType maker) =>
        name.Member(index, out maker) && maker < ProviderType.Count;

    private static Func<SceneObject, TeamSide, SceneObject>? Builder(PictureName name)
    {
        // Each family takes exactly one part after its name, so this check lets the cases below
        // read index 0 alone.
        if (name.Count != 1)
        {
            return null;
        }

        switch (name.Family)
        {
            // A number without a hero design fails the guard and falls through to null.
            case "hero" when name.Number(0, out var id) && HeroDesigns.For(id) is not null:
                return (parent, side) => HeroFigures.Build(parent, id, side);
            case "gun" when name.Member<GunKind>(0, out var kind) && GunModels.IsGun(kind):
                return (parent, _) => GunModels.Build(parent, kind);
            case "chip" when Maker(name, 0, out var maker):
                return (parent, _) => ItemModels.BuildChip(parent, maker);
            case "implant" when Maker(name, 0, out var maker):
                return (parent, _) => ItemModels.BuildImplant(parent, maker);
            case "case" when CaseModels.TryParse(name.Part(0), out var caseId):
                return (parent, _) => CaseModels.Build(parent, caseId);
            default:
                return null;
        }
    }
}
