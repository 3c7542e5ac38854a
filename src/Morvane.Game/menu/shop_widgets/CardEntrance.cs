using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>
/// The entry of a list's cards: each shown card plays its <see cref="CardAppearance"/> a little after the one
/// before it, and a hidden card takes no turn. Every list of cards in the menu enters through here.
/// </summary>
public static class CardEntrance
{
    /// <summary>Seconds between the entries of two neighbouring cards.</summary>
    public const float CARD_STAGGER = 0.06f;

    /// <summary>The longest the last card waits, so a long grid ripples in rather than crawls.</summary>
    public const float MAX_SPREAD = 0.6f;

    /// <summary>Puts every card back to the start of its entry, stopping an entry still running.</summary>
    public static void Reset(IEnumerable<SceneObject> cards)
    {
        foreach (var card in cards)
        {
            new CardAppearance(card).Reset();
        }
    }

    /// <summary>Plays the entries of the shown cards in their order; a hidden card settles at its full look, so it never shows faded later.</summary>
    public static void Play(IEnumerable<SceneObject> cards)
    {
        var all = cards.ToList();
        var stagger = StaggerFor(all.Count(card => card.ActiveSelf));
        var turn = 0;
        foreach (var card in all)
        {
            if (card.ActiveSelf)
            {
                new CardAppearance(card).Play(turn++ * stagger);
            }
            else
            {
                new CardAppearance(card).Settle();
            }
        }
    }

    /// <summary>Starts the entry again from the beginning, as a list does each time it is shown or refilled.</summary>
    public static void Restart(IEnumerable<SceneObject> cards)
    {
        var all = cards.ToList();
        Reset(all);
        Play(all);
    }

    /// <summary>Seconds between two neighbouring entries of <paramref name="shown"/> cards.</summary>
    public static float StaggerFor(int shown) => shown > 1 ? MathF.Min(CARD_STAGGER, MAX_SPREAD / (shown - 1)) : CARD_STAGGER;

    /// <summary>Seconds from the start until the last of <paramref name="shown"/> cards has its full look.</summary>
    public static float SecondsFor(int shown) =>
        Math.Max(shown - 1, 0) * StaggerFor(shown) + MathF.Max(CardAppearance.SCALE_SECONDS, CardAppearance.FADE_SECONDS);
}
