using System.Globalization;
using System.Numerics;
using Morvane.Art.Pictures;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

/// <summary>One shard of a case's content: its picture on its rarity's background, its count, and a hint after a long press.</summary>
public sealed class CaseContentElement : Component
{
    public const float HOLD_SECONDS = 1f;

    private IPictureSource? pictures;

    public Image? Picture { get; set; }

    public Image? Background { get; set; }

    public Text? Count { get; set; }

    /// <summary>Set in the scene: the press that is held.</summary>
    public PressHoldArea? Press { get; set; }

    public Action<Vector2>? OnLongPressAction { get; private set; }

    public float HoldTime { get; private set; } = HOLD_SECONDS;

    /// <summary>Called with the element's centre in window pixels once the press has been held long enough.</summary>
    public void SetupLongPress(Action<Vector2> longPress, float holdTime)
    {
        OnLongPressAction = longPress;
        HoldTime = holdTime;
        if (Press is { } press)
        {
            press.HoldSeconds = holdTime;
            press.OnHold.RemoveAllListeners();
            press.OnHold.AddListener(() => OnLongPressAction?.Invoke(SceneObject.RectTransform!.ScreenRect.Center));
        }
    }

    public void Populate(Shard shard)
    {
        pictures ??= Resolve<IPictureSource>();
        Show(Picture, shard.Sprite);
        Show(Background, shard.RaritySprite);
        if (Count is not null)
        {
            Count.Value = Popups.RewardPopup.CountText(shard.Count);
        }
    }

    private void Show(Image? image, ISprite sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Picture = sprite is SpriteHolder holder && holder.GetPicture() is { } named ? pictures?.Get(named) : null;
        image.Enabled = image.Picture is not null;
    }
}
