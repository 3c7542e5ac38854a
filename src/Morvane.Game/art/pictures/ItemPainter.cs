using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.Pictures;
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

    private const float GUN_ZOOM = 1.08f;

    // Guns from their left side, so they point right; chips from above, implants from the front.
    private static readonly Vector3 GUN_SIDE = new(-1f, 0.3f, 0.12f);
    private static readonly Vector3 CHIP_TOP = new(0.35f, 1f, 0.75f);
    private static readonly Vector3 IMPLANT_FRONT = new(0.55f, 0.45f, 1f);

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
        var framed = RarityFrames.Around(Photograph(item.Data.EquipmentType, item.Provider), item.Rarity, item.Type);
        return Badge(item) is { } badge ? WithBadge(framed, badge) : framed;
    }

    /// <summary>
    /// What tells apart the items one maker's model shares: an implant shows the skill it adds, a chip the
    /// statistic it raises most; guns differ by their model already.
    /// </summary>
    private Picture? Badge(EquipmentItem item) => item.Data.SupportedSlot switch
    {
        Equipment.EquipmentSlot.Implant when item.Skill is { } skill => SkillIconPainter.Paint(skill, subjects.OwnerOf(skill.Id)),
        Equipment.EquipmentSlot.Chip => BuffIconPainter.Statistic(MainStatistic(item.Data.Stats), up: true),
        _ => null,
    };

    /// <summary>The statistic a chip raises most, weighing each by what a point of it is worth in a fight.</summary>
    public static StatsTypes MainStatistic(Stats stats)
    {
        (StatsTypes Statistic, float Worth)[] worths =
        [
            (StatsTypes.HP, stats.HP / 4f),
            (StatsTypes.Damage, stats.AttackDamage * 3f),
            (StatsTypes.SkillDamage, stats.SkillDamage * 3f),
            (StatsTypes.SkillTreatment, stats.SkillTreatment * 3f),
            (StatsTypes.Accuracy, stats.Accuracy / 2f),
            (StatsTypes.Range, stats.AttackRange * 5f),
        ];
        return worths.MaxBy(worth => worth.Worth).Statistic;
    }

    private static Picture WithBadge(Picture framed, Picture badge)
    {
        const float BADGE = 0.4f;
        var canvas = new PictureCanvas(framed.Width, framed.Height);
        canvas.Draw(framed, 0f, 0f, framed.Width, framed.Height);
        var size = framed.Width * BADGE;
        canvas.Draw(badge, framed.Width - size - 4f, framed.Height - size - 4f, size, size);
        return canvas.ToPicture();
    }

    // Aimed up a little, so a long gun fills more of a square than lying flat.
    private static SceneObject Tilted(SceneObject gun)
    {
        gun.Transform.LocalRotation = Parts.Turn(-28f);
        return gun;
    }

    private Picture Photograph(GunKind kind, ProviderType maker)
    {
        var (build, direction, zoom) = kind switch
        {
            GunKind.Chip => ((Func<SceneObject, SceneObject>)(parent => ItemModels.BuildChip(parent, maker)), CHIP_TOP, 1f),
            GunKind.Implant => (parent => ItemModels.BuildImplant(parent, maker), IMPLANT_FRONT, 1f),
            _ => (parent => Tilted(GunModels.Build(parent, kind, maker)), GUN_SIDE, GUN_ZOOM),
        };
        return photographer.Value.Take(build, direction, PictureSizes.ITEM, PictureSizes.ITEM, zoom: zoom);
    }
}
