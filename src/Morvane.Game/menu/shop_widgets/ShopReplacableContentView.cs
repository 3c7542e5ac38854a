using Morvane.Engine.Objects;
using Morvane.Engine.Backend;

namespace Morvane.Menu;

/// <summary>A list of shop cards that appear one after another; by default card i reports <see cref="IContent.OnEntityWith"/> with i.</summary>
public class ShopReplacableContentView : Component
{
    /// <summary>Set in the scene.</summary>
    public List<ShopCardElement> Cards { get; set; } = [];

    /// <summary>Set in the scene: the cover of a card still in development.</summary>
    public Picture? CommingSoonSprite { get; set; }

    /// <summary>Set in the scene: the cover of a locked card.</summary>
    public Picture? LockedSprite { get; set; }

    public IContent? ContentDelegate { get; protected set; }

    public virtual void ConfigureContent(IContent shopDelegate)
    {
        ContentDelegate = shopDelegate;
        for (var i = 0; i < Cards.Count; i++)
        {
            var index = i;
            if (Cards[i].CardInteractionButton is { } tap)
            {
                tap.OnClick.RemoveAllListeners();
                tap.OnClick.AddListener(() => shopDelegate.OnEntityWith(index));
            }
        }
    }

    /// <summary>Puts every card back to the start of its entry.</summary>
    public void ResetAnimatedElements() => CardEntrance.Reset(CardObjects);

    /// <summary>Plays the entries of the shown cards, one after another.</summary>
    public void Animate() => CardEntrance.Play(CardObjects);

    private IEnumerable<SceneObject> CardObjects => Cards.Select(card => card.SceneObject);
}
