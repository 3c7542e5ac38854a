using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

internal static class Lookups
{
    /// <summary>The entry at an index, or none past either end: content arrays indexed by catalogue id may have gaps.</summary>
    public static T? At<T>(this IReadOnlyList<T?>? items, int index)
        where T : class =>
        items is not null && index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>The object or its first descendant (depth first) with the name: the named parts of a model.</summary>
    public static SceneObject? FindPart(this SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (child.FindPart(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
