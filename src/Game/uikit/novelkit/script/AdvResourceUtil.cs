/*
 * Writes and reads the list of resource paths at the head of a script. GetResourceHeader puts four
 * counts on one line, and GetResources takes the first line as that header, then hands the
 * following lines to the kinds in header order. Reading goes by position: the label before the
 * delimiter is not compared, so writer, enum and reader must keep the same order.
 */
using System.Globalization;
using Engine.Bundles;

namespace Sulvex.NovelKit;

/// <summary>The resource list a script can carry at its top: a header of four counts, then the paths group by group.</summary>
public static class AdvResourceUtil
{
    public const char ResourceCountDelimiter = '=';
    public const string ResourceLabel = "resource=";
    public const string SoundLabel = "sound=";
    public const string ScriptLabel = "script=";
    public const string DefinitionLabel = "definition=";

    /// <summary>
    /// The values double as word positions in the header, because GetResources casts its loop index
    /// to this type; renumbering them would file paths under the wrong kind.
    /// </summary>
    public enum ResourceType
    {
        Graphic = 0,
        Sound = 1,
        Script = 2,
        Definition = 3,
    }

    public static bool IsHeader(string str) => str?.StartsWith(ResourceLabel, StringComparison.Ordinal) ?? false;

    /// <summary>The sum of the header's counts; a word without a number adds nothing.</summary>
    public static long GetResourcesTotalCount(string header)
    {
        ArgumentNullException.ThrowIfNull(header);
        // Summed in 64 bits, since several int counts together can pass the int range.
        long total = 0;
        foreach (var word in AdvScriptParams.Split(header))
        {
            total += Count(word);
        }

        return total;
    }

    /// <summary>The paths by kind, from the header's counts by position.</summary>
    public static Dictionary<ResourceType, List<string>> GetResources(string[] lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var resources = new Dictionary<ResourceType, List<string>>
        {
            [ResourceType.Graphic] = [],
            [ResourceType.Sound] = [],
            [ResourceType.Script] = [],
            [ResourceType.Definition] = [],
        };
        if (lines.Length == 0)
        {
            return resources;
        }

        var words = AdvScriptParams.Split(lines[0]);
        var next = 1;
        for (var kind = 0; kind < resources.Count && kind < words.Length; kind++)
        {
            var count = Count(words[kind]);
            for (var i = 0; i < count && next < lines.Length; i++)
            {
                resources[(ResourceType)kind].Add(lines[next++]);
            }
        }

        return resources;
    }

    /// <summary>
    /// Dropping empty entries keeps a blank line from using up one of a group's counted places.
    /// </summary>
    public static Dictionary<ResourceType, List<string>>? GetResources(string text) =>
        string.IsNullOrEmpty(text) ? null : GetResources(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));

    public static Dictionary<ResourceType, List<string>>? GetResources(TextAsset? asset) =>
        asset is null ? null : GetResources(asset.Text);

    public static string GetResourceHeader(int graphic, int sound, int script, int definition) =>
        string.Create(CultureInfo.InvariantCulture, $"{ResourceLabel}{graphic} {SoundLabel}{sound} {ScriptLabel}{script} {DefinitionLabel}{definition}");

    private static int Count(string word)
    {
        // "sound=3" gives 3, while "sound", "sound=" and "sound=-3" give 0, so a bad word never
        // moves the reading position backwards.
        var at = word.IndexOf(ResourceCountDelimiter, StringComparison.Ordinal);
        return at >= 0 && int.TryParse(word.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : 0;
    }
}
