using System.Numerics;
using Morvane.Art;
using Morvane.Audio;
using Morvane.Engine.Animation;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.CaseOverview;

/// <summary>Who is told when a tap starts an opening and when the opening's animation has ended.</summary>
public interface ICaseOpeningDelegate : IContent
{
    /// <summary>Answers whether the opening may start; a started one closes the way to another until it ends.</summary>
    bool BeginOpening();
}

/// <summary>
/// The 3D case the player taps to open it, and the opening on tweens: the lid swings up, light pours out,
/// then the shards fly out one after another. Its end is reported once per tap.
/// </summary>
public sealed class ObjectView : Component
{
    public const float LID_SECONDS = 0.7f;
    public const float LIGHT_SECONDS = 0.45f;
    public const float SHARD_SECONDS = 0.5f;
    public const float SHARD_STAGGER = 0.12f;
    public const int FLYING_SHARDS = 8;
    public const float LIGHT_ALPHA = 0.35f;

    private Case.CaseID shownCase;

    /// <summary>Set in the scene: the holder of the case model, inside the set the model view films.</summary>
    public HoldableModelObject? CaseObject { get; set; }

    /// <summary>Set in the scene: the light that pours out of the opened case, over the model view.</summary>
    public Image? Light { get; set; }

    /// <summary>Set in the scene: the shards that fly out, over the model view.</summary>
    public List<Image> FlyingShards { get; set; } = [];

    public ICaseOpeningDelegate? ContentDelegate { get; private set; }

    public bool IsOpening { get; private set; }

    /// <summary>Fires when the opening animation ends; the view's own end hook.</summary>
    public Action? OnOpenFinished { get; private set; }

    public void Configure(ICaseOpeningDelegate del)
    {
        ContentDelegate = del;
        if (CaseObject is { } holder)
        {
            holder.OnObjectClick += held => Open(held.ID);
        }
    }

    public void SetContent(CaseData data)
    {
        shownCase = data.ID;
        StopOpening();
        if (CaseObject is { } holder && data.VisualData is { } visual)
        {
            holder.AttachPhysicalObject(visual, Layers.MODEL_VIEW);
        }
    }

    /// <summary>Shows or hides the lock cover on the model's front.</summary>
    public void SetLocked(bool locked)
    {
        if (CaseObject is { } holder && ModelAnchors.Find(holder.ObjectTransform(), CaseModels.LOCK) is { } cover)
        {
            cover.SetActive(locked);
        }
    }

    public void Open(int ID)
    {
        if (IsOpening || ContentDelegate?.BeginOpening() != true)
        {
            return;
        }

        IsOpening = true;
        OnOpenFinished = () =>
        {
            IsOpening = false;
            ContentDelegate?.OnEntityWith(ID);
        };
        PlayOpening();
    }

    private void PlayOpening()
    {
        Host.Sound.PlayEffect(InterfaceTones.CASE_OPEN);
        var model = CaseObject?.ObjectTransform();
        var tweens = SceneObject.Tweens();
        var lid = tweens.Value(0f, 1f, LID_SECONDS, openness =>
        {
            if (model is not null)
            {
                CaseModels.OpenLid(model, openness);
            }
        }).Ease(Easing.OutQuad);
        lid.OnComplete(PourLight);
    }

    private void PourLight()
    {
        if (Light is not { } light)
        {
            FlyShards();
            return;
        }

        light.SceneObject.SetActive(true);
        light.Color = light.Color with { A = 0f };
        light.SceneObject.Transform.LocalScale = new Vector3(0.3f, 0.2f, 1f);
        var tweens = light.SceneObject.Tweens();
        tweens.ScaleTo(Vector3.One, LIGHT_SECONDS).Ease(Easing.OutQuad);
        tweens.ColorTo(light.Color with { A = LIGHT_ALPHA }, LIGHT_SECONDS).Ease(Easing.Smooth).OnComplete(FlyShards);
    }

    private void FlyShards()
    {
        if (FlyingShards.Count == 0)
        {
            OnOpenFinished?.Invoke();
            return;
        }

        var colour = Palette.Of(Case.ShardRarityOf(Case.RarityOf(shownCase)));
        for (var i = 0; i < FlyingShards.Count; i++)
        {
            var shard = FlyingShards[i];
            var rect = shard.SceneObject.RectTransform!;
            rect.AnchoredPosition = Vector2.Zero;
            shard.Color = colour with { A = 0f };
            shard.SceneObject.SetActive(true);
            // Fanned out above the case, the middle ones highest.
            var side = i - (FlyingShards.Count - 1) / 2f;
            var target = new Vector2(side * 52f, -150f + MathF.Abs(side) * 22f);
            var tweens = shard.SceneObject.Tweens();
            var delay = i * SHARD_STAGGER;
            tweens.ColorTo(colour, SHARD_SECONDS * 0.4f).Delay(delay);
            var flight = tweens.MoveTo(target, SHARD_SECONDS).Delay(delay).Ease(Easing.OutQuad);
            if (i == FlyingShards.Count - 1)
            {
                flight.OnComplete(() => OnOpenFinished?.Invoke());
            }
        }
    }

    /// <summary>Back to a shut case with no light and no shards, as a new display starts.</summary>
    private void StopOpening()
    {
        SceneObject.Tweens().StopAll();
        IsOpening = false;
        OnOpenFinished = null;
        if (CaseObject?.ObjectTransform() is { } model)
        {
            CaseModels.OpenLid(model, 0f);
        }

        if (Light is not null)
        {
            Light.SceneObject.Tweens().StopAll();
            Light.SceneObject.SetActive(false);
        }

        foreach (var shard in FlyingShards)
        {
            shard.SceneObject.Tweens().StopAll();
            shard.SceneObject.SetActive(false);
        }
    }
}
