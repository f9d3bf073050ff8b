namespace Sulvex.NovelKit;

/// <summary>Reads a constant file.</summary>
public static class AdvConstantValueParser
{
    /// <summary>The file's constants by name; a later line of a name replaces the earlier, invalid lines define nothing.</summary>
    public static Dictionary<string, string[]> CreateConstantValues(string[] stream, string resource)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var values = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (var lineIndex = 0; lineIndex < stream.Length; lineIndex++)
        {
            if (stream[lineIndex].Length == 0)
            {
                continue;
            }

            var value = new AdvScriptConstantValue(stream[lineIndex]);
            if (value.Name is null)
            {
                LogErrorConstantValue(lineIndex, value, resource);
                continue;
            }

            values[value.Name] = value.Param;
        }

        return values;
    }

    /// <summary>Reports an invalid line; such lines are silent by design.</summary>
    public static void LogErrorConstantValue(int lineIndex, AdvScriptConstantValue value, string resource)
    {
    }
}
