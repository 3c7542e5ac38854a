using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Model;
using Morvane.Engine.Backend;

namespace Morvane.Menu;

/// <summary>The card of a hero or an item: its picture in its rarity's frame, name, level and one action button.</summary>
public class UpgradableShopCard : ShopCardElement
{
    public const string LEVEL_FORMAT = "Level: {0}";
    public const int NO_ENTITY = -1;

    public enum CardState
    {
        Locked = 0,
        InDev = 1,
        Available = 2,
    }

    public int EntityID { get; set; } = NO_ENTITY;

    /// <summary>Set in the scene: the action button.</summary>
    public SpriteChangeButton? CardButton { get; set; }

    /// <summary>Set in the scene.</summary>
    public Image? Picture { get; set; }

    /// <summary>Set in the scene.</summary>
    public Image? RarityFrame { get; set; }

    /// <summary>Set in the scene.</summary>
    public Text? Title { get; set; }

    /// <summary>Set in the scene.</summary>
    public Text? Stats { get; set; }

    /// <summary>Set in the scene.</summary>
    public Image? CommingSoonHolder { get; set; }

    public virtual void DisplayEntityData(int ID, string name, int level)
    {
        EntityID = ID;
        SetTexts(name, string.Format(System.Globalization.CultureInfo.InvariantCulture, LEVEL_FORMAT, level));
        SceneObject.SetActive(true);
    }

    public void ClearData()
    {
        EntityID = NO_ENTITY;
        SetTexts(string.Empty, string.Empty);
        SetEntitySprite(null);
    }

    /// <summary>The picture element is shown only while there is a picture.</summary>
    public void SetEntitySprite(Picture? sprite)
    {
        if (Picture is null)
        {
            return;
        }

        Picture.Picture = sprite;
        Picture.SceneObject.SetActive(sprite is not null);
    }

    /// <summary>The picture a catalogue entry names, painted by the game's picture source.</summary>
    public void SetEntitySprite(SpriteHolder? holder, IPictureSource pictures) =>
        SetEntitySprite(holder?.GetPicture() is { } picture ? pictures.Get(picture) : null);

    public void SetEntityRarity(Rarity rarity)
    {
        if (RarityFrame is not null)
        {
            RarityFrame.Color = FrameColorOf(rarity);
        }
    }

    public static Color FrameColorOf(Rarity rarity) => rarity switch
    {
        Rarity.Mythical => Color.FromBytes(149, 64, 193, 255),
        Rarity.Rare => Color.FromBytes(6, 139, 180, 255),
        Rarity.Common => Color.FromBytes(88, 88, 88, 255),
        _ => Color.White,
    };

    public void ClearAllButtonsDelegate()
    {
        CardInteractionButton?.OnClick.RemoveAllListeners();
        ClearControlButtonsDelegate();
    }

    public void ClearControlButtonsDelegate() => CardButton?.SelfButton?.OnClick.RemoveAllListeners();

    private void SetTexts(string title, string stats)
    {
        if (Title is not null)
        {
            Title.Value = title;
        }

        if (Stats is not null)
        {
            Stats.Value = stats;
        }
    }
}
