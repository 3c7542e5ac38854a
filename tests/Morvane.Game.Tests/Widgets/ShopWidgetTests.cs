/*
 * Exercises the shop's tabs, picture buttons, cards, card lists and entry animation on a
 * WidgetStage, which supplies the canvas and a game that can be clicked and stepped. Widgets are
 * built through the ShopWidgets and CurrencyShopCards factories, then driven by direct calls or by
 * stage clicks. Clicks on lists and rows are read back from recording content objects, which must
 * be configured before the click. Animation checks step game time by amounts derived from
 * CardEntrance, so they depend on its stagger and duration.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Menu;
using Morvane.Model;
using Morvane.Engine.Backend;

namespace Morvane.Game.Tests.Widgets;

public class ShopWidgetTests
{
    /// <summary>
    /// The two pictures are compared by reference, so they must stay separate instances; equal
    /// pixels would not satisfy Assert.Same.
    /// </summary>
    private static readonly Picture SWORD = Picture.Solid(2, 2, Color.Red);
    private static readonly Picture EMPTY_SLOT = Picture.Solid(2, 2, Color.Gray);

    [Fact]
    public void Selecting_a_tab_runs_its_click_once_and_shows_the_selected_look()
    {
        using var stage = new WidgetStage();
        var tab = ShopWidgets.Tab(stage.Canvas, "Tab", "Guns", WidgetStage.TopLeft, Vector2.Zero);
        var clicks = 0;
        tab.Control!.OnClick.AddListener(() => clicks++);

        // Selecting raises the control's OnClick by itself, without a pointer. Deselecting below
        // must leave the count at 1, so a listener runs on the way in and not on the way out.
        tab.SetState(true);
        Assert.Equal(1, clicks);
        Assert.Same(tab.SelectedCategorySprite, tab.ControlImage!.Picture);

        tab.SetState(false);
        Assert.Equal(1, clicks);
        Assert.Same(tab.DefaultCategorySprite, tab.ControlImage.Picture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tabs_mark_shows_exactly_while_an_upgrade_is_pending(bool pending)
    {
        using var stage = new WidgetStage();
        var tab = ShopWidgets.Tab(stage.Canvas, "Tab", "Chips", WidgetStage.TopLeft, Vector2.Zero);

        // The opposite state is set first so that the second call has to change something. For
        // pending = true the mark goes false, then true; a mark that merely started in the right
        // state would prove nothing.
        tab.SetPendingUpgradeMarkState(!pending);
        tab.SetPendingUpgradeMarkState(pending);

        Assert.Equal(pending, tab.ContainsPendingUpgrade!.ActiveSelf);
    }

    [Fact]
    public void Each_tab_of_a_row_reports_its_own_index()
    {
        using var stage = new WidgetStage();
        var row = ShopWidgets.TabRow(stage.Canvas, "Tabs", ["Guns", "Chips", "Implants"], WidgetStage.TopLeft, new Vector2(20f, 20f));
        var content = new RecordingContent();
        row.Configure(content);

        // Tapping the last tab before the first expects [2, 0], which tells a tab's own index
        // apart from a running count of clicks.
        stage.Click(row.Buttons[2].SceneObject);
        stage.Click(row.Buttons[0].SceneObject);

        Assert.Equal([2, 0], content.Bookmarks);
    }

    [Fact]
    public void A_picture_button_swaps_to_its_picture_and_back_to_its_initial_one()
    {
        using var stage = new WidgetStage();
        var button = ShopWidgets.PictureButton(stage.Canvas, "Slot", WidgetStage.TopLeft, Vector2.Zero, EMPTY_SLOT);

        Assert.Same(EMPTY_SLOT, button.Picture!.Picture);
        button.SetSprite(SWORD);
        Assert.Same(SWORD, button.Picture.Picture);
        // Null means going back to the picture given at creation, not to no picture. As there is
        // one here, the image also stays active.
        button.SetSprite(null);
        Assert.Same(EMPTY_SLOT, button.Picture.Picture);
        Assert.True(button.Picture.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_picture_button_without_an_initial_picture_hides_its_picture_when_it_holds_nothing()
    {
        using var stage = new WidgetStage();
        var button = ShopWidgets.PictureButton(stage.Canvas, "Slot", WidgetStage.TopLeft, Vector2.Zero, null);

        // With no initial picture there is nothing to fall back on, so the image object starts
        // inactive and is switched on by the first real picture.
        Assert.False(button.Picture!.SceneObject.ActiveSelf);
        button.SetSprite(SWORD);
        Assert.True(button.Picture.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Rarity.Mythical, 149, 64, 193)]
    [InlineData(Rarity.Rare, 6, 139, 180)]
    [InlineData(Rarity.Common, 88, 88, 88)]
    [InlineData(Rarity.Legendary, 255, 255, 255)]
    [InlineData(Rarity.None, 255, 255, 255)]
    public void A_cards_frame_takes_its_raritys_colour(Rarity rarity, byte r, byte g, byte b)
    {
        using var stage = new WidgetStage();
        var card = ShopWidgets.UpgradableCard(stage.Canvas, "Card", WidgetStage.TopLeft, Vector2.Zero);

        card.SetEntityRarity(rarity);

        Assert.Equal(Color.FromBytes(r, g, b), card.RarityFrame!.Color);
    }

    [Fact]
    public void A_card_shows_its_entity_and_clearing_it_forgets_everything()
    {
        using var stage = new WidgetStage();
        var card = ShopWidgets.UpgradableCard(stage.Canvas, "Card", WidgetStage.TopLeft, Vector2.Zero);
        // Hidden first, so that the ActiveSelf check below shows DisplayEntityData switching the
        // card on rather than finding it on already.
        card.SceneObject.SetActive(false);

        card.DisplayEntityData(7, "Kestrel", 3);
        card.SetEntitySprite(SWORD);

        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal((7, "Kestrel", "Level: 3"), (card.EntityID, card.Title!.Value, card.Stats!.Value));
        Assert.True(card.Picture!.SceneObject.ActiveSelf);

        card.ClearData();

        // An id of -1 marks a card that holds no entity; the texts become empty strings, not null.
        Assert.Equal((-1, "", ""), (card.EntityID, card.Title.Value, card.Stats.Value));
        Assert.Null(card.Picture.Picture);
        Assert.False(card.Picture.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cover_shows_its_picture_exactly_while_locked(bool locked)
    {
        using var stage = new WidgetStage();
        var card = ShopWidgets.UpgradableCard(stage.Canvas, "Card", WidgetStage.TopLeft, Vector2.Zero);

        card.CardLocker!.LockView(locked, SWORD);

        Assert.Equal(locked, card.CardLocker.SceneObject.ActiveSelf);
        // The picture is assigned in both cases. With locked = false the cover is inactive, yet
        // its image already holds SWORD.
        Assert.Same(SWORD, card.CardLocker.DisplayImage!.Picture);
    }

    [Fact]
    public void A_cards_buttons_lose_their_listeners_together_or_only_the_action_one()
    {
        using var stage = new WidgetStage();
        var card = ShopWidgets.UpgradableCard(stage.Canvas, "Card", WidgetStage.TopLeft, Vector2.Zero);
        card.CardInteractionButton!.OnClick.AddListener(() => { });
        card.CardButton!.SelfButton!.OnClick.AddListener(() => { });

        card.ClearControlButtonsDelegate();
        // The pair reads (interaction button, action button). Clearing the control buttons drops
        // the action listener and keeps the tap on the card, which is why 1 remains until
        // ClearAllButtonsDelegate runs.
        Assert.Equal((1, 0), (card.CardInteractionButton.OnClick.ListenerCount, card.CardButton.SelfButton.OnClick.ListenerCount));

        card.ClearAllButtonsDelegate();
        Assert.Equal(0, card.CardInteractionButton.OnClick.ListenerCount);
    }

    [Fact]
    public void An_action_button_takes_the_caption_and_picture_it_is_given()
    {
        using var stage = new WidgetStage();
        var button = ShopWidgets.ActionButton(stage.Canvas, "Action", WidgetStage.TopLeft, Vector2.Zero, new Vector2(160f, 44f));

        button.SetButtonInfo(new SpriteChangeButtonInfo("Upgrade", SWORD));

        Assert.Equal(("Upgrade", SWORD), (button.SelfText!.Value, button.SelfImage!.Picture));
    }

    [Fact]
    public void A_plain_card_list_reports_the_index_of_the_tapped_card()
    {
        using var stage = new WidgetStage();
        var cards = Enumerable.Range(0, 3)
            .Select(i => (ShopCardElement)ShopWidgets.UpgradableCard(stage.Canvas, "Card" + i, WidgetStage.TopLeft, new Vector2(i * 220f, 0f)))
            .ToList();
        var list = stage.Canvas.AddComponent<ShopReplacableContentView>(view => view.Cards = cards);
        var content = new RecordingContent();
        list.ConfigureContent(content);

        stage.Click(cards[1].CardInteractionButton!.SceneObject);

        Assert.Equal([1], content.Entities);
    }

    [Fact]
    public void Pack_cards_start_their_own_packs_purchase_and_never_an_entity()
    {
        using var stage = new WidgetStage();
        var row = Morvane.Menu.CurrencyShop.CurrencyShopCards.Row(stage.Canvas, 2, new Vector2(0f, 0f), null);
        var shop = new RecordingShopContent("small", "medium", "big", "huge");
        row.ConfigureContent(shop);

        stage.Click(row.Cards[1].SceneObject);
        // The second tap lands on the price inside card 0 rather than on the card itself and must
        // still buy that card's pack. Card 1 maps to "medium" and card 0 to "small", so the
        // purchases come out in tap order.
        stage.Click(((Morvane.Menu.CurrencyShop.CurrencyShopCard)row.Cards[0]).PriceContainer!.SceneObject);

        Assert.Equal(["medium", "small"], shop.Purchases);
        Assert.Empty(shop.Entities);
    }

    [Fact]
    public void An_action_button_shows_its_pressed_picture_only_while_held()
    {
        using var stage = new WidgetStage();
        var button = ShopWidgets.ActionButton(stage.Canvas, "Action", WidgetStage.TopLeft, Vector2.Zero, new Vector2(160f, 44f));
        button.SetButtonInfo(new SpriteChangeButtonInfo("$0.99", EMPTY_SLOT));
        button.SwapOnPress(SWORD);
        stage.Game.Step();

        stage.Game.MoveTo(button.SceneObject).Press().Step(2);
        Assert.Same(SWORD, button.SelfImage!.Picture);

        stage.Game.Release().Step(2);
        // Releasing brings back the picture last given through SetButtonInfo, so that call has to
        // come before the press for there to be something to return to.
        Assert.Same(EMPTY_SLOT, button.SelfImage.Picture);
    }

    [Fact]
    public void Cards_enter_one_after_another_and_a_hidden_card_takes_no_turn()
    {
        using var stage = new WidgetStage();
        var cards = Enumerable.Range(0, 3)
            .Select(i => (ShopCardElement)ShopWidgets.UpgradableCard(stage.Canvas, "Card" + i, WidgetStage.TopLeft, new Vector2(i * 220f, 0f)))
            .ToList();
        var list = stage.Canvas.AddComponent<ShopReplacableContentView>(view => view.Cards = cards);
        cards[1].SceneObject.SetActive(false);
        stage.Game.Step();

        // Resetting makes the hidden card transparent as well, so all three read 0 before the
        // entry starts.
        list.ResetAnimatedElements();
        Assert.All(cards, card => Assert.Equal(0f, Alpha(card)));

        list.Animate();
        // Half a stagger plus 0.02 s lies before the second turn as long as CARD_STAGGER exceeds
        // 0.04 s: card 0 is fading in while card 2 still waits.
        stage.Game.StepSeconds(CardEntrance.CARD_STAGGER / 2 + 0.02);
        Assert.True(Alpha(cards[0]) > 0f);
        Assert.Equal(0f, Alpha(cards[2]));

        // This second has to cover the rest of the entry for both visible cards; a longer stagger
        // or fade would need a longer wait.
        stage.Game.StepSeconds(1.0);
        Assert.Equal(1f, Alpha(cards[0]));
        Assert.Equal(1f, Alpha(cards[2]));
        Assert.Equal(System.Numerics.Vector3.One, cards[2].Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_entry_restarted_midway_starts_every_card_again_and_leaves_none_half_faded(bool hideOneMidway)
    {
        using var stage = new WidgetStage();
        var cards = Enumerable.Range(0, 3)
            .Select(i => ShopWidgets.UpgradableCard(stage.Canvas, "Card" + i, WidgetStage.TopLeft, new Vector2(i * 220f, 0f)).SceneObject)
            .ToList();
        stage.Game.Step();
        CardEntrance.Restart(cards);
        // Stops one stagger and 0.05 s into the entry, so the restart interrupts cards that are
        // partly in.
        stage.Game.StepSeconds(CardEntrance.CARD_STAGGER + 0.05);
        Assert.True(cards[0].GetComponent<Engine.Interface.CanvasGroup>()!.Alpha > 0f, "the first card is on its way in");

        if (hideOneMidway)
        {
            // Hidden while partly faded, this card is left out of the restarted entry and must not
            // keep its halfway alpha.
            cards[0].SetActive(false);
        }

        CardEntrance.Restart(cards);
        stage.Game.Step();
        var shown = cards.Where(card => card.ActiveSelf).ToList();
        // The limit is 0.2 rather than 0 because a frame has already run since the restart and may
        // have begun the first fade.
        Assert.All(shown, card => Assert.True(card.GetComponent<Engine.Interface.CanvasGroup>()!.Alpha < 0.2f, card.Name + " starts again"));

        // The wait is computed from the visible cards, 2 when one was hidden and 3 otherwise, with
        // 0.05 s to spare.
        stage.Game.StepSeconds(CardEntrance.SecondsFor(shown.Count) + 0.05);
        // Shown again without another entry, the card must already be at full alpha and scale,
        // just like those that were animated.
        cards[0].SetActive(true);
        Assert.All(cards, card => Assert.Equal((1f, Vector3.One), (card.GetComponent<Engine.Interface.CanvasGroup>()!.Alpha, card.Transform.LocalScale)));
    }

    private static float Alpha(ShopCardElement card) => card.SceneObject.GetComponent<Engine.Interface.CanvasGroup>()!.Alpha;
}
