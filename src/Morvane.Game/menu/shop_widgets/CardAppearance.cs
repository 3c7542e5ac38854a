using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>
/// How one card enters: from faded and a little small to its full look. It scales rather than moves, so a
/// layout that places the cards is never fought.
/// </summary>
public sealed class CardAppearance(SceneObject card)
{
    public const float START_SCALE = 0.9f;
    public const float SCALE_SECONDS = 0.32f;
    public const float FADE_SECONDS = 0.24f;

    public SceneObject Card { get; } = card;

    public void Reset()
    {
        var tweens = Card.Tweens();
        tweens.StopAll();
        (Card.GetComponent<CanvasGroup>() ?? Card.AddComponent<CanvasGroup>()).Alpha = 0f;
        Card.Transform.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
    }

    /// <summary>Stops the entry and shows the card at its full look at once.</summary>
    public void Settle()
    {
        Card.Tweens().StopAll();
        if (Card.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1f;
        }

        Card.Transform.LocalScale = Vector3.One;
    }

    public void Play(float delay)
    {
        var tweens = Card.Tweens();
        tweens.FadeTo(1f, FADE_SECONDS).Delay(delay).Ease(Easing.OutQuad);
        tweens.ScaleTo(Vector3.One, SCALE_SECONDS).Delay(delay).Ease(Easing.OutBack);
    }
}
