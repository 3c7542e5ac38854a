/*
 * Builds two still scenes for looking at the models: a whole battle field, and a row of heroes.
 * Each sets up its own camera, then an object on the layer that camera lists, and hangs the models
 * under it. The battle field is made in a fixed order: tiles, then heroes, then summons and
 * obstacles, then effects and labels, since that last step looks heroes up by the cell they were
 * stored under. No battle logic runs; what keeps the picture moving is bursts set to loop and a
 * small component that shows the labels again.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;
using Morvane.Model;
using Morvane.Model.Battle;
using static Morvane.Model.Fraction;
using GunKind = Morvane.Model.Equipment.Type;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Art;

/// <summary>
/// Every model of the battle on one field, laid out like a busy battle: nine heroes and a clone with their guns,
/// turrets, the six mines and the medkit, obstacles of both kinds, drones, state marks, a projectile, bursts
/// that loop and labels that keep flying. For looking at the art, and for keeping its cost in check.
/// </summary>
public static class ArtGallery
{
    public const string SCENE_NAME = "ArtGallery";

    private static readonly Color BACKGROUND = new(0.06f, 0.07f, 0.10f);

    /// <summary>
    /// The rows must keep to cells that Summons leaves free, and include those Extras looks up:
    /// (0,2), (0,4), (1,1), (5,1), (5,3) and (6,0). The column also picks the team, in Hero. Hero 9
    /// comes twice, the second time under UOH: that row is the clone.
    /// </summary>
    private static readonly (int Hero, FractionID Fraction, int X, int Y, GunKind Gun, ProviderType Maker)[] HEROES =
    [
        (1, FractionID.Animals, 0, 0, GunKind.Shotgun, ProviderType.Regular),
        (2, FractionID.Animals, 0, 2, GunKind.Pistol, ProviderType.NHS),
        (3, FractionID.Animals, 0, 4, GunKind.Rifle, ProviderType.Militech),
        (4, FractionID.MiRai, 1, 1, GunKind.Sniper, ProviderType.NHS),
        (5, FractionID.MiRai, 1, 3, GunKind.Rifle, ProviderType.Regular),
        (6, FractionID.MiRai, 5, 1, GunKind.Pistol, ProviderType.MFC),
        (7, FractionID.VantaFlock, 5, 3, GunKind.Shotgun, ProviderType.Militech),
        (8, FractionID.VantaFlock, 6, 0, GunKind.Pistol, ProviderType.Regular),
        (9, FractionID.VantaFlock, 6, 2, GunKind.Rifle, ProviderType.MFC),
        (9, FractionID.UOH, 6, 4, GunKind.Rifle, ProviderType.MFC),
    ];

    /// <summary>Builds the gallery into <paramref name="scene"/>, seen from the battle camera's place, or from close by.</summary>
    public static void Build(Scene scene, bool closeUp = false)
    {
        // The close-up aims left of the centre and a little above it. The eye is placed relative
        // to this point, so moving it shifts the whole view without changing the angle.
        var look = HexFieldLayout.Center + (closeUp ? new Vector3(-3.2f, 0.5f, 0.8f) : Vector3.Zero);
        // About 14 units from the target in the battle view and about 5.6 in the close-up, which
        // also has the narrower field of view.
        var eye = look + (closeUp ? new Vector3(0f, 3.2f, 4.6f) : new Vector3(0f, 10.5f, 9.2f));
        var camera = scene.CreateObject("GalleryCamera").AddComponent<Camera>(c =>
        {
            c.Target = look;
            c.FieldOfView = closeUp ? 40f : 50f;
            c.Layers = [SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME];
            c.Background = BACKGROUND;
        });
        camera.Transform.LocalPosition = eye;

        var field = scene.CreateObject("Field");
        // The same constant stands in the camera's Layers above, so the two must change together.
        field.Layer = SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME;
        var units = new Dictionary<(int, int), SceneObject>();
        for (var x = 0; x < HexFieldLayout.COLUMNS; x++)
        {
            for (var y = 0; y < HexFieldLayout.ROWS; y++)
            {
                var tile = HexTileModel.Build(field);
                tile.Root.Transform.LocalPosition = HexFieldLayout.WorldPosition(x, y);
                // The type cycles through 0 to 4 across the field, so all five looks appear: the
                // tile at (6,2) gets 8 % 5 = 3. Columns 0 and 6 count as occupied as a whole,
                // whether or not a hero stands in the cell.
                Highlight(tile, (x + y) % 5, occupied: x is 0 or 6);
            }
        }

        foreach (var (hero, fraction, x, y, gun, maker) in HEROES)
        {
            // Two rows with the same cell would leave both figures standing, but only the later
            // one could be found here.
            units[(x, y)] = Hero(field, hero, fraction, x, y, gun, maker);
        }

        Summons(field);
        // Has to come after the hero loop: a cell missing from units throws when it is looked up.
        Extras(scene, field, units, camera);
    }

    /// <summary>The nine heroes side by side in their fractions' colours, seen from close by, with their guns.</summary>
    public static void BuildLineup(Scene scene, TeamSide side = TeamSide.Human)
    {
        // The middle of the row: heroes stand 1.05 apart from x = 0, so the ninth is at 8.4 and
        // the centre at 4.2. Changing the spacing or the number of heroes means changing this too.
        var look = new Vector3(4.2f, 0.7f, 0f);
        var camera = scene.CreateObject("LineupCamera").AddComponent<Camera>(c =>
        {
            c.Target = look;
            c.FieldOfView = 38f;
            c.Layers = [SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME];
            c.Background = BACKGROUND;
        });
        camera.Transform.LocalPosition = look + new Vector3(0f, 2.8f, 9.4f);
        var field = scene.CreateObject("Lineup");
        field.Layer = SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME;
        // One gun for each hero, by number less one; HERO_COUNT must not exceed the length of this
        // list, or the loop runs past its end.
        var guns = new[] { GunKind.Shotgun, GunKind.Pistol, GunKind.Rifle, GunKind.Sniper, GunKind.Rifle, GunKind.Pistol, GunKind.Shotgun, GunKind.Pistol, GunKind.Rifle };
        for (var hero = 1; hero <= HeroFigures.HERO_COUNT; hero++)
        {
            var place = Parts.Group(field, "Place" + hero, new Vector3((hero - 1) * 1.05f, 0f, 0f), Parts.Turn(0f, 25f));
            // Tiles are narrowed on X and Z to suit the tight spacing, while their height stays as
            // built.
            HexTileModel.Build(place).Root.Transform.LocalScale = new Vector3(0.55f, 1f, 0.55f);
            var figure = HeroFigures.Build(place, hero, side);
            Hold(figure, guns[hero - 1], ProviderType.NHS);
        }
    }

    private static void Highlight(HexTileParts tile, int type, bool occupied)
    {
        tile.Surface.Material = Palette.HexSurface(type);
        tile.Ring.Material = Palette.HexRing(type);
        // The ring shows only if the cell is occupied and the highlight type is one that targets
        // occupants; the surface is coloured either way.
        tile.Ring.SceneObject.SetActive(occupied && HighlightKind.TargetsOccupants(type));
    }

    private static SceneObject Hero(SceneObject field, int hero, FractionID fraction, int x, int y, GunKind gun, ProviderType maker)
    {
        // Columns 0 to 2 belong to the human, the others to the computer.
        var side = x < 3 ? TeamSide.Human : TeamSide.Computer;
        var unit = Place(field, "Unit", x, y);
        unit.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (x == 0 ? 90f : -90f) * MathF.PI / 180f);
        Hold(HeroFigures.Build(unit, hero, fraction, side), gun, maker);
        return unit;
    }

    private static void Hold(SceneObject figure, GunKind gun, ProviderType maker) => GunModels.PutInHand(figure, gun, maker);

    private static void Summons(SceneObject field)
    {
        var mines = Enum.GetValues<MineKind>();
        // Paired with the mine kinds by index, so a new kind needs another free cell here, or the
        // loop throws.
        var minePlaces = new[] { (2, 0), (2, 1), (2, 2), (2, 3), (2, 4), (3, 0) };
        for (var i = 0; i < mines.Length; i++)
        {
            SummonModels.BuildMine(Place(field, "Mine", minePlaces[i].Item1, minePlaces[i].Item2), mines[i]);
        }

        SummonModels.BuildMedkit(Place(field, "Medkit", 3, 4));
        SummonModels.BuildTurret(Place(field, "Turret", 3, 1), TeamSide.Human);
        var enemyTurret = Place(field, "Turret", 4, 3);
        // Half a turn about the vertical axis, so this turret faces opposite to the human one,
        // which keeps its default rotation.
        enemyTurret.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        SummonModels.BuildTurret(enemyTurret, TeamSide.Computer, FractionID.VantaFlock);
        ObstacleModels.Build(Place(field, "Obstacle", 4, 0), deadly: false, variant: 0);
        ObstacleModels.Build(Place(field, "Obstacle", 4, 4), deadly: false, variant: 1);
        ObstacleModels.Build(Place(field, "Obstacle", 3, 3), deadly: false, variant: 2);
        ObstacleModels.Build(Place(field, "Obstacle", 4, 1), deadly: true, variant: 0);
        ObstacleModels.Build(Place(field, "Obstacle", 3, 2), deadly: true, variant: 1);
        ObstacleModels.Build(Place(field, "Obstacle", 5, 0), deadly: true, variant: 2);
        MarkerModel.Build(Place(field, "Marker", 5, 4));
    }

    private static void Extras(Scene scene, SceneObject field, Dictionary<(int, int), SceneObject> units, Camera camera)
    {
        SummonModels.BuildDrone(units[(0, 2)], harmful: false);
        SummonModels.BuildDrone(units[(5, 3)], harmful: true);
        EffectModels.BuildState(units[(5, 1)], StateTypes.Stun).SetActive(true);
        EffectModels.BuildState(units[(6, 0)], StateTypes.Silence).SetActive(true);
        EffectModels.BuildState(units[(0, 4)], StateTypes.Root).SetActive(true);

        // A frozen shot from the hero at (1,1) to the one at (5,1), just past halfway and 0.9
        // above the ground, the height at which the hit below bursts.
        var shot = Parts.Group(field, "Shot", Vector3.Lerp(HexFieldLayout.WorldPosition(1, 1), HexFieldLayout.WorldPosition(5, 1), 0.55f) + new Vector3(0f, 0.9f, 0f), Parts.Turn(0f, 90f));
        ProjectileModels.Build(shot, TeamSide.Human);
        // Loop keeps each burst replaying; with Deactivate or Destroy it would be gone after one
        // play.
        EffectModels.BuildHit(Parts.Group(field, "Hit", HexFieldLayout.WorldPosition(5, 1) + new Vector3(0f, 0.9f, 0f)), Palette.HumanSide, BurstEnd.Loop);
        EffectModels.BuildDeath(Parts.Group(field, "Death", HexFieldLayout.WorldPosition(1, 3) + new Vector3(0f, 0.5f, 0f)), Palette.HarmGlow, BurstEnd.Loop);
        EffectModels.BuildSparkle(units[(0, 2)], Palette.HealGlow, BurstEnd.Loop);
        EffectModels.BuildGroundPulse(Place(field, "Pulse", 5, 2), Palette.SilenceGlow, BurstEnd.Loop);
        EffectModels.BuildSpawn(Place(field, "Spawn", 3, 1), Palette.HumanSide, BurstEnd.Loop);

        var canvas = scene.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();
        var labels = canvas.AddComponent<GalleryLabels>();
        // Each entry gets a flying label of its own, so the four repeat independently of one
        // another.
        labels.Add(FlyingLabels.Create(canvas, camera), units[(5, 1)], "12", LabelStyle.Damage);
        labels.Add(FlyingLabels.Create(canvas, camera), units[(6, 0)], "24", LabelStyle.Critical);
        labels.Add(FlyingLabels.Create(canvas, camera), units[(0, 2)], "+8", LabelStyle.Heal);
        labels.Add(FlyingLabels.Create(canvas, camera), units[(1, 1)], "Focused", LabelStyle.Buff);
    }

    /// <summary>
    /// Makes an empty group at the centre of a cell, named after it, such as "Mine 2,3". It doesn't
    /// check whether the cell is taken: the spawn burst shares (3,1) with a turret on purpose of
    /// neither moving.
    /// </summary>
    private static SceneObject Place(SceneObject field, string name, int x, int y)
    {
        var place = Parts.Group(field, $"{name} {x},{y}", HexFieldLayout.WorldPosition(x, y));
        return place;
    }

    /// <summary>Shows each of its labels again as soon as the last one has flown.</summary>
    private sealed class GalleryLabels : Component
    {
        private readonly List<(FlyingLabel Label, SceneObject Unit, string Text, LabelStyle Style)> labels = [];

        public void Add(FlyingLabel label, SceneObject unit, string text, LabelStyle style) => labels.Add((label, unit, text, style));

        protected override void OnUpdate()
        {
            foreach (var (label, unit, text, style) in labels)
            {
                if (!label.IsShowing)
                {
                    // The head anchor is looked up again at each showing, and a unit without one
                    // carries the label at its own position. The first showing also happens here,
                    // on the first update.
                    label.Show(text, ModelAnchors.Find(unit, ModelAnchors.HEAD) ?? unit, style);
                }
            }
        }
    }
}
