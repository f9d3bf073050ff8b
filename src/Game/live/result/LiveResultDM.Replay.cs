using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <inheritdoc cref="LiveDeckSelectDM.IsLoopMode"/>
    public static bool IsLoopMode() => LiveDeckSelectDM.IsLoopMode();

    /// <summary>The picture of a support item: the last image of its inline tag; empty without an item or an image.</summary>
    public static string GetSupportItemAssetsPath(int supportItemId) =>
        SupportItemMaster.Get(supportItemId) is { } item && SupportItemInfoMaster.Get(item.ItemInfoId)?.SmallInlineImageTag is { } tag
            ? ImageSource().Matches(tag).LastOrDefault()?.Groups["img_src"].Value ?? string.Empty
            : string.Empty;

    [GeneratedRegex("<img src=\"(?<img_src>[A-Za-z0-9\\-_/.]+)\"", RegexOptions.Singleline)]
    private static partial Regex ImageSource();
}
