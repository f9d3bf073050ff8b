using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class SettingsDM
{
    /// <summary>The FAQ page's address, a built-in text; open it only through the platform's URL opener.</summary>
    public static string GetFAQURLLink() => EmbeddedTextDM.FaqLink;
}
