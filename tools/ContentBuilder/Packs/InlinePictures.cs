using System.Text.RegularExpressions;
using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The pictures the texts show inside their lines: the source of every image element in the content's dictionaries.</summary>
public static partial class InlinePictures
{
    /// <summary>The folder of the item icons shown inside texts; the inline-image loader takes sprites only below a "Sprites" folder.</summary>
    public const string ItemFolder = "Sprites/Inline/";

    /// <summary>Every image source the dictionaries' texts name, each once, in the dictionaries' order.</summary>
    public static IEnumerable<string> Sources(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.Dictionaries.Values.SelectMany(texts => texts.Values).SelectMany(text => Source().Matches(text).Select(match => match.Groups[1].Value)).Distinct();
    }

    /// <summary>The item icons among <see cref="Sources"/>: those below <see cref="ItemFolder"/>.</summary>
    public static IEnumerable<string> ItemIcons(MasterContent content) => Sources(content).Where(source => source.StartsWith(ItemFolder, StringComparison.Ordinal));

    [GeneratedRegex("<img src=\"([^\"]+)\"")]
    private static partial Regex Source();
}
