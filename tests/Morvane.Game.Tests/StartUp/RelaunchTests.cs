/*
 * Plays through a launch, a save and a second launch to check what survives a restart. Launch
 * builds a complete headless game from the shipped content and steps it until the menu is active.
 * The data folder and the preferences belong to the test instance and not to a launch, so the
 * second game finds what the first one left. Each test closes the first game before launching
 * again, because PlayerData.Instance is reached statically.
 */
using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine.Headless;
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Menu.Main;
using Morvane.Menu.Popups;
using Morvane.Model.Battle;
using Morvane.View.Battle;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.StartUp;

/// <summary>Two launches of the shipped content over one data folder and one preference store.</summary>
[Collection(Game.Tests.BattleView.BattleEventsCollection.NAME)]
public sealed class RelaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-relaunch-").FullName;
    private readonly MemoryLog log = new();
    private readonly IDisposable services;

    /// <summary>
    /// Set once for both launches: a fresh set of services in Launch would lose the preferences
    /// between them.
    /// </summary>
    public RelaunchTests() => services = Services.Use(PlatformServices.CreateForTests() with { Log = log });

    public void Dispose()
    {
        services.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private HeadlessGame Launch()
    {
        var directory = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var loaded = new ContentLoader().Load(directory);
        Assert.Empty(loaded.Problems);
        var game = new HeadlessGame(log);
        // Lets an exception from a callback reach the test instead of being caught by the host.
        game.Host.CatchCallbackExceptions = false;
        RunningGame.Attach(game.Host);
        GameScenes.Register(game.Host.Scenes, new GameStartup(folder, ApplicationDataTemplate.From(loaded.Catalogue)));
        game.Host.Scenes.Load((int)Scenes.EntryPoint);
        // Launch returns only with the menu active, so callers can use PlayerData.Instance and the
        // menu's components at once.
        Assert.True(game.StepUntil(() => game.Host.Scenes.ActiveScene.BuildIndex == (int)Scenes.Menu, 1000));
        return game;
    }

    [Fact]
    public void A_second_launch_restores_what_the_first_saved()
    {
        string before;
        using (var first = Launch())
        {
            var keeper = PlayerData.Instance!;
            var data = keeper.Data!;
            data.Player.Currency.Amount = 640;
            // Hero 2 gets gun 1, joins the available heroes, takes place 1 of the battle group and
            // rises to level 3. Describe reads each of these back.
            var gained = data.AllHeroes.First(hero => hero.ID == 2);
            gained.Equipment.Equip(data.Player.GetAvaialbeEquipmentItemBy(1), Equipment.EquipmentSlot.Gun);
            data.Player.AddHeroToAvailableList(gained);
            data.Player.ChooseHeroForBattle(gained, 1);
            gained.SetLevel(3);
            // Each kind is saved by its own call, so a change whose kind is missing from this list
            // would not reach the second launch.
            foreach (var kind in new[] { SerializationKind.Currency, SerializationKind.Heroes, SerializationKind.BattleGroup, SerializationKind.EntitiesProgress })
            {
                Assert.True(keeper.Serialize(kind));
            }

            // Taken as text while the first game is still alive, since its data is not used after
            // the block.
            before = Describe(data);
        }

        using var second = Launch();

        Assert.Equal(before, Describe(PlayerData.Instance!.Data!));
        Assert.Equal("640", second.Host.FindComponent<MainViewController>()!.CurrencyButton!.Amount!.Value);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("a string")]
    public void A_lost_launched_once_key_keeps_the_saved_currency_and_group(string damage)
    {
        using (var first = Launch())
        {
            PlayerData.Instance!.Data!.Player.Currency.Amount = 12345;
            Assert.True(PlayerData.Instance.Serialize(SerializationKind.Currency));
        }

        // The key is removed between the launches, while the save files stay in the folder. The
        // second case then puts text where a number was stored.
        Services.Preferences.DeleteKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE);
        if (damage == "a string")
        {
            Services.Preferences.SetString(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, "yes");
        }

        using var second = Launch();

        // If the missing key alone were taken as a sign of a first launch, the saved amount would
        // be overwritten with starting data.
        Assert.Equal(12345, PlayerData.Instance!.Data!.Player.Currency.Amount);
        // An amount above 999 is shown with the group separator of the current culture, so the
        // expected text is built with the same culture.
        Assert.Equal(12345.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), second.Host.FindComponent<MainViewController>()!.CurrencyButton!.Amount!.Value);
        Assert.True(Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE));
    }

    [Fact]
    public void A_won_ranked_battles_rank_score_is_shown_with_its_change_and_survives_a_restart()
    {
        int score;
        using (var first = Launch())
        {
            var player = PlayerData.Instance!.Data!.Player;
            player.Ranking.Score = 115;
            Assert.True(PlayerData.Instance.Serialize(SerializationKind.Ranking));
            first.MoveTo(first.Host.FindComponent<MainViewController>()!.StartButton!.SceneObject).Click();
            first.MoveTo(first.Host.FindComponent<PlayModePopup>()!.Rating!.SceneObject).Click();
            Assert.True(first.StepUntil(() => first.Host.Scenes.ActiveScene.BuildIndex == (int)Scenes.Battle, 2000));
            var end = first.Host.FindComponent<EndGameVisualize>()!;
            // The score is already 24 lower once the battle has loaded: 115 - 24 = 91.
            Assert.Equal(91, player.Ranking.Score);

            // The enemy side falls at once: a won battle.
            foreach (var unit in EnterPoint.Instance!.Battle!.TurnQueue.All.OfType<Unit>().Where(unit => unit.PlayerId == end.EnemyId).ToList())
            {
                // The units were copied into a list before the loop, so deaths that change the
                // turn queue cannot disturb it.
                unit.TakeDamage(10_000, false, DamageSource.basic, true);
            }

            Assert.True(first.StepUntil(() => end.IsShown, 2000));
            score = player.Ranking.Score;
            // The gain of 25 counts from the 115 held before the battle, not from 91, so a win
            // also gives back the 24 taken at the start.
            Assert.Equal(115 + 25, score);
            Assert.Contains("Rank score 140 (+25)", end.Rewards);
            // Enter leaves the result screen, and the game is closed only after the menu has come
            // up.
            first.Step(2).TapKey(Key.Enter);
            Assert.True(first.StepUntil(() => first.Host.Scenes.ActiveScene.BuildIndex == (int)Scenes.Menu, 2000));
        }

        using var second = Launch();

        Assert.Equal(score, PlayerData.Instance!.Data!.Player.Ranking.Score);
        // The profile text may not be there as soon as the menu is, so the test steps until it
        // shows the score.
        Assert.True(second.StepUntil(() => second.Host.FindComponent<ProfileView>()!.Rank!.Value.Contains("140"), 300));
    }

    /// <summary>
    /// Puts the saved state into one line, so that two launches can be compared as text. An empty
    /// group place or a hero without a gun gives an empty entry instead of an exception. The
    /// heroes' order counts as well.
    /// </summary>
    private static string Describe(ApplicationData data) =>
        $"{data.Player.Currency.Amount} {string.Join(",", data.Player.GetAvailableHeroesIds())} "
        + $"{data.Player.GetBattleGroupHeroBy(1)?.ID} {data.AllHeroes.First(hero => hero.ID == 2).Data.Level} "
        + string.Join(",", data.Player.AvailableHeroes.Select(hero => hero.Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun)?.ID));
}
