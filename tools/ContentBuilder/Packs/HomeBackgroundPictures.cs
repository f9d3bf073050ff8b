using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The home backgrounds' pictures: every picture background and the thumbnail of every background, system ones included.</summary>
public static class HomeBackgroundPictures
{
    /// <summary>A thumbnail's size: the background's proportion, as the change screen's cells show it.</summary>
    public const int ThumbnailWidth = 154;

    public const int ThumbnailHeight = 95;

    /// <summary>The picture backgrounds the background table and the home styles name.</summary>
    public static IEnumerable<string> BackgroundPaths(MasterContent content) =>
        Column(content, "m_background_image", "background_asset_path").Concat(Column(content, "m_home_style_background", "background_asset_path")).Distinct();

    /// <summary>The thumbnails of the background table and of the system backgrounds.</summary>
    public static IEnumerable<string> ThumbnailPaths(MasterContent content) =>
        Column(content, "m_background_image", "thumbnail_asset_path").Concat(Column(content, "m_system_background", "thumbnail_asset_path")).Distinct();

    /// <summary>Writes each picture background in a shade of its own, in the background pictures' proportion, and each thumbnail likewise, below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        var content = MasterContent.Sample();
        foreach (var (picture, k) in BackgroundPaths(content).Select((path, k) => (path, k)))
        {
            DemoAssets.WritePicture(sourceDir, picture, DemoPicture.Png(231, 142, (byte)(90 + (k * 37 % 140)), (byte)(150 + (k * 23 % 90)), 190));
        }

        foreach (var (thumbnail, k) in ThumbnailPaths(content).Select((path, k) => (path, k)))
        {
            DemoAssets.WritePicture(sourceDir, thumbnail, DemoPicture.Png(ThumbnailWidth, ThumbnailHeight, (byte)(110 + (k * 41 % 130)), (byte)(130 + (k * 29 % 110)), 200));
        }
    }

    private static IEnumerable<string> Column(MasterContent content, string tableName, string column)
    {
        ArgumentNullException.ThrowIfNull(content);
        var table = content.Tables.Single(table => table.Name == tableName);
        var index = ItemPictures.Columns(table.Create).IndexOf(column);
        return table.Rows.Select(row => row[index]).OfType<string>().Distinct();
    }
}
