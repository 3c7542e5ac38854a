using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using static Morvane.Art.Parts;
using Morvane.Model;
using GunKind = Morvane.Model.Equipment.Type;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Art;

/// <summary>
/// The guns a figure holds: pistol, shotgun, rifle and sniper, trimmed in their maker's colour. A gun's origin is
/// its grip, it points along +Z and its <see cref="ModelAnchors.MUZZLE"/> is at the barrel's end. Guns are built at
/// half the size they are seen at, because the weapon switcher that holds them shows them at scale 2.
/// </summary>
public static class GunModels
{
    public const float SHOWN_SCALE = 2f;

    private const float S = 1f / SHOWN_SCALE;

    /// <summary>The gun of a kind; kinds that are not guns get a pistol and a warning.</summary>
    public static SceneObject Build(SceneObject parent, GunKind kind, ProviderType maker = ProviderType.Regular)
    {
        var root = Root(parent, "Gun" + kind);
        var trim = TrimOf(maker);
        var glow = maker == ProviderType.MFC;
        var muzzle = kind switch
        {
            GunKind.Pistol => Pistol(root, trim, glow),
            GunKind.Shotgun => Shotgun(root, trim, glow),
            GunKind.Rifle => Rifle(root, trim, glow),
            GunKind.Sniper => Sniper(root, trim, glow),
            _ => NotAGun(parent, root, kind, trim, glow),
        };
        Anchor(root, ModelAnchors.MUZZLE, muzzle);
        return root;
    }

    /// <summary>The gun of a catalogue item, by its kind and maker.</summary>
    public static SceneObject Build(SceneObject parent, EquipmentItem item) => Build(parent, item.Data.EquipmentType, item.Provider);

    /// <summary>The gun named by a catalogue model name ("gun/rifle"); unknown names get a pistol and a warning.</summary>
    public static SceneObject Build(SceneObject parent, string modelName, ProviderType maker = ProviderType.Regular)
    {
        var kindName = modelName.StartsWith("gun/", StringComparison.Ordinal) ? modelName["gun/".Length..] : modelName;
        if (Enum.TryParse<GunKind>(kindName, ignoreCase: true, out var kind) && IsGun(kind))
        {
            return Build(parent, kind, maker);
        }

        parent.Host.Log.Warning("no gun model " + modelName);
        return Build(parent, GunKind.Pistol, maker);
    }

    /// <summary>Puts a gun in a figure's hand the way the weapon switcher shows it, at the scale it is seen at.</summary>
    public static SceneObject PutInHand(SceneObject figure, GunKind kind, ProviderType maker = ProviderType.Regular)
    {
        var hand = ModelAnchors.Find(figure, ModelAnchors.HAND) ?? figure;
        var switcher = Group(hand, "WeaponSwitcher", Vector3.Zero);
        switcher.Transform.LocalScale = new Vector3(SHOWN_SCALE);
        return Build(switcher, kind, maker);
    }

    /// <summary>Pistols are held in one hand; every other gun in two.</summary>
    public static bool IsOneHanded(GunKind kind) => kind == GunKind.Pistol;

    public static bool IsGun(GunKind kind) => kind is GunKind.Pistol or GunKind.Shotgun or GunKind.Rifle or GunKind.Sniper;

    public static Color TrimOf(ProviderType maker) => maker switch
    {
        ProviderType.NHS => new Color(0.30f, 0.58f, 1.00f),
        ProviderType.Militech => new Color(1.00f, 0.55f, 0.15f),
        ProviderType.MFC => new Color(1.00f, 0.84f, 0.30f),
        _ => Palette.Steel,
    };

    private static Vector3 NotAGun(SceneObject parent, SceneObject root, GunKind kind, Color trim, bool glow)
    {
        parent.Host.Log.Warning("no gun model for " + kind);
        return Pistol(root, trim, glow);
    }

    private static Vector3 Pistol(SceneObject root, Color trim, bool glow)
    {
        Box(root, "Grip", new Vector3(0.05f, 0.12f, 0.06f) * S, Palette.Gunmetal, new Vector3(0f, -0.05f, -0.01f) * S, Turn(-12f));
        Box(root, "Slide", new Vector3(0.06f, 0.07f, 0.24f) * S, Palette.Gunmetal, new Vector3(0f, 0.03f, 0.07f) * S);
        Box(root, "Trim", new Vector3(0.065f, 0.02f, 0.16f) * S, trim, new Vector3(0f, 0.07f, 0.06f) * S, glow: glow);
        return new Vector3(0f, 0.03f, 0.2f) * S;
    }

    private static Vector3 Shotgun(SceneObject root, Color trim, bool glow)
    {
        Box(root, "Stock", new Vector3(0.07f, 0.1f, 0.2f) * S, new Color(0.38f, 0.25f, 0.16f), new Vector3(0f, -0.03f, -0.14f) * S, Turn(8f));
        Box(root, "Body", new Vector3(0.1f, 0.11f, 0.2f) * S, trim, new Vector3(0f, 0.01f, 0.04f) * S, glow: glow);
        Prism(root, "Barrels", 0.1f * S, 0.36f * S, Palette.Gunmetal, new Vector3(0f, 0.03f, 0.3f) * S, AlongZ);
        return new Vector3(0f, 0.03f, 0.48f) * S;
    }

    private static Vector3 Rifle(SceneObject root, Color trim, bool glow)
    {
        Box(root, "Stock", new Vector3(0.06f, 0.1f, 0.2f) * S, Palette.Gunmetal, new Vector3(0f, -0.02f, -0.16f) * S);
        Box(root, "Body", new Vector3(0.07f, 0.1f, 0.3f) * S, trim, new Vector3(0f, 0.02f, 0.08f) * S, glow: glow);
        Prism(root, "Barrel", 0.035f * S, 0.28f * S, Palette.Gunmetal, new Vector3(0f, 0.03f, 0.36f) * S, AlongZ);
        return new Vector3(0f, 0.03f, 0.5f) * S;
    }

    private static Vector3 Sniper(SceneObject root, Color trim, bool glow)
    {
        Box(root, "Body", new Vector3(0.07f, 0.1f, 0.5f) * S, Palette.Gunmetal, new Vector3(0f, 0f, -0.06f) * S);
        Prism(root, "Scope", 0.06f * S, 0.2f * S, trim, new Vector3(0f, 0.1f, 0.06f) * S, AlongZ, glow: glow);
        Prism(root, "Barrel", 0.03f * S, 0.5f * S, Palette.Gunmetal, new Vector3(0f, 0.03f, 0.44f) * S, AlongZ);
        return new Vector3(0f, 0.03f, 0.69f) * S;
    }
}
