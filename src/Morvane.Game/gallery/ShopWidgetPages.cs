/*
 * Builds three gallery pages for the shop's widgets from literal sample data, with no player or
 * shop behind them. Cards and ButtonsAndPacks start from WidgetPages.Page, lay widgets out at
 * fixed offsets and push them into a state through the widgets' own setters. ModelHolders instead
 * sets up a camera and a bare canvas, because its subjects stand in the world. Captions come from
 * WidgetPages.Caption, and there one of them doubles as the click readout.
 */
using System.Numerics;
using Morvane.App;
using Morvane.Art.Pictures;
using Morvane.Engine.Scenes;
using Morvane.Menu;
using Morvane.Menu.CurrencyShop;
using Morvane.Model;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.Gallery;

/// <summary>Pages of the shop widgets in every state they can show.</summary>
public static class ShopWidgetPages
{
    /// <summary>
    /// Passed as the anchor, so the offsets beside it count from the page's top left corner,
    /// whereas captions count from the centre.
    /// </summary>
    private static readonly Vector2 TOP_LEFT = Vector2.Zero;

    /// <summary>Hero and item cards: owned at each rarity, selected, locked and in development.</summary>
    public static void Cards(Scene scene)
    {
        var page = WidgetPages.Page(scene);
        var pictures = new PictureSource(PictureSubjects.None, Services.Log);
        (string Caption, Rarity Rarity, string Picture, string Action)[] owned =
        [
            ("owned, common", Rarity.Common, "hero/1", "Upgrade"),
            ("owned, rare", Rarity.Rare, "gun/rifle", "Select"),
            ("owned, mythical", Rarity.Mythical, "hero/5", "Selected"),
        ];
        // Running left edge of the next card. It grows by a card's width plus a gap of 40 after
        // each card, so the locked card starts at 160 plus three card widths; a card added to the
        // table pushes the later ones along.
        var x = 40f;
        foreach (var (caption, rarity, picture, action) in owned)
        {
            var card = Card(page, caption, x);
            card.DisplayEntityData(1, rarity + " one", 3);
            card.SetEntityRarity(rarity);
            card.SetEntitySprite(pictures.Get(picture));
            // The word itself picks the face: only the exact text "Selected" gets the pressed one,
            // so rewording that entry in the table changes the look too.
            card.CardButton!.SetButtonInfo(new SpriteChangeButtonInfo(action, action == "Selected" ? ShopWidgets.ActionPressedFace : ShopWidgets.ActionFace));
            x += ShopWidgets.UpgradableCardSize.X + 40f;
        }

        var locked = Card(page, "locked", x);
        locked.DisplayEntityData(2, "Not yet yours", 0);
        locked.SetEntitySprite(pictures.Get("hero/2"));
        locked.CardButton!.SetButtonInfo(new SpriteChangeButtonInfo("Create", ShopWidgets.ActionFace));
        // The lock goes on after the data, picture and button are set, so the card beneath is
        // already filled in when it is covered.
        locked.CardLocker!.LockView(true, pictures.Get("icon/lock"));
        x += ShopWidgets.UpgradableCardSize.X + 40f;

        var inDevelopment = Card(page, "in development", x);
        inDevelopment.DisplayEntityData(3, "Coming later", 1);
        inDevelopment.CardButton!.SetButtonInfo(new SpriteChangeButtonInfo(string.Empty, ShopWidgets.ActionFace));
        inDevelopment.CardButton.SelfButton!.Interactable = false;
        // Called once the data and the disabled button are in place and before the lock view, so
        // the "icon/new" picture is set last, after the clearing.
        inDevelopment.ClearData();
        inDevelopment.CardLocker!.LockView(true, pictures.Get("icon/new"));
    }

