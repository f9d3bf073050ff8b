using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The support's web pages.</summary>
public static class SupportDM
{
    /// <summary>The data-recovery reception page's address, a built-in text; open it only through the platform's URL opener.</summary>
    public static string GetMigrationContactURI() => EmbeddedTextDM.GetEmbeddedText("SupportDM.GetMigrationContactURI") ?? string.Empty;
}
