using System.Globalization;
using System.Numerics;
using Morvane.Art;
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Animation;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Model;
using Morvane.Engine.Backend;

namespace Morvane.Menu.Campaign;

/// <summary>
/// The campaign map: a numbered pin per mission at the mission's map position, its picture telling done,
/// open and closed missions (and boss fights) apart; pins up to the player's bound can be pressed.
/// </summary>
public sealed class MapView : Component
{
    public const float PIN_REVEAL_INTERVAL = 0.1f;
    public const string MAP_PICTURE = "map/campaign";
    private const string PIN = "pin/";
    private const float PIN_POP_SECONDS = 0.22f;
    private const float PIN_START_SCALE = 0.3f;

    private readonly Dictionary<int, MapPin> mapPins = [];
    private IContent? contentDelegate;
    private SequenceHandle? reveal;
    private bool revealPending;
    private bool painted;

    /// <summary>Set in the scene: makes a pin under the given parent (the template every pin is made from).</summary>
    public Func<SceneObject, MapPin>? MapPinModel { get; set; }

    public Picture? CommonActiveSprite { get; set; }
    public Picture? CommonDoneSprite { get; set; }
    public Picture? CommonClosedSprite { get; set; }
    public Picture? BossActiveSprite { get; set; }
    public Picture? BossDoneSprite { get; set; }
    public Picture? BossClosedSprite { get; set; }

    /// <summary>Set in the scene: the map the pins stand on; positions count from its bottom-left corner.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>The pins made so far, by mission identifier, in the order they were made.</summary>
    public IReadOnlyDictionary<int, MapPin> MapPins => mapPins;

    /// <summary>True while pins are still appearing one by one.</summary>
    public bool IsRevealing => revealPending || reveal is { IsRunning: true };

    /// <summary>
    /// The map and the pins' looks are painted when the campaign first shows its pins, not with the menu; looks set
    /// in the scene are kept. A boss keeps its own look until it is beaten.
    /// </summary>
    private void PaintOnce()
    {
        if (painted || Resolve<IPictureSource>() is not { } pictures)
        {
            return;
        }

        painted = true;

        if (SceneObject.GetComponent<Image>() is { } map)
        {
            map.Picture = pictures.Get(MAP_PICTURE);
            map.Color = Color.White;
        }

        CommonDoneSprite ??= pictures.Get(PinPicture(PinLook.Done));
        CommonActiveSprite ??= pictures.Get(PinPicture(PinLook.Active));
        CommonClosedSprite ??= pictures.Get(PinPicture(PinLook.Closed));
        BossDoneSprite ??= CommonDoneSprite;
        BossActiveSprite ??= pictures.Get(PinPicture(PinLook.Boss));
        BossClosedSprite ??= BossActiveSprite;
    }

    public void Configure(IContent content)
    {
        contentDelegate = content;
        mapPins.Clear();
    }

    public void SetContent(MissionData[] data, int minAvailableBound)
    {
        PaintOnce();
        foreach (var pin in mapPins.Values)
        {
            pin.SceneObject.SetActive(false);
        }

        for (var i = 0; i < data.Length; i++)
        {
            var mission = data[i];
            var number = i + 1;
            if (!mapPins.TryGetValue(mission.ID, out var pin))
            {
                if (MakePin(mission) is not { } made)
                {
                    continue;
                }

                pin = made;
            }

            var button = pin.ActionButton;
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(() => contentDelegate?.OnEntityWith(number));
            if (button is not null)
            {
                button.Interactable = mission.ID <= minAvailableBound;
            }

            if (pin.Picture is { } picture)
            {
                picture.Picture = PictureFor(mission, minAvailableBound);
            }

            if (pin.Text is { } label)
            {
                label.Value = number.ToString(CultureInfo.InvariantCulture);
            }
        }

        StopSequence(reveal);
        revealPending = !IsActiveAndEnabled;
        if (!revealPending)
        {
            reveal = StartSequence(Reveal());
        }
    }

    private Picture? PictureFor(MissionData mission, int bound)
    {
        var boss = mission.Kind == Mission.MissionKind.BossFight;
        return mission.ID < bound ? (boss ? BossDoneSprite : CommonDoneSprite)
            : mission.ID == bound ? (boss ? BossActiveSprite : CommonActiveSprite)
            : (boss ? BossClosedSprite : CommonClosedSprite);
    }

    // The screen fills the map as it becomes active, before the map itself is enabled.
    protected override void OnEnable()
    {
        if (revealPending)
        {
            revealPending = false;
            reveal = StartSequence(Reveal());
        }
    }

    private static string PinPicture(PinLook look) => PIN + look.ToString().ToLowerInvariant();

    private MapPin? MakePin(MissionData mission)
    {
        if (Content is null || MapPinModel is null)
        {
            return null;
        }

        var pin = MapPinModel(Content);
        if (pin.RectTransform is { } rect)
        {
            var (x, y) = mission.MapPosition;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.AnchoredPosition = new Vector2(x, -y);
        }

        pin.SceneObject.SetActive(false);
        mapPins[mission.ID] = pin;
        return pin;
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.NextFrame;
        foreach (var pin in mapPins.Values.ToList())
        {
            pin.Transform.LocalScale = new Vector3(PIN_START_SCALE, PIN_START_SCALE, 1f);
            pin.SceneObject.SetActive(true);
            pin.SceneObject.Tweens().ScaleTo(Vector3.One, PIN_POP_SECONDS).Ease(Easing.OutBack);
            yield return Wait.RealSeconds(PIN_REVEAL_INTERVAL);
        }
    }
}
