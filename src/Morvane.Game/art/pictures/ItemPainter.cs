using System.Numerics;
using Morvane.Engine.Backend;
using Picture = Morvane.Engine.Backend.Picture;
using Morvane.Engine.Objects;
using Morvane.Model;
using GunKind = Morvane.Model.Equipment.Type;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Art.Pictures;

/// <summary>
/// Pictures of equipment taken from its models: "item/&lt;id&gt;" is a catalogue item (its gun by kind and maker,
/// or its maker's chip or implant) in its rarity's frame; "gun/&lt;kind&gt;", "chip/&lt;maker&gt;" and
/// "implant/&lt;maker&gt;" are the bare objects on a clear background.
/// </summary>
internal sealed class ItemPainter(string family, PictureSubjects subjects, Lazy<ModelPhotographer> photographer) : IPicturePainter
{
    public const string ITEM = "item";

    // Guns from their left side, so they point right; chips from above, implants from the front.
    private static readonly Vector3 gunSide = new(-1f, 0.3f, 0.12f);
    private static readonly Vector3 chipTop = new(0.35f, 1f, 0.75f);
    private static readonly Vector3 implantFront = new(0.55f, 0.45f, 1f);

    public string Family => family;

    public bool Knows(PictureName name) => name.Count == 1 && (family == ITEM
        ? name.Number(0, out var id) && subjects.Item(id) is not null
        : ModelLibrary.Knows(name.ToString()));

    public Picture Paint(PictureName name)
    {
        if (family != ITEM)
        {
            var kind = family switch
            {
                "gun" => Enum.Parse<GunKind>(name.Part(0), ignoreCase: true),
                "chip" => GunKind.Chip,
                _ => GunKind.Implant,
            };
            var maker = family == "gun" ? ProviderType.Regular : Enum.Parse<ProviderType>(name.Part(0), ignoreCase: true);
            return Photograph(kind, maker);
        }

        name.Number(0, out var id);
        var item = subjects.Item(id)!;
        return RarityFrames.Around(Photograph(item.Data.EquipmentType, item.Provider), item.Rarity, item.Type);
    }

    private Picture Photograph(GunKind kind, ProviderType maker)
    {
        var (build, direction) = kind switch
        {
            GunKind.Chip => ((Func<SceneObject, SceneObject>)(parent => ItemModels.BuildChip(parent, maker)), chipTop),
            GunKind.Implant => (parent => ItemModels.BuildImplant(parent, maker), implantFront),
            _ => (parent => GunModels.Build(parent, kind, maker), gunSide),
        };
        return photographer.Value.Take(build, direction, PictureSizes.ITEM, PictureSizes.ITEM);
    }
}
