using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class SettingsDM
{
    /// <summary>A related web site: its name and address; the address opens only through the platform's URL opener.</summary>
    public sealed record RelatedSite(string Name, string Url);

    /// <summary>The related web sites in display order.</summary>
    public static List<RelatedSite> GetRelatedSiteList() =>
        [.. RelatedSiteMaster.Select("ORDER BY display_priority").Select(static row => new RelatedSite(row.Name ?? string.Empty, row.Url ?? string.Empty))];
}
