using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine.Headless;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.StartUp;

/// <summary>Two launches of the shipped content over one data folder and one preference store.</summary>
public sealed class RelaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-relaunch-").FullName;
    private readonly MemoryLog log = new();
    private readonly IDisposable services;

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
        game.Host.CatchCallbackExceptions = false;
        RunningGame.Attach(game.Host);
        GameScenes.Register(game.Host.Scenes, new GameStartup(folder, ApplicationDataTemplate.From(loaded.Catalogue)));
        game.Host.Scenes.Load((int)Scenes.EntryPoint);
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
            var gained = data.AllHeroes.First(hero => hero.ID == 2);
            gained.Equipment.Equip(data.Player.GetAvaialbeEquipmentItemBy(1), Equipment.EquipmentSlot.Gun);
            data.Player.AddHeroToAvailableList(gained);
            data.Player.ChooseHeroForBattle(gained, 1);
            gained.SetLevel(3);
            foreach (var kind in new[] { SerializationKind.Currency, SerializationKind.Heroes, SerializationKind.BattleGroup, SerializationKind.EntitiesProgress })
            {
                Assert.True(keeper.Serialize(kind));
            }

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

        Services.Preferences.DeleteKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE);
        if (damage == "a string")
        {
            Services.Preferences.SetString(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, "yes");
        }

        using var second = Launch();

        Assert.Equal(12345, PlayerData.Instance!.Data!.Player.Currency.Amount);
        Assert.Equal(12345.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), second.Host.FindComponent<MainViewController>()!.CurrencyButton!.Amount!.Value);
        Assert.True(Services.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE));
    }

    private static string Describe(ApplicationData data) =>
        $"{data.Player.Currency.Amount} {string.Join(",", data.Player.GetAvailableHeroesIds())} "
        + $"{data.Player.GetBattleGroupHeroBy(1)?.ID} {data.AllHeroes.First(hero => hero.ID == 2).Data.Level} "
        + string.Join(",", data.Player.AvailableHeroes.Select(hero => hero.Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun)?.ID));
}
