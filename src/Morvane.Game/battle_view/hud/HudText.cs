using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine;
using Morvane.Engine.Backend;

namespace Morvane.View.Battle;

/// <summary>The battle windows' one kind of text: a line centred in its box, placed from the parent's centre.</summary>
internal static class HudText
{
    public static Text Centred(SceneObject parent, string name, float size, Vector2 position, Vector2 box, Color? color = null)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, box);
        return label.AddComponent<Text>(t =>
        {
            t.FontSize = size;
            t.Color = color ?? Color.White;
            t.Alignment = TextAlignment.Center;
        });
    }
}
