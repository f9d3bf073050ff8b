namespace Engine.Rendering;

/// <summary>The named sorting layers, drawn in the order listed; "Default" is always one of them.</summary>
/// <remarks>Process-wide; set the list at start-up. An unknown name sorts as "Default".</remarks>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static string[] _names = [DefaultName];

    public static IReadOnlyList<string> Names => _names;

    /// <summary>Sets the layers, first drawn first; "Default" is added at the front when missing.</summary>
    public static void SetLayers(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = names.Where(n => !string.IsNullOrEmpty(n)).Distinct(StringComparer.Ordinal).ToList();
        if (!list.Contains(DefaultName))
        {
            list.Insert(0, DefaultName);
        }

        _names = [.. list];
    }

    /// <summary>The drawing position of the layer.</summary>
    public static int OrderOf(string? name)
    {
        var index = name is null ? -1 : Array.IndexOf(_names, name);
        return index >= 0 ? index : Array.IndexOf(_names, DefaultName);
    }
}
