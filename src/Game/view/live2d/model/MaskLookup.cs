namespace Tolvane.Cubism.Extends;

/// <summary>Resolves a drawable's mask indices against a list of drawables or their renderers.</summary>
internal static class MaskLookup
{
    /// <summary>For each mask index, the first item whose drawable index equals it.</summary>
    /// <exception cref="InvalidOperationException">An index names no item of the list.</exception>
    public static T[] Resolve<T>(ReadOnlySpan<int> masks, T[] items, Func<T, int> indexOf)
    {
        var found = new T[masks.Length];
        for (var m = 0; m < masks.Length; m++)
        {
            var index = masks[m];
            found[m] = Array.Find(items, item => indexOf(item) == index)
                ?? throw new InvalidOperationException($"No drawable of index {index} is in the list the masks are looked up in.");
        }

        return found;
    }
}
