using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveSupporterSelectDM
{
    /// <summary>The stored focus that stands for no attribute.</summary>
    public const int FavoriteSaveValue = -1;

    /// <summary>Whether the live setting focuses the supporters on the live's attribute; unset, the client default.</summary>
    public static bool IsFocusAttributeSetting =>
        TnLocalStorage.LiveSettingFocusAttributeSupporter is { } stored ? stored != 0 : Constant.LiveFocusAttributeSupporterDefault;

    /// <summary>Stores the attribute the supporter list opens on; none is stored as <see cref="FavoriteSaveValue"/>.</summary>
    public static void SaveLiveSupporterAttributeFocus(LiveAttribute? attribute) =>
        TnLocalStorage.LiveSupporterAttributeFocus = attribute is { } value ? (int)value : FavoriteSaveValue;

    /// <summary>The attribute the supporter list opens on: nothing stored gives the default, the stored none no attribute.</summary>
    public static LiveAttribute? LoadLiveSupporterAttributeFocus(LiveAttribute? defaultAttribute = null) => TnLocalStorage.LiveSupporterAttributeFocus switch
    {
        null => defaultAttribute,
        FavoriteSaveValue => null,
        >= (int)LiveAttribute.Attribute1 and <= (int)LiveAttribute.Attribute3 and var stored => (LiveAttribute)stored,
        var damaged => DamagedFocus(damaged, defaultAttribute),
    };

    private static LiveAttribute? DamagedFocus(int? stored, LiveAttribute? defaultAttribute)
    {
        TnLogger.Warn($"The stored supporter focus {stored} is no attribute; the list opens on the default.");
        return defaultAttribute;
    }
}
