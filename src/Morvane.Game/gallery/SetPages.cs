using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;
using Morvane.Model;
using CaseID = Morvane.Model.Case.CaseID;
using GunKind = Morvane.Model.Equipment.Type;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Gallery;

/// <summary>Pages of the menus' 3D sets and the case models.</summary>
public static class SetPages
{
    private static readonly Color BACKGROUND = new(0.06f, 0.07f, 0.10f);

    /// <summary>The five cases side by side, their lids opening and closing and their lock covers swinging away as they do.</summary>
    public static void Cases(Scene scene)
    {
        var set = Set(scene, new Vector3(0f, 0.45f, 0f), new Vector3(0f, 2.6f, 6.4f), 42f);
        var ids = Enum.GetValues<CaseID>().Where(id => id != CaseID.Count).ToArray();
        for (var i = 0; i < ids.Length; i++)
        {
            var place = Parts.Group(set, "Place" + ids[i], new Vector3((i - 2) * 1.45f, 0f, 0f), Parts.Turn(0f, -(i - 2) * 10f + 12f));
            var model = CaseModels.Build(place, ids[i]);
            model.AddComponent<LidSwing>(swing => swing.Phase = i * 0.35f);
        }
    }

    /// <summary>The main screen's group of three on their places, each holding a different gun.</summary>
    public static void BattleGroup(Scene scene)
    {
        var set = Set(scene, new Vector3(0f, 0.7f, 0f), new Vector3(0f, 2.4f, 6.2f), 40f);
        var places = MenuSets.BuildGroupPlaces(set);
        (int Hero, GunKind Gun, ProviderType Maker)[] group = [(1, GunKind.Shotgun, ProviderType.Regular), (4, GunKind.Sniper, ProviderType.NHS), (8, GunKind.Rifle, ProviderType.MFC)];
        for (var i = 0; i < places.Count; i++)
        {
            var figure = HeroFigures.Build(ModelAnchors.Find(places[i], MenuSets.HERO_PLACE)!, group[i].Hero, TeamSide.Human);
            GunModels.PutInHand(figure, group[i].Gun, group[i].Maker);
        }
    }

    /// <summary>The hero overview's stand with a hero turning on it.</summary>
    public static void HeroStand(Scene scene)
    {
        var set = Set(scene, new Vector3(0f, 0.8f, 0f), new Vector3(0f, 1.9f, 4.6f), 42f);
        var stand = MenuSets.BuildHeroStand(set);
        var turntable = Parts.Group(ModelAnchors.Find(stand, MenuSets.HERO_PLACE)!, "Turntable", Vector3.Zero);
        turntable.AddComponent<Spin>(spin => spin.DegreesPerSecond = 30f);
        GunModels.PutInHand(HeroFigures.Build(turntable, 5, TeamSide.Human), GunKind.Rifle, ProviderType.Militech);
    }

    private static SceneObject Set(Scene scene, Vector3 look, Vector3 eye, float fieldOfView)
    {
        var camera = scene.CreateObject("SetCamera").AddComponent<Camera>(c =>
        {
            c.Target = look;
            c.FieldOfView = fieldOfView;
            c.Layers = [SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME];
            c.Background = BACKGROUND;
        });
        camera.Transform.LocalPosition = eye;
        var set = scene.CreateObject("Set");
        set.Layer = SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME;
        return set;
    }

    /// <summary>Opens a case's lid and swings its lock cover away, then closes both, over and over.</summary>
    private sealed class LidSwing : Component
    {
        private const float PERIOD = 3f;

        private float time;

        public float Phase { get; set; }

        protected override void OnUpdate()
        {
            time += Host.Time.DeltaTime;
            var openness = Math.Clamp(MathF.Sin((time / PERIOD + Phase) * MathF.Tau) * 0.8f + 0.5f, 0f, 1f);
            CaseModels.OpenLid(SceneObject, openness);
            if (ModelAnchors.Find(SceneObject, CaseModels.LOCK) is { } lockCover)
            {
                lockCover.Transform.LocalRotation = Parts.Turn(openness * 80f);
            }
        }
    }
}
