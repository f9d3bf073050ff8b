namespace Engine.Rendering;

/// <summary>The named sorting layers, drawn in the order listed; "Default" is always one of them.</summary>
/// <remarks>Main thread only; each loop starts with "Default" alone, so set the list at start-up. An unknown name sorts as "Default".</remarks>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly LoopValue<string[]> Layers = new(LoopScope.Application, [DefaultName]);

    public static IReadOnlyList<string> Names => Layers.Value;

    /// <summary>Sets the layers, first drawn first; "Default" is added at the front when missing.</summary>
    public static void SetLayers(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = names.Where(n => !string.IsNullOrEmpty(n)).Distinct(StringComparer.Ordinal).ToList();
        if (!list.Contains(DefaultName))
        {
            list.Insert(0, DefaultName);
        }

        Layers.Value = [.. list];
    }

    /// <summary>The layers as they stand, for <see cref="OrderIn"/>: set anew, never changed in place.</summary>
    internal static string[] Current => Layers.Value;

    /// <summary>The drawing position of the layer.</summary>
    public static int OrderOf(string? name) => OrderIn(Layers.Value, name);

    /// <summary>The drawing position of the layer among <paramref name="names"/>, as <see cref="Current"/> gave them.</summary>
    internal static int OrderIn(string[] names, string? name)
    {
        var index = name is null ? -1 : Array.IndexOf(names, name);
        return index >= 0 ? index : Array.IndexOf(names, DefaultName);
    }
}
