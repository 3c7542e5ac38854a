/*
 * Builds the preview scene in code and wires its parts to one FieldPreviewController. Build
 * creates the controller first, since the later steps hand it the hexes, the marker, the status
 * text and the button; it does its own set-up from these when it starts. World objects and the
 * floating marker sit on two different layers, each drawn by its own camera, so an object must
 * carry the right layer to be seen by the right one.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.Sound;
using Morvane.Engine.World;

namespace Morvane.App;

/// <summary>
/// The first scene: the 7 × 5 battle field as hex prisms seen from above at an angle, a hex that lights up
/// under the pointer, hexes marked by a click, a floating marker drawn over the world, a title and a status
/// line in markup, and a button that clears the marks.
/// </summary>
public static class FieldPreviewSceneBuilder
{
    public const int SCENE_NUMBER = 0;
    public const string SCENE_NAME = "FieldPreview";

    private const float HEX_CORNER_DIAMETER = 1.92f;
    private const float HEX_HEIGHT = 0.32f;

    private static readonly Color backgroundColor = new(0.06f, 0.07f, 0.10f);
    private static readonly Color plinthColor = new(0.13f, 0.15f, 0.19f);
    private static readonly Color lightHexColor = new(0.30f, 0.40f, 0.47f);
    private static readonly Color darkHexColor = new(0.25f, 0.34f, 0.41f);
    private static readonly Color markerColor = new(0.98f, 0.95f, 0.88f);
    private static readonly Color panelColor = new(0.05f, 0.06f, 0.09f, 0.78f);
    private static readonly Color buttonColor = new(0.20f, 0.52f, 0.46f);

    /// <summary>
    /// Only hands Build over under the scene's number and name; the objects are made when Build is
    /// called with a scene.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SCENE_NUMBER, SCENE_NAME, Build);

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("FieldPreview");
        var controller = root.AddComponent<FieldPreviewController>();
        controller.Sound = root.AddComponent<AudioSource>();
        BuildCameras(scene);
        BuildField(scene, controller);
        controller.Marker = BuildMarker(scene);
        BuildInterface(scene, controller);
    }

    /// <summary>
    /// Both cameras share one position, target and field of view, so the marker lines up with the
    /// hex it floats over. The overlay camera differs only in its layer and its greater depth. The
    /// eye is 10.5 up and 9.2 back from the field's centre, looking down at about 49 degrees;
    /// moving one camera alone would shift the marker against the field.
    /// </summary>
    private static void BuildCameras(Scene scene)
    {
        var look = HexFieldLayout.Center;
        var eye = look + new Vector3(0f, 10.5f, 9.2f);
        foreach (var (name, depth, layer) in new[] { ("WorldCamera", 0, Layers.ENVIRONMENT), ("OverlayCamera", 1, Layers.OVERLAY_3D) })
        {
            var camera = scene.CreateObject(name).AddComponent<Camera>(c =>
            {
                c.Target = look;
                c.FieldOfView = 50f;
                c.Depth = depth;
                c.Layers = [layer];
                c.Background = backgroundColor;
            });
            camera.Transform.LocalPosition = eye;
        }
    }

    private static void BuildField(Scene scene, FieldPreviewController controller)
    {
        var field = scene.CreateObject("Field");
        field.Layer = Layers.ENVIRONMENT;
        var plinth = field.CreateChild("Plinth");
        plinth.Layer = Layers.ENVIRONMENT;
        // Half the hex height (0.16) plus half the plinth's 0.4 thickness puts its middle 0.36
        // below the field's centre, so its top face lies 0.16 below, level with the undersides of
        // the hexes. A change of thickness must change the 0.2 here as well.
        plinth.Transform.LocalPosition = HexFieldLayout.Center + new Vector3(0f, -HEX_HEIGHT / 2f - 0.2f, 0f);
        plinth.AddComponent<MeshRenderer>(r =>
        {
            // The 1.4 added to both sides is shared between opposite edges, 0.7 each, beyond the
            // columns' and rows' total steps.
            r.Mesh = ProceduralMesh.Box(new Vector3(HexFieldLayout.COLUMNS * HexFieldLayout.COLUMN_STEP + 1.4f, 0.4f, HexFieldLayout.ROWS * HexFieldLayout.ROW_STEP + 1.4f));
            r.Material = new Material(plinthColor);
        });

        for (var y = 0; y < HexFieldLayout.ROWS; y++)
        {
            for (var x = 0; x < HexFieldLayout.COLUMNS; x++)
            {
                controller.Add(BuildHex(field, x, y));
            }
        }
    }

    private static HexTile BuildHex(SceneObject field, int x, int y)
    {
        var hex = field.CreateChild($"Hex {x},{y}");
        hex.Layer = Layers.ENVIRONMENT;
        hex.Transform.LocalPosition = HexFieldLayout.WorldPosition(x, y);
        hex.AddComponent<MeshRenderer>(r => r.Mesh = ProceduralMesh.HexPrism(HEX_CORNER_DIAMETER, HEX_HEIGHT));
        // The collider repeats the mesh's measures, radius 0.96 and top at 0.16, so that pointing
        // at a hex agrees with what is drawn. Both take them from the same constants.
        hex.AddComponent<HexPrismCollider>(c =>
        {
            c.Radius = HEX_CORNER_DIAMETER / 2f;
            c.TopHeight = HEX_HEIGHT / 2f;
        });
        return hex.AddComponent<HexTile>(t =>
        {
            t.X = x;
            t.Y = y;
            // Colours alternate by the parity of x + y: hex 0,0 is light, 1,0 is dark and 1,1 is
            // light again, so neighbours along a row always differ.
            t.BaseColor = (x + y) % 2 == 0 ? lightHexColor : darkHexColor;
        });
    }

    private static HoverMarker BuildMarker(Scene scene)
    {
        var marker = scene.CreateObject("HoverMarker");
        marker.Layer = Layers.OVERLAY_3D;
        marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMesh.Sphere(0.5f);
            r.Material = new Material(markerColor, Emissive: true);
        });
        // The stem is a child, so it follows the marker when that is moved, and it needs the
        // overlay layer set for itself.
        var stem = marker.CreateChild("Stem");
        stem.Layer = Layers.OVERLAY_3D;
        stem.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        stem.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMesh.Capsule(0.18f, 0.6f);
            r.Material = new Material(markerColor);
        });
        return marker.AddComponent<HoverMarker>();
    }

    private static void BuildInterface(Scene scene, FieldPreviewController controller)
    {
        // An interface object is used so that the panels and labels below have the RectTransform
        // which Panel and Label rely on without a check.
        var canvas = scene.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();

        var titlePanel = Panel(canvas, "TitlePanel", new Vector2(0f, 0f), new Vector2(32f, 28f), new Vector2(470f, 118f));
        Label(titlePanel, "Title", "<size=44><color=#f2c46d>Morvane</color></size>\n<color=#aab6c4>Battle field preview · 7 × 5 hexes</color>", 22f, TextAlignment.Left);

        var statusPanel = Panel(canvas, "StatusPanel", new Vector2(0f, 1f), new Vector2(32f, -28f), new Vector2(470f, 92f));
        // Left empty here; the controller writes the first text when it starts.
        controller.Status = Label(statusPanel, "Status", "", 22f, TextAlignment.Left);

        var buttonObject = Panel(canvas, "ClearButton", new Vector2(1f, 1f), new Vector2(-32f, -28f), new Vector2(240f, 64f));
        // Panel has already added this Image, so it is found. It is recoloured from the panel
        // colour and becomes the graphic the button acts on.
        var image = buttonObject.GetComponent<Image>()!;
        image.Color = buttonColor;
        controller.ClearButton = buttonObject.AddComponent<Button>(b => b.TargetGraphic = image);
        Label(buttonObject, "Label", "<size=24>Clear marks</size>", 24f, TextAlignment.Center, padding: 0f);

        // Label first stretches the text over the canvas; Place then gives it a fixed box of 700
        // by 30 instead, so it has to come after.
        Label(canvas, "Hint", "<color=#7d8a99>Hover a hex to light it · click → mark it · Esc quits</color>", 18f, TextAlignment.Top, padding: 0f)
            .RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(700f, 30f));
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = parent.CreateChild(name);
        panel.RectTransform!.Place(anchor, position, size);
        panel.AddComponent<Image>(i => i.Color = panelColor);
        return panel;
    }

    private static Text Label(SceneObject parent, string name, string markup, float fontSize, TextAlignment alignment, float padding = 20f)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Stretch();
        // On a stretched rectangle the size is relative to the parent, so a padding of 20 gives
        // -40 in each direction, 20 on every side. In the 470 by 118 title panel that leaves 430
        // by 78 for text.
        label.RectTransform.SizeDelta = new Vector2(-2f * padding, -2f * padding);
        return label.AddComponent<Text>(t =>
        {
            t.Value = markup;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = Color.White;
        });
    }
}