    /// <summary>Tabs with and without their mark, picture buttons empty and full, and pack cards for sale and over the cap.</summary>
    public static void ButtonsAndPacks(Scene scene)
    {
        var page = WidgetPages.Page(scene);
        var pictures = new PictureSource(PictureSubjects.None, Services.Log);

        var tabs = ShopWidgets.TabRow(page, "Tabs", ["Guns", "Chips", "Implants"], TOP_LEFT, new Vector2(40f, 40f));
        // Each tab's state is set by hand, since no click chooses one here. The pending mark is a
        // separate call from the state, which lets the middle tab carry it while unselected.
        tabs.Buttons[0].SetState(true);
        tabs.Buttons[1].SetState(false);
        tabs.Buttons[1].SetPendingUpgradeMarkState(true);
        tabs.Buttons[2].SetState(false);
        WidgetPages.Caption(page, "tabs: selected, with a pending upgrade, plain", new Vector2(-330f, -220f));

        ShopWidgets.PictureButton(page, "EmptySlot", TOP_LEFT, new Vector2(640f, 6f), pictures.Get("rarity/common/gun"));
        // Both slots are built with the same rarity picture; SetSprite then adds the gun to this
        // one only, so the pair differs in nothing else.
        ShopWidgets.PictureButton(page, "FullSlot", TOP_LEFT, new Vector2(760f, 6f), pictures.Get("rarity/common/gun")).SetSprite(pictures.Get("gun/shotgun"));
        WidgetPages.Caption(page, "picture buttons: empty, holding a gun", new Vector2(108f, -220f));

        var currency = MenuWidgets.Currency(page, pictures);
        currency.SetCurrency(41_000);
        WidgetPages.Caption(page, "the currency button", new Vector2(520f, -200f));

        // The row is made for as many cards as there are packs, and the offers below are projected
        // from the same list, so the two counts agree.
        var packs = CurrencyShopCards.Row(page, CurrencyPacks.All.Count, new Vector2(0f, 100f), pictures);
        // A fixed culture keeps prices and amounts alike on any machine: an amount of 41000 reads
        // "41,000" whatever the system's locale.
        var formatter = new PriceFormatter(System.Globalization.CultureInfo.GetCultureInfo("en-US"));
        // Matched to the packs by position, so the second pack costs 4.99. The list needs at least
        // one price per pack: a shortage throws IndexOutOfRangeException while the offers are
        // built.
        decimal[] prices = [0.99m, 4.99m, 19.99m, 99.99m];
        // Each offer wraps a copy of the real pack, keeping its id and amount but with a sample
        // title and price. The id "huge" decides two things together, the false flag and the limit
        // text; other ids get true and null.
        packs.DisplayOffers(
        [
            .. CurrencyPacks.All.Select((pack, i) => new CurrencyPackOffer(
                new CurrencyPack(pack.ProductId, pack.Amount, "Pack " + pack.ProductId, prices[i], formatter.Format(prices[i], "USD")),
                pack.Amount.ToString("N0", formatter.Culture),
                pack.ProductId != "huge",
                pack.ProductId == "huge" ? "Over the 1,000,000 " + MenuTexts.CURRENCY_NAME + " limit" : null)),
        ]);
        WidgetPages.Caption(page, "packs: three for sale, one over the cap", new Vector2(0f, 290f));
    }

    /// <summary>Model holders: a hero, a case and an item, each built under its holder and turned to face the viewer; a click names the one pressed.</summary>
    public static void ModelHolders(Scene scene)
    {
        var look = new Vector3(0f, 0.7f, 0f);
        var camera = scene.CreateObject("HolderCamera").AddComponent<Engine.World.Camera>(c =>
        {
            c.Target = look;
            c.FieldOfView = 36f;
            // The camera draws this layer alone, so the models attached below must be given the
            // same layer to be seen.
            c.Layers = [SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME];
        });
        // Placed relative to the target, at (0, 2.3, 6.5), so it looks slightly down on the
        // models; moving the target carries the eye with it.
        camera.Transform.LocalPosition = look + new Vector3(0f, 1.6f, 6.5f);

        // No page background: the interface is drawn over the world and would hide the models and take their clicks.
        var canvas = scene.CreateInterfaceObject("Captions");
        canvas.AddComponent<Engine.Interface.Canvas>();
        // Made before the holders because their click handlers write to it.
        var pressed = WidgetPages.Caption(canvas, "click a model", new Vector2(0f, 280f));
        // Guns are built at half size for the hand that holds them, and point along their length.
        (string Model, float X, float Yaw, float Scale)[] held = [("hero/4", -2.2f, 0.3f, 1f), ("case/rare", 0f, -0.4f, 1f), ("gun/rifle", 2.2f, MathF.PI / 2f, 3f)];
        for (var i = 0; i < held.Length; i++)
        {
            // A fresh local in every pass, so a lambda that captures it keeps its own row, which
            // the shared loop counter would not give it.
            var entry = held[i];
            var holder = scene.CreateObject("Holder" + i).AddComponent<HoldableModelObject>(h =>
                h.FrontFaceRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(entry.Yaw, 0f, 0f));
            // Only the enlarged gun, at scale 3, is raised by 0.6; the hero and the case stay at
            // height zero.
            holder.Transform.LocalPosition = new Vector3(entry.X, entry.Scale > 1f ? 0.6f : 0f, 0f);
            holder.Transform.LocalScale = new Vector3(entry.Scale);
            var model = new Model3DObject();
            // Ids run from 1 to 3, one per holder, so that no two models share one.
            model.Define(i + 1, new ModelTemplate(entry.Model));
            holder.AttachPhysicalObject(model, SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME);
            var name = entry.Model;
            // Setting Value replaces the caption's whole markup, including the colour tag that
            // Caption wrapped round the first text, so the tag is repeated here.
            holder.OnObjectClick += _ => pressed.Value = "<color=#aab6c4>pressed " + name + "</color>";
        }
    }

    private static UpgradableShopCard Card(Engine.Objects.SceneObject page, string caption, float x)
    {
        // The caption's x is the card's left edge plus half its width, less 640 to go from an
        // offset counted from the left to one counted from the centre. For the first card, at 40,
        // that is half the card's width minus 600.
        var card = ShopWidgets.UpgradableCard(page, caption, TOP_LEFT, new Vector2(x, 70f));
        WidgetPages.Caption(page, caption, new Vector2(x + ShopWidgets.UpgradableCardSize.X / 2f - 640f, 58f));
        return card;
    }
}
