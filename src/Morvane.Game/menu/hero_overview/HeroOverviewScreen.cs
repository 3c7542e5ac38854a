/*
 * Assembles the screen's objects in code and returns its view controller with HeroView and
 * InterfaceView set, which the configurator requires. Build lays out the columns, then makes the
 * set, since the model view needs its camera and the figure view needs its holder. Slots, Skills
 * and Panel each fill one area and return lists of controls. HeroOverviewView later wires and
 * fills those lists by position, so their order and length are part of the contract.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.HeroOverview;

/// <summary>
/// Builds the hero overview: the figure in a model view on the left, the equipment and skill slots in the middle,
/// the text panel on the right. The figure stands on its own set far from the menu's hexes, seen by its own camera.
/// </summary>
public static class HeroOverviewScreen
{
    public const string CHANGE = "Change";
    /// <summary>
    /// The view puts one section of the description in each text, so a fifth section would have no
    /// text to appear in.
    /// </summary>
    public const int DESCRIPTION_COUNT = 4;

    private const float HEADER = 96f;
    private const float FOOT = 24f;
    private const float COLUMN_GAP = 24f;

    private static readonly Vector3 SET_ORIGIN = new(400f, 0f, 0f);
    private static readonly Vector2 SLOT_SIZE = ShopWidgets.PictureButtonSize;

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<HeroOverviewViewController>(parent, context, ScreenID.HeroOverview, MenuScreens.Titles[ScreenID.HeroOverview], hasBack: true);
        var root = screen.SceneObject;

        // The hero, its equipment and skills, and its description side by side under the header, as tall as the room.
        var columns = root.CreateChild("Columns");
        columns.RectTransform!.Stretch();
        // Stretched to the root, the columns lose 96 + 24 = 120 of height, which leaves 60 free at
        // each end. The shift of (96 - 24) / 2 = 36 on the next line turns that into 96 at the
        // header and 24 at the foot.
        columns.RectTransform.SizeDelta = new Vector2(0f, -(HEADER + FOOT));
        columns.RectTransform.AnchoredPosition = new Vector2(0f, (HEADER - FOOT) / 2f);
        columns.AddComponent<HorizontalLayout>(layout =>
        {
            layout.Spacing = COLUMN_GAP;
            layout.StretchAcross = true;
            layout.Centred = true;
        });
        var stage = Box(columns, "Stage", TopLeft, Vector2.Zero, new Vector2(320f, 0f), Frame);
        var holder = Set(parent.Scene!, out var camera);
        var view = stage.CreateChild("ModelView");
        view.RectTransform!.Stretch();
        // Leaves 8 units of the stage's frame visible on each side of the model.
        view.RectTransform.SizeDelta = new Vector2(-16f, -16f);
        view.AddComponent<ModelView>(v => v.Camera = camera);
        var middle = Box(columns, "Middle", TopLeft, Vector2.Zero, new Vector2(300f, 0f), Color.Clear);
        middle.AddComponent<VerticalLayout>(layout => layout.Spacing = 12f);
        screen.HeroView = root.AddComponent<Hero3DObjectView>(v => v.HeroContainer = holder);
        screen.InterfaceView = root.AddComponent<HeroOverviewView>(v =>
        {
            (v.ItemButtons, v.ChangeItemButtons) = Slots(middle);
            v.SkillButtons = Skills(middle);
            v.Descriptions = Panel(columns);
        });
        return screen;
    }

    private static (List<EquipmentSlotButton>, List<EquipmentSlotButton>) Slots(SceneObject root)
    {
        // Tall enough for three rows of slot height plus 8: the rows start at 42, so 4 units
        // remain below the last row's gap.
        var column = Box(root, "Equipment", TopLeft, Vector2.Zero, new Vector2(300f, 46f + 3 * (SLOT_SIZE.Y + 8f)), Frame);
        Label(column, "Heading", "<color=#aab6c4>EQUIPMENT</color>", 20f, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(280f, 28f));
        var items = new List<EquipmentSlotButton>();
        var changes = new List<EquipmentSlotButton>();
        Equipment.EquipmentSlot[] slots = [Equipment.EquipmentSlot.Chip, Equipment.EquipmentSlot.Implant, Equipment.EquipmentSlot.Gun];
        for (var i = 0; i < slots.Length; i++)
        {
            var y = 42f + i * (SLOT_SIZE.Y + 8f);
            items.Add(SlotButton<EquipmentSlotButton>(column, slots[i] + "Slot", new Vector2(20f, y), b => b.Slot = slots[i]));
            Label(column, slots[i] + "Label", "<color=#aab6c4>" + slots[i] + "</color>", 20f, TopLeft, new Vector2(132f, y + 8f), new Vector2(140f, 28f), TextAlignment.Left);
            var change = Box(column, slots[i] + "Change", TopLeft, new Vector2(132f, y + 44f), new Vector2(140f, 44f), Secondary);
            var control = change.AddComponent<Button>(b => b.TargetGraphic = change.GetComponent<Image>());
            // The caption lets the pointer through, so a tap on the word still reaches the button
            // beneath it.
            Label(change, "Label", CHANGE, 20f, Centre, Vector2.Zero, new Vector2(140f, 44f)).BlocksPointer = false;
            // A copy for each pass: the loop variable is shared by the lambdas of all passes, and
            // this one keeps the slot of its own row whenever it runs.
            var slot = slots[i];
            changes.Add(change.AddComponent<EquipmentSlotButton>(b =>
            {
                b.Control = control;
                b.Slot = slot;
            }));
            // Hidden until its slot is tapped; DisplayChangeItemButton then shows the button whose
            // Slot matches.
            change.SetActive(false);
        }

        return (items, changes);
    }

    private static List<SkillSlotButton> Skills(SceneObject root)
    {
        var row = Box(root, "Skills", TopLeft, Vector2.Zero, new Vector2(300f, 140f), Frame);
        Label(row, "Heading", "<color=#aab6c4>SKILLS</color>", 20f, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(280f, 28f));
        // Additional has to stay last, because the view fills the last skill button from the
        // implant and the ones before it from the hero's own skills. Three entries also match the
        // three equipment slots: the view wires clicks only up to the shorter of the two lists.
        Skill.SkillSlot[] slots = [Skill.SkillSlot.BaseAttack, Skill.SkillSlot.Main, Skill.SkillSlot.Additional];
        return [.. slots.Select((slot, i) => SlotButton<SkillSlotButton>(row, slot + "Skill", new Vector2(2f + i * SLOT_SIZE.X, 38f), b => b.Slot = slot))];
    }

    private static List<Text> Panel(SceneObject root)
    {
        // The texts stack as tall as they wrap; a description longer than the panel scrolls.
        var panel = Box(root, "Description", TopLeft, Vector2.Zero, new Vector2(400f, 0f), Frame);
        var content = panel.CreateChild("Content");
        panel.AddComponent<ScrollArea>(area => area.Content = content);
        content.AddComponent<VerticalLayout>(layout =>
        {
            layout.Padding = Padding.All(20f);
            layout.Spacing = 10f;
            layout.StretchAcross = true;
            layout.SizeChildrenToContent = true;
        });
        var texts = new List<Text>();
        for (var i = 0; i < DESCRIPTION_COUNT; i++)
        {
            // The first text is the larger gold title, the second is white, and the rest are
            // muted. The height of 30 is only a start, as the layout sizes the texts to their
            // content.
            var text = Label(content, "Description" + i, "", i == 0 ? 26f : 21f, TopLeft, Vector2.Zero, new Vector2(0f, 30f), TextAlignment.TopLeft);
            text.Color = i == 0 ? Gold : i == 1 ? Color.White : Theme.MutedText;
            texts.Add(text);
        }

        return texts;
    }

    /// <summary>
    /// Builds the parts common to both kinds of slot: the card face takes the tap and the picture
    /// sits on it, 8 units in from each edge. The caller's configure runs after Picture and Control
    /// are set, and adds the slot.
    /// </summary>
    private static T SlotButton<T>(SceneObject parent, string name, Vector2 position, Action<T> configure)
        where T : PlainPictureButton, new()
    {
        var face = Box(parent, name, TopLeft, position, SLOT_SIZE, ShopWidgets.CardFace);
        var control = face.AddComponent<Button>(b => b.TargetGraphic = face.GetComponent<Image>());
        var picture = Box(face, "Picture", Centre, Vector2.Zero, SLOT_SIZE - new Vector2(16f, 16f), Color.White).GetComponent<Image>()!;
        picture.BlocksPointer = false;
        var button = face.AddComponent<T>(b =>
        {
            b.Picture = picture;
            b.Control = control;
            configure(b);
        });
        // Comes after the component has its Picture, and starts the slot without a sprite until
        // Display supplies one.
        button.SetSprite(null);
        return button;
    }

    /// <summary>A hex to stand on, the holder of the figure, and the camera the model view shows.</summary>
    private static HoldableModelObject Set(Engine.Scenes.Scene scene, out Camera camera)
    {
        var stand = scene.CreateObject("HeroOverviewSet");
        stand.Transform.LocalPosition = SET_ORIGIN;
        HexTileModel.Build(stand);
        // Runs before the hero's holder is added, so it covers the stand only; the figure and the
        // gun get the same layer from the view controller when they are set.
        ModelAnchors.MoveToLayer(stand, Layers.MODEL_VIEW);
        var holder = stand.CreateChild("Hero").AddComponent<HoldableModelObject>();
        // The camera aims 0.8 above the stand's origin, about the middle of what it frames,
        // instead of at the ground.
        var look = SET_ORIGIN + new Vector3(0f, 0.8f, 0f);
        camera = scene.CreateObject("HeroOverviewCamera").AddComponent<Camera>(c =>
        {
            c.Target = look;
            c.FieldOfView = 32f;
            // Limits the camera to the model layer, so objects on other layers stay out of the
            // picture.
            c.Layers = [Layers.MODEL_VIEW];
            // The camera sits about 4.5 units from its target, so 20 covers the figure and ends
            // long before the world origin, 400 units away.
            c.FarPlane = 20f;
        });
        camera.Transform.LocalPosition = look + new Vector3(0.6f, 0.9f, 4.4f);
        return holder;
    }
}
