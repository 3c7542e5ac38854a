using System.Diagnostics;
using System.Globalization;
using Morvane.Art.Pictures;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.App;

/// <summary>
/// The catalogue lists and the human profile, living as long as the keeper that made it, which fills it and
/// restores the saved data before any menu exists. It wakes the menu after every scene load.
/// </summary>
public sealed class ApplicationData : Component, IProfileCatalogue
{
    public const string MENU_SCENE_NAME = "Menu";

    private bool observesSceneLoads;
    private PictureSource? pictures;
    private Task? paintingAhead;

    public Player Player { get; private set; } = new();
    public IReadOnlyList<Hero> AllHeroes { get; private set; } = [];
    public IReadOnlyList<EquipmentItem> AllGuns { get; private set; } = [];
    public IReadOnlyList<EquipmentItem> AllChips { get; private set; } = [];
    public IReadOnlyList<EquipmentItem> AllImplants { get; private set; } = [];
    public IReadOnlyList<Case> AllCases { get; private set; } = [];
    public IReadOnlyList<Quest> AllQuests { get; private set; } = [];
    public IReadOnlyList<Mission> AllMissions { get; private set; } = [];

    /// <summary>The profile quick and ranked opponents are built into: the quick battle's enemy team.</summary>
    public Player Opponent => AllMissions.FirstOrDefault(mission => mission.Data.Kind == Mission.MissionKind.QuickBattle)?.EnemyTeam ?? new Player();
    public IReadOnlyList<RaritySprite> AllRaritySprites { get; private set; } = [];

    /// <summary>Skills and buffs are not the menus' business; the battle scene's look-up takes them from here.</summary>
    public IReadOnlyList<Skill> AllSkills { get; private set; } = [];
    public IReadOnlyList<BuffData> AllBuffs { get; private set; } = [];

    /// <summary>The products of the in-game store, which the currency shop sells.</summary>
    public StoreCatalogue Store { get; private set; } = StoreCatalogue.Empty;

    /// <summary>The advertising identifiers and the stand-in's timings.</summary>
    public Advertisements.AdvertSettings Adverts { get; private set; } = Advertisements.AdvertSettings.Empty;

    /// <summary>The game's picture source over this catalogue, made on first use so start-up paints nothing.</summary>
    public IPictureSource Pictures => pictures ??= new PictureSource(
        new PictureSubjects(AllHeroes, [.. AllGuns, .. AllChips, .. AllImplants], AllSkills, AllBuffs, AllMissions), Services.Log);

    /// <summary>
    /// Paints every picture of the catalogue on a thread of its own, once, and meanwhile on another makes the
    /// store's currency symbols, so no screen paints or reads the culture data on its first open.
    /// </summary>
    public void PaintAhead()
    {
        if (paintingAhead is null && Pictures is PictureSource source)
        {
            var started = Stopwatch.GetTimestamp();
            var names = PictureWarmUp.Everything(this).ToList();
            var symbols = Task.Factory.StartNew(PriceFormatter.PrepareSymbols, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            paintingAhead = Task.WhenAll(source.PaintAhead(names), symbols).ContinueWith(_ => Services.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"{names.Count} pictures painted ahead in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.00} s")), TaskScheduler.Default);
        }
    }

    /// <summary>No painting ahead is asked for, or it has ended.</summary>
    public bool IsPaintedAhead => paintingAhead is null || paintingAhead.IsCompleted;

    public void Fill(ApplicationDataTemplate template)
    {
        pictures = null;
        paintingAhead = null;
        Player = template.Player;
        AllHeroes = template.AllHeroes;
        AllGuns = template.AllGuns;
        AllChips = template.AllChips;
        AllImplants = template.AllImplants;
        AllCases = template.AllCases;
        AllQuests = template.AllQuests;
        AllMissions = template.AllMissions;
        AllRaritySprites = template.AllRaritySprites;
        AllSkills = template.AllSkills;
        AllBuffs = template.AllBuffs;
        Store = template.Store;
        Adverts = template.Adverts;
    }

    /// <summary>Applies every saved kind of the start-up sequence to the profile.</summary>
    public void LoadAllData()
    {
        if (Resolve<PlayerData>() is not { } keeper)
        {
            Services.Log.Warning("no saved-data keeper is awake, so the saved data was not loaded");
            return;
        }

        LoadSequence.Run(keeper.Deserialize);
    }

    protected override void OnWake()
    {
        if (Host.Scenes.ActiveScene.Name != MENU_SCENE_NAME)
        {
            Host.Scenes.SceneLoaded += MenuObserver.ActivateMenuEntryPoint;
            observesSceneLoads = true;
        }
    }

    protected override void OnDestroy()
    {
        if (observesSceneLoads)
        {
            Host.Scenes.SceneLoaded -= MenuObserver.ActivateMenuEntryPoint;
        }
    }
}
