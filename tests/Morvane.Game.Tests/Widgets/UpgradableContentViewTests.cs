/*
 * Checks the shared logic of UpgradableShowContentView: choosing a card's state and cover, sending
 * a card to the display for its state, wiring its taps and action, and comparing shards with a
 * milestone. The view is abstract in its display steps, so a small subclass records which one ran,
 * for which entity and screen. View builds that subclass with one card and its two cover pictures.
 * Tests that tap a card or display it configure a recording content delegate first.
 */
using System.Collections;
using System.Numerics;
using Morvane.Engine;
using Morvane.Menu;
using Morvane.Model;
using static Morvane.Menu.UpgradableShopCard;
using Morvane.Engine.Backend;

namespace Morvane.Game.Tests.Widgets;

public class UpgradableContentViewTests
{
    private static readonly Picture SOON = Picture.Solid(2, 2, Color.Yellow);
    private static readonly Picture LOCK = Picture.Solid(2, 2, Color.Gray);

    /// <summary>
    /// Ownership is decided first: an owned card is Available even while in development, as the
    /// (true, true) row shows. Development matters for unowned cards alone, where it separates
    /// InDev from Locked.
    /// </summary>
    [Theory]
    [InlineData(true, true, CardState.Available, false)]
    [InlineData(true, false, CardState.Available, false)]
    [InlineData(false, true, CardState.InDev, true)]
    [InlineData(false, false, CardState.Locked, true)]
    public void A_cards_state_and_cover_follow_ownership_before_development(bool owned, bool inDevelopment, CardState state, bool covered)
    {
        using var stage = new WidgetStage();
        var (view, card) = View(stage);

        // The call does more than return the state: it also locks or unlocks the card's cover,
        // which the next checks read.
        Assert.Equal(state, view.GetCardState(card, owned, inDevelopment));

        Assert.Equal(covered, card.CardLocker!.SceneObject.ActiveSelf);
        if (covered)
        {
            // An uncovered card's picture is not checked, since nobody sees it.
            Assert.Same(state == CardState.InDev ? SOON : LOCK, card.CardLocker.DisplayImage!.Picture);
        }
    }

    [Fact]
    public void Each_state_is_shown_by_its_own_display_and_an_in_development_card_offers_nothing()
    {
        using var stage = new WidgetStage();
        var (view, card) = View(stage);
        view.ConfigureContent(new RecordingUpgradable());

        view.DisplayCard(card, new Entity(3, "Kestrel", 2), CardState.Available, ScreenID.HeroesShop);
        view.DisplayCard(card, new Entity(3, "Kestrel", 2), CardState.Locked, ScreenID.HeroesShop);
        Assert.Equal(["available 3 HeroesShop", "locked 3 HeroesShop"], view.Shown);

        // InDev has no display method to override. The base view handles it by clearing the card,
        // so the entity's id 4 and name "Soon" never appear and the id reads -1.
        view.DisplayCard(card, new Entity(4, "Soon", 1), CardState.InDev, ScreenID.HeroesShop);

        Assert.False(card.CardButton!.SelfButton!.Interactable);
        Assert.Equal((-1, "", ""), (card.EntityID, card.Title!.Value, card.Stats!.Value));
        Assert.Equal("", card.CardButton.SelfText!.Value);
    }

    [Fact]
    public void A_plain_content_delegate_is_a_wiring_mistake_that_fails_at_once()
    {
        using var stage = new WidgetStage();
        var (view, _) = View(stage);

        // ConfigureContent casts the delegate to the upgradable kind, so a plain one throws during
        // setup instead of at a later tap.
        Assert.Throws<InvalidCastException>(() => view.ConfigureContent(new RecordingContent()));
    }

    [Fact]
    public void A_refreshed_card_reports_its_entity_and_its_action_runs_with_the_entitys_id_only_when_given()
    {
        using var stage = new WidgetStage();
        var (view, card) = View(stage);
        var content = new RecordingUpgradable();
        view.ConfigureContent(content);
        var upgrades = new List<int>();

        view.RefreshCardClickDelegate(card, 9);
        UpgradableShowContentView.AssignDelegates(card, 9, upgrades.Add);
        // The action button and the card body are separate targets. Tapping the first runs the
        // upgrade with id 9, tapping the title reports entity 9, and one entry in each list shows
        // that neither tap triggers the other.
        stage.Click(card.CardButton!.SceneObject);
        stage.Click(card.Title!.SceneObject);

        Assert.Equal([9], upgrades);
        Assert.Equal([9], content.Entities);

        card.ClearControlButtonsDelegate();
        // A null action turns the button off. The earlier listener is cleared first so that the
        // wiring starts from an empty button.
        UpgradableShowContentView.AssignDelegates(card, 9, null);
        Assert.False(card.CardButton.SelfButton!.Interactable);
    }

    /// <summary>
    /// The milestone itself counts as enough: 10 of 10 passes, 9 of 10 does not.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, true)]
    [InlineData(9, 10, false)]
    public void There_are_enough_shards_once_the_milestone_is_reached(int current, int milestone, bool enough)
    {
        Assert.Equal(enough, UpgradableShowContentView.IsEnoughtShards(new Entity(1, "One", 1, current, milestone)));
    }

    private static (DemoContentView View, UpgradableShopCard Card) View(WidgetStage stage)
    {
        var card = ShopWidgets.UpgradableCard(stage.Canvas, "Card", Vector2.Zero, new Vector2(20f, 20f));
        var view = stage.Canvas.AddComponent<DemoContentView>(v =>
        {
            v.Cards = [card];
            v.CommingSoonSprite = SOON;
            v.LockedSprite = LOCK;
        });
        return (view, card);
    }

    /// <summary>
    /// Shard counts default to 0, so tests about display can leave them out.
    /// </summary>
    private sealed record Entity(int ID, string Name, int Level, int CurrentShards = 0, int MilestoneShards = 0) : IUpgradableEntity;

    private sealed class RecordingUpgradable : IUpgradableContent
    {
        public List<int> Entities { get; } = [];

        public void OnEntityWith(int ID) => Entities.Add(ID);

        public void Select(int ID)
        {
        }

        public void TryUpgradeDiffuse(int ID)
        {
        }
    }

    private sealed class DemoContentView : UpgradableShowContentView
    {
        /// <summary>
        /// Entries hold the display's name, the entity id and the screen, for example "locked 3
        /// HeroesShop", so one comparison covers the routing and its arguments.
        /// </summary>
        public List<string> Shown { get; } = [];

        public override void DisplayAvailableCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID actionDeterminer) =>
            Shown.Add($"available {data.ID} {actionDeterminer}");

        public override void DisplayLockedCardInfo(UpgradableShopCard card, IUpgradableEntity data, ScreenID screenID) =>
            Shown.Add($"locked {data.ID} {screenID}");

        public override void RefreshContentWith(IList entities, IList inUse, List<int> availableIds, ScreenID route)
        {
        }
    }
}
