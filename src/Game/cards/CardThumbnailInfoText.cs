using System.Globalization;

namespace Tolvane.DM;

/// <summary>The texts of the values under a thumbnail, from the "common" dictionary.</summary>
internal static class CardThumbnailInfoText
{
    public static string Of(string key, object value) => LocaleDM.GetText("common", key, value) ?? string.Empty;

    /// <summary>"Lv." and the level, as the level and skill-level values show it.</summary>
    public static string Level(int level) => Of("ui_View_Common_Card_CardThumbnailBase_3", level);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
