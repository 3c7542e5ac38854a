namespace Morvane.Engine;

internal static class StableSort
{
    /// <summary>In-place insertion sort: stable, allocation-free, and fast on the short, nearly sorted lists it serves.</summary>
    public static void By<T>(List<T> items, Func<T, int> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var itemKey = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > itemKey)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
