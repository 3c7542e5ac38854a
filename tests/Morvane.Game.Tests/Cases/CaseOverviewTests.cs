/*
 * Follows a case through its screen in the running game: buying, tapping, the opening animation,
 * the rewards and what ends up saved. CaseRun supplies the menu, the player, a clock that can be
 * set and shortcuts such as OpenOverview, Buy and Open. Most tests set the gold, open a screen,
 * act on it, and compare shards, gold and saved data with a snapshot taken earlier. When that
 * snapshot is taken matters, since buying and opening both change the player's state.
 */
using System.Globalization;
using System.Numerics;
using Morvane.Advertisements;
using Morvane.Audio;
using Morvane.Engine;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu.CaseOverview;
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Game.Tests.Cases;

/// <summary>The case screen on the real menu of the shipped game: buying, opening, crediting and saving.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class CaseOverviewTests
{
    /// <summary>
    /// Leaves the player with exactly the given quests, as new objects built from the catalogue's
    /// data. An id that is missing or listed twice makes Single throw, so a wrong set-up fails at
    /// once.
    /// </summary>
    private static void AddQuests(CaseRun run, params int[] ids)
    {
        // In place of the day's quests, which may not include the case's.
        run.Player.ClearPendingQuests();
        foreach (var id in ids)
        {
            run.Player.AddPendingQuest(new Quest(run.Menu.Data.AllQuests.Single(quest => quest.ID == id).Data));
        }
    }

    [Fact]
    public void A_rare_case_bought_and_tapped_twice_is_drawn_once_credited_whole_saved_and_locked_again()
    {
        using var run = new CaseRun();
        run.Player.Currency.Amount = 1000;
        AddQuests(run, 40, 42);
        var screen = run.OpenOverview(Case.CaseID.Rare);
        Assert.True(screen.Locker!.ActiveSelf, "a case not bought is locked");

        run.Buy();

        // The price of 600 is taken at the purchase: 1000 - 600 = 400. The case is owed from then
        // on, and that is already saved before it is opened.
        Assert.Equal(400, run.Player.Currency.Amount);
        Assert.True(run.Player.HasCasePendingOpen((int)Case.CaseID.Rare));
        Assert.False(screen.Locker.ActiveSelf);
        Assert.Contains("2", run.SavedFiles()["PendingCasesIDs.txt"]);
        // Taken after buying and before the first tap, so that the differences found later come
        // from the opening alone.
        var before = run.ShardTotal();
        var savedBefore = run.SavedFiles();
        var openingSounds = 0;
        run.Menu.Run.Game.Host.Sound.EffectStarted += tone => openingSounds += tone == InterfaceTones.CASE_OPEN ? 1 : 0;

        run.TapCase();
        // Waits only for the lid and the light, so the second tap lands while the opening is still
        // running.
        run.Menu.Run.Game.StepSeconds(ObjectView.LID_SECONDS + ObjectView.LIGHT_SECONDS);
        run.TapCase();
        Assert.False(run.Rewards.IsVisible(), "the rewards wait for the last shard to fly out");
        // Nothing is credited yet: the shards arrive together at the end of the animation.
        Assert.Equal(before, run.ShardTotal());
        run.Menu.Run.Game.StepSeconds(CaseRun.OPENING_SECONDS);

        Assert.True(run.Rewards.IsVisible());
        // One sound for two taps shows that the second did not start another opening.
        Assert.Equal(1, openingSounds);
        Assert.Equal(before + run.CaseOf(Case.CaseID.Rare).ContentCapacity, run.ShardTotal());
        // The case also pays 60 gold: 400 + 60 = 460.
        Assert.Equal(460, run.Player.Currency.Amount);
        Assert.Equal(60, run.Rewards.GoldAmount);
        // Each quest moves by one for the whole opening, not by one for each shard.
        Assert.Equal([1, 1], new[] { 40, 42 }.Select(id => run.Player.GetPendingQuestWith(id)!.Data.Acquired));
        Assert.False(run.Player.HasCasePendingOpen((int)Case.CaseID.Rare));
        var saved = run.SavedFiles();
        Assert.DoesNotContain("2", saved["PendingCasesIDs.txt"]);
        Assert.NotEqual(savedBefore["PlayerEntitiesProgress.txt"], saved["PlayerEntitiesProgress.txt"]);
        // The quest file may not exist before the opening, in which case the earlier value is null
        // and differs from any saved text.
        Assert.NotEqual(savedBefore.GetValueOrDefault("PendingQuests.txt"), saved["PendingQuests.txt"]);
        Assert.Equal(460, run.Menu.Run.Platform.Preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY));

        // The popup's OK leaves; coming back finds the case locked, and a tap on it opens nothing.
        run.Menu.Click(run.Rewards.Ok!);
        // Reopening the screen must show the lock again, since the one case that was bought has
        // been used up.
        run.OpenOverview(Case.CaseID.Rare);
        Assert.True(screen.Locker.ActiveSelf);
        Assert.Equal(before + run.CaseOf(Case.CaseID.Rare).ContentCapacity, run.ShardTotal());
    }

    [Fact]
    public void A_street_crate_names_its_price_before_it_is_bought_and_its_sixteen_shards_show_as_one_card_per_entity()
    {
        using var run = new CaseRun();
        run.Player.Currency.Amount = 1000;
        var screen = run.OpenOverview(Case.CaseID.Common);
        Assert.Equal("Unlock for 200 gold", screen.UnlockCaption!.Value);

        run.Menu.Click(screen.UnlockButton!);
        var confirm = run.Menu.Popups.GetPopup<ConfirmationPopup>();
        Assert.Equal("Open Street Crate for 200 gold?", confirm.MainText!.Value);
        Assert.NotNull(confirm.Image!.Picture);
        run.Menu.Click(confirm.OK!);
        // Taken after the purchase, so the differences below hold only what the opening credited.
        var before = run.Shards();
        run.Open();

        // Keeps only the entities whose count changed, with the amount gained, so that its size is
        // the number of cards to expect.
        var credited = run.Shards().Where(pair => pair.Value != before[pair.Key]).ToDictionary(pair => pair.Key, pair => pair.Value - before[pair.Key]);
        Assert.Equal(16, credited.Values.Sum());
        var cards = run.Rewards.Rewards.Where(card => card.SceneObject.ActiveSelf).ToList();
        Assert.Equal(credited.Count, cards.Count);
        // The cards are labelled like "× 3"; stripping the sign and the space leaves the number,
        // and together they must account for all 16 shards.
        Assert.Equal(16, cards.Sum(card => int.Parse(card.Amount!.Value.TrimStart('×', ' '), CultureInfo.InvariantCulture)));
        Assert.All(cards, card => Assert.StartsWith("× ", card.Amount!.Value));
        Assert.Equal("25 gold", run.Rewards.GoldReward!.Value);
        Assert.NotNull(run.Rewards.Coin!.Picture);

        // Every card lies inside the grid that scrolls, so the last row can be reached.
        var grid = run.Rewards.Scroll!.Content!.RectTransform!;
        // A card's y plus its height is its far edge, which must lie between 0 and the height of
        // the grid.
        Assert.All(cards, card => Assert.InRange(card.SceneObject.RectTransform!.AnchoredPosition.Y + card.SceneObject.RectTransform.SizeDelta.Y, 0f, grid.SizeDelta.Y));
    }

    [Fact]
    public void A_draw_holding_a_shard_the_catalogue_does_not_know_changes_nothing_and_the_case_stays_owed()
    {
        using var run = new CaseRun();
        run.Player.Currency.Amount = 1000;
        run.OpenOverview(Case.CaseID.Rare);
        run.Buy();
        var rare = run.CaseOf(Case.CaseID.Rare);
        var known = rare.Data.Shards.First(shard => shard.Rarity == Rarity.Rare);
        var stranger = new EquipmentItem(new InventoryEntityData { ID = 9999, Name = "Stranger", Provider = Equipment.ProviderType.NHS });
        // The content is swapped after the purchase, so the case is already paid for when the
        // unknown item turns up. A known shard is kept beside it, so there is also something that
        // could be credited by mistake.
        rare.UpdateCaseContent([known, new Shard(stranger, null, 1)]);
        // Shards and files are both captured just before the opening, to show that the failure
        // leaves neither half changed.
        var shards = run.Shards();
        var saved = run.SavedFiles();

        run.Open();

        Assert.Equal(shards, run.Shards());
        Assert.Equal(400, run.Player.Currency.Amount);
        // The price stays paid, so the case has to stay owed or the player would lose both.
        Assert.True(run.Player.HasCasePendingOpen((int)Case.CaseID.Rare));
        Assert.Equal(saved, run.SavedFiles());
        Assert.False(run.Rewards.IsVisible());
        var notice = run.Menu.Popups.GetPopup<NotificationPopup>();
        Assert.Equal(CaseOverviewViewController.OPENING_FAILED_TITLE, notice.Title!.Value);
        Assert.True(run.Overview.OpenHint!.SceneObject.ActiveSelf, "the case can be tapped again");
        Assert.Contains(run.Menu.Run.Log.Messages(LogLevel.Error), message => message.Contains("Item 9999", StringComparison.Ordinal));
    }

    [Fact]
    public void An_opening_whose_case_is_no_longer_owed_when_the_animation_ends_credits_nothing()
    {
        using var run = new CaseRun();
        run.Player.Currency.Amount = 1000;
        run.OpenOverview(Case.CaseID.Rare);
        run.Buy();
        var shards = run.Shards();

        run.TapCase();
        // Removed while the animation runs, after the tap was accepted, so the opening has to
        // check again at its end whether the case is owed.
        run.Player.RemovePendingCase((int)Case.CaseID.Rare);
        run.Menu.Run.Game.StepSeconds(CaseRun.OPENING_SECONDS);

        Assert.Equal(shards, run.Shards());
        // Only the price is gone: the case's 60 gold is withheld along with its shards.
        Assert.Equal(400, run.Player.Currency.Amount);
        Assert.False(run.Rewards.IsVisible());
        Assert.Contains(run.Menu.Run.Log.Messages(LogLevel.Warning), message => message.Contains("not owed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gold_video_doubles_the_gold_once_and_its_button_goes_dead()
    {
        using var run = new CaseRun();
        var videos = ScriptedVideos.Finishing(RewardType.GoldMultiply);
        run.Player.Currency.Amount = 1000;
        run.OpenOverview(Case.CaseID.Rare);
        // Set before the case is opened, so the reward button asks the scripted videos.
        run.Overview.Videos = videos;
        run.Buy();
        run.Open();

        run.Menu.Click(run.Rewards.Advertisement!);
        run.Menu.Click(run.Rewards.Advertisement!);
        // Reports the reward directly, past the button, to show that a repeated notification pays
        // nothing either.
        run.Overview.Presenter!.Interactor!.NotifyReward(RewardType.GoldMultiply);

        Assert.Equal(1, videos.GoldRequests);
        // 1000 - 600 leaves 400; the case pays 60 and the video another 60, which makes 520.
        Assert.Equal(400 + 60 + 60, run.Player.Currency.Amount);
        Assert.Equal(120, run.Rewards.GoldAmount);
        Assert.False(run.Rewards.Advertisement!.Interactable);
        Assert.Equal(520, run.Menu.Run.Platform.Preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY));
    }

    [Fact]
    public void A_skipped_gold_video_leaves_the_screen_with_the_gold_paid_once()
    {
        using var run = new CaseRun();
        run.Player.Currency.Amount = 1000;
        run.OpenOverview(Case.CaseID.Rare);
        // This video ends without a reward, so the doubling must not happen, yet the screen must
        // still be left.
        run.Overview.Videos = new ScriptedVideos(notifier => notifier.NotifyNothing());
        run.Buy();
        run.Open();

        run.Menu.Click(run.Rewards.Advertisement!);

        Assert.Equal(460, run.Player.Currency.Amount);
        Assert.NotSame(run.Overview, run.Menu.Navigation.TopViewController);
    }

    [Fact]
    public void The_free_case_opens_once_then_waits_four_hours_counted_on_instants_across_midnight()
    {
        using var run = new CaseRun();
        // Opened at 22:00, so the four hours end at 02:00 on the next day.
        run.Clock.UtcNow = new DateTime(2026, 3, 1, 22, 0, 0, DateTimeKind.Utc);
        run.OpenOverview(Case.CaseID.Free);
        Assert.False(run.Overview.Locker!.ActiveSelf, "the free case is the player's once its screen shows");

        run.Open();

        Assert.True(run.Rewards.IsVisible());
        var stored = run.Menu.Run.Platform.Preferences.GetString(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN, "");
        // The moment of opening is stored as whole Unix seconds in text, which keeps the date as
        // well as the time of day.
        Assert.Equal(new DateTimeOffset(run.Clock.UtcNow).ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture), stored);
        Assert.Equal(TimeSpan.FromHours(4), run.CaseOf(Case.CaseID.Free).Data.TimeTillNextOpen);
        run.Menu.Click(run.Rewards.Ok!);
        var total = run.ShardTotal();

        // At 01:00 the next day the wait has an hour to go; times of day alone would call it long over.
        run.Clock.UtcNow = new DateTime(2026, 3, 2, 1, 0, 0, DateTimeKind.Utc);
        run.OpenOverview(Case.CaseID.Free);
        Assert.False(run.Overview.OpenHint!.SceneObject.ActiveSelf);
        // Tries to open regardless of the hidden hint; the unchanged total shows that the tap
        // itself is refused.
        run.Open();
        Assert.Equal(total, run.ShardTotal());

        // Leaves the screen, so that it is shown anew and works out the wait again at the later
        // time.
        run.Menu.Press(Engine.Backend.Key.Escape);
        // Exactly four hours after the first opening: the wait is over at the limit itself, not
        // only past it.
        run.Clock.UtcNow = new DateTime(2026, 3, 2, 2, 0, 0, DateTimeKind.Utc);
        run.OpenOverview(Case.CaseID.Free);
        run.Open();
        Assert.Equal(total + run.CaseOf(Case.CaseID.Free).ContentCapacity, run.ShardTotal());
    }

    [Fact]
    public void A_legendary_case_shows_its_content_locked_but_cannot_be_bought_or_opened()
    {
        using var run = new CaseRun();
        // With the purse full, a lack of gold cannot be what stops the purchase.
        run.Player.Currency.Amount = run.Player.Currency.MaxAmount;
        var screen = run.OpenOverview(Case.CaseID.Legendary);

        run.Menu.Click(screen.UnlockButton!);

        Assert.True(screen.Locker!.ActiveSelf);
        Assert.False(run.Menu.Popups.GetPopup<ConfirmationPopup>().IsVisible());
        Assert.Equal(run.Player.Currency.MaxAmount, run.Player.Currency.Amount);
        // Being locked hides nothing: there is one active element for each item the case can hold.
        Assert.Equal(run.CaseOf(Case.CaseID.Legendary).PossibleItems.Count, screen.ContentView!.CaseItems.Count(item => item.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Not_enough_credits_asks_nothing_and_the_exact_price_leaves_nothing()
    {
        using var run = new CaseRun();
        // One below the price of 600, so together with the exact amount further down both sides of
        // the limit are checked.
        run.Player.Currency.Amount = 599;
        run.OpenOverview(Case.CaseID.Rare);

        run.Menu.Click(run.Overview.UnlockButton!);
        Assert.False(run.Menu.Popups.GetPopup<ConfirmationPopup>().IsVisible());

        run.Player.Currency.Amount = 600;
        run.Buy();
        Assert.Equal(0, run.Player.Currency.Amount);
        Assert.True(run.Player.HasCasePendingOpen((int)Case.CaseID.Rare));
    }

    [Fact]
    public void A_shard_held_for_a_second_shows_its_hint_inside_the_window_and_a_shorter_press_shows_none()
    {
        using var run = new CaseRun();
        var screen = run.OpenOverview(Case.CaseID.Common);
        var hint = run.Menu.Popups.GetPopup<InfoPopup>();
        // The last shard of the first row lies against the window's right edge.
        var element = screen.ContentView!.CaseItems[CaseOverviewContent.PER_ROW - 1];
        // The same index as the element above, because the grid shows the shards in the order of
        // the case's list.
        var shard = run.CaseOf(Case.CaseID.Common).Data.Shards[CaseOverviewContent.PER_ROW - 1];

        // Half a second is too short for the hint, while the 1.1 s below passes the one second it
        // needs.
        run.Menu.Run.Game.MoveTo(element.SceneObject).Hold(0.5);
        Assert.False(hint.IsVisible());

        run.Menu.Run.Game.MoveTo(element.SceneObject).Hold(1.1);
        run.Menu.Run.Game.Step();

        Assert.True(hint.IsVisible());
        Assert.Equal(screen.Presenter!.GetDataForElement(shard.EntityID, shard.Kind).Name, hint.Title!.Value);
        Assert.False(string.IsNullOrEmpty(hint.Info!.Value));
        var panel = hint.Content!.RectTransform!.ScreenRect;
        var window = hint.SceneObject.RectTransform!.ScreenRect;
        // All four edges are checked, since a panel placed at the element would be at risk of
        // running past the right one.
        Assert.True(panel.X >= window.X && panel.Right <= window.Right && panel.Y >= window.Y && panel.Bottom <= window.Bottom,
            $"the hint {panel} lies inside the window {window}");
    }

    /// <summary>
    /// Rows are the shard count divided by five and rounded up: 12 gives 3, 10 gives exactly 2, and
    /// a single shard still takes a row.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(10, 2)]
    [InlineData(1, 1)]
    public void The_grid_shows_one_element_per_shard_in_rows_of_five(int shards, int rows)
    {
        using var run = new CaseRun();
        var common = run.CaseOf(Case.CaseID.Common);
        // The screen is shown once with the full content and closed again, so the second showing
        // has to drop the elements it no longer needs.
        run.OpenOverview(Case.CaseID.Common);
        run.Menu.Press(Engine.Backend.Key.Escape);
        common.UpdateCaseContent([.. common.Data.Shards.Take(shards)]);

        var screen = run.OpenOverview(Case.CaseID.Common);

        Assert.Equal(shards, screen.ContentView!.CaseItems.Count(item => item.SceneObject.ActiveSelf));
        // The height of the scrolled content follows the number of rows, so 12 shards make it
        // three row heights tall.
        Assert.Equal(rows * CaseOverviewContent.ROW_HEIGHT, screen.ContentView.RectContent!.RectTransform!.SizeDelta.Y);
    }

    [Theory]
    [InlineData(Case.CaseID.Free, "Free!")]
    [InlineData(Case.CaseID.Rare, "600")]
    public void The_price_reads_free_for_the_free_case(Case.CaseID id, string cost)
    {
        using var run = new CaseRun();

        var screen = run.OpenOverview(id);

        Assert.Equal(cost, screen.ContentView!.Cost!.Value);
    }

    [Fact]
    public void The_drop_rates_panel_shows_the_figures_of_the_rare_generator()
    {
        using var run = new CaseRun();
        var screen = run.OpenOverview(Case.CaseID.Rare);

        run.Menu.Click(screen.DropRatesButton!);

        var panel = run.Menu.Popups.GetPopup<DropRatesPopup>();
        Assert.True(panel.IsVisible());
        // The expected figures come from the generator itself, so the panel is compared with the
        // odds the generator gives and not with a copied text.
        var generator = new RareShardChanceGenerator([]);
        // Runs through all 100 rolls from 0 to 99 and counts those that give the rarity: 21 hits
        // are 21 / 100, shown as 21 %.
        string Share(Rarity rarity) => DropRatesText.Percent(Enumerable.Range(0, 100).Count(a => generator.LuckyRarityAt(a) == rarity) / 100d);
        Assert.Contains($"Shards 1–15:</color> Rare 100 %", panel.Info!.Value);
        Assert.Contains($"Shard 16 (lucky):</color> Mythical {Share(Rarity.Mythical)}, Rare {Share(Rarity.Rare)}, Common {Share(Rarity.Common)}", panel.Info.Value);
        // The two checks above would follow any change to the generator, so this one pins the
        // figures themselves; 21, 10 and 69 add up to 100.
        Assert.Equal("Mythical 21 %, Rare 10 %, Common 69 %", $"Mythical {Share(Rarity.Mythical)}, Rare {Share(Rarity.Rare)}, Common {Share(Rarity.Common)}");
    }
}
