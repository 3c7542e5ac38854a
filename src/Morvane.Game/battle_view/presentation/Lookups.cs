namespace Morvane.View.Battle;

internal static class Lookups
{
    /// <summary>The entry at an index, or none past either end: content arrays indexed by catalogue id may have gaps.</summary>
    public static T? At<T>(this IReadOnlyList<T?>? items, int index)
        where T : class =>
        items is not null && index >= 0 && index < items.Count ? items[index] : null;
}
