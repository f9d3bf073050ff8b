using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The settings' language choice.</summary>
public static partial class SettingsDM
{
    /// <summary>Stores the language's code as the current language and applies the client's culture again.</summary>
    public static void SetCurrentLanguage(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        TnLocalStorage.CurrentLanguage = language.Code;
        WorldDM.SetCulture();
    }
}
