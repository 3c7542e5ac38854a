using Morvane.Engine.Objects;

namespace Morvane.Art;

/// <summary>The names of the places inside models that the battle views attach to or animate.</summary>
public static class ModelAnchors
{
    /// <summary>Where a figure's gun is attached.</summary>
    public const string HAND = "Hand";

    /// <summary>Where projectiles leave a figure, a gun or a turret.</summary>
    public const string MUZZLE = "Muzzle";

    /// <summary>The top of a figure: labels and the health bar sit here.</summary>
    public const string HEAD = "Head";

    /// <summary>The animated part of a figure (its animator lives here).</summary>
    public const string BODY = "Body";

    /// <summary>The disc in the side's colour under a figure or a summon.</summary>
    public const string BASE = "Base";

    /// <summary>The visible part of a mine, hidden until its owner may see it.</summary>
    public const string MESH = "Mesh";

    /// <summary>The turning part of a turret.</summary>
    public const string TOWER = "Tower";

    /// <summary>A drone's effect while it acts, hidden until used.</summary>
    public const string USE_ANIM = "UseAnim";

    /// <summary>The first object named <paramref name="name"/> at or below <paramref name="root"/>, depth first, or none.</summary>
    public static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Where projectiles leave: the muzzle of a gun attached below the model when there is one, else the model's own.</summary>
    public static SceneObject? Muzzle(SceneObject root)
    {
        SceneObject? last = null;
        Visit(root, ref last);
        return last;
    }

    /// <summary>Moves a model with every part onto another layer (the world models are built on the world layer).</summary>
    public static void MoveToLayer(SceneObject root, string layer)
    {
        root.Layer = layer;
        foreach (var child in root.Children)
        {
            MoveToLayer(child, layer);
        }
    }

    private static void Visit(SceneObject node, ref SceneObject? last)
    {
        if (node.Name == MUZZLE)
        {
            last = node;
        }

        foreach (var child in node.Children)
        {
            Visit(child, ref last);
        }
    }
}
