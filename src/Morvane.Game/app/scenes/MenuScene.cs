/*
 * Builds the menu in dependency order: services first, then the screens and popups, then the
 * components that drive them. The player's data is read once and shared by the context, store,
 * adverts and entry point. It may be null, and then the store and adverts get empty settings, so
 * the scene still builds. The interface root is left inactive at the end.
 */
using Morvane.Engine.Interface;
using Morvane.Engine.Scenes;
using Morvane.Menu;
using Morvane.Menu.Popups;
using Morvane.Store;

namespace Morvane.App;

/// <summary>
/// The menu scene: every screen and popup under the entry point, which the menu observer activates once the
/// scene has loaded.
/// </summary>
public static class MenuScene
{
    public const string ENTRY_POINT_OBJECT_NAME = "MenuEntryPoint";
    public const string POPUP_LAYER_NAME = "Popups";

    public static void Build(Scene scene, GameStartup startup)
    {
        var data = PlayerData.Instance?.Data;
        var context = new MenuSceneContext(data, MenuEnvironment.Build(scene), startup.Autoplay);
        if (context.Pictures is { } pictures)
        {
            scene.Services.Provide(pictures);
        }

        if (startup.LoadsInBackground && data is not null)
        {
            scene.CreateObject(nameof(PaintAhead)).AddComponent<PaintAhead>(paint => paint.Data = data);
        }

        // A new router's OnAwake loads its starting target, GameLoad (1), only when the active
        // scene's index is lower; with Menu (2) active, 2 < 1 is false and no load is requested.
        var scenes = ScenesRouter.ProvideIn(scene);
        // Without player data the skills come from the template, which is the empty one until the
        // content has loaded.
        scene.Services.Provide<IBattleRecordsSource>(new BattleRecordsSource(
            Controller.BattleRecords.In(startup.DataFolder), startup.Template.Fingerprint, data?.AllSkills ?? startup.Template.AllSkills,
            Controller.ReplayChoice.Of(scene.Host), scenes));
        StandInStore.Install(scene, data?.Store ?? StoreCatalogue.Empty, startup.Store ?? StoreSettings.ForSystem());
        Advertisements.AdvertStandIn.Install(scene, data?.Adverts ?? Advertisements.AdvertSettings.Empty, startup.Ads);
        var entryPoint = scene.CreateInterfaceObject(ENTRY_POINT_OBJECT_NAME);
        // Switched off before anything is attached, so the screens and components below are added
        // to an inactive object.
        entryPoint.SetActive(false);
        entryPoint.AddComponent<Canvas>(canvas => canvas.SortOrder = 1);
        var root = MenuScreens.BuildAll(entryPoint, context);
        var layer = entryPoint.CreateChild(POPUP_LAYER_NAME);
        layer.RectTransform!.Stretch();
        var popups = PopupViews.BuildAll(layer);

        entryPoint.AddComponent<MenuEntryPoint>(entry => entry.MenuSharedData = data);
        entryPoint.AddComponent<NavigationController>(navigation => navigation.RootViewController = root);
        entryPoint.AddComponent<PopupManager>(manager => manager.AttachedPopups = popups);
        if (startup.OpenView is { } view)
        {
            entryPoint.AddComponent<MenuOpener>(opener => opener.View = view);
        }
    }
}
