using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Packs;

/// <summary>The pictures the main story's chapter screens show: each part's background and the prologue's, which the not-released chapter shares.</summary>
public static class StoryChapterPictures
{
    private const string PartTable = "m_story_main_part";

    public static IEnumerable<string> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var parts = content.Tables.Single(table => table.Name == PartTable);
        var column = ItemPictures.Columns(parts.Create).IndexOf("background_asset_path");
        return parts.Rows.Select(row => row[column] as string).OfType<string>().Append(Constant.TutorialBackgroundName).Distinct();
    }
}
