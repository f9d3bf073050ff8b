using System.Collections.Frozen;
using ContentBuilder.Master;
using Tolvane.DM;

namespace ContentBuilder.Packs;

/// <summary>
/// The still gallery's pictures: each still's thumbnail, the still itself in its own package (the key the client
/// makes of its path), and the sign and comment overlays laid over a card's last still.
/// </summary>
public static class StillPictures
{
    private static readonly (string Table, string Column)[] OverlayColumns =
    [
        ("m_card_sign_image", "still_image_asset_path"),
        ("m_card_comment_image", "still_image_asset_path"),
    ];

    private static readonly FrozenDictionary<string, string> StillPackages =
        Rows(MasterContent.Sample(), "still_asset_path").ToFrozenDictionary(row => row.Path, row => IdolStillDM.PackagePrefix + row.Path[(row.Path.LastIndexOf('/') + 1)..], StringComparer.Ordinal);

    /// <summary>The package a still picture lies in alone; null for any other asset.</summary>
    public static string? PackageOf(string assetPath) => StillPackages.GetValueOrDefault(assetPath);

    /// <summary>Writes the thumbnails and stills at 16:9 in their idol's hue, and the overlays, below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        var content = MasterContent.Sample();
        foreach (var (path, idol) in Rows(content, "thumbnail_asset_path"))
        {
            DemoAssets.WritePicture(sourceDir, path, DemoPicture.IdolPng(160, 90, DemoAssets.IdolColour(idol)));
        }

        foreach (var (path, idol) in Rows(content, "still_asset_path"))
        {
            DemoAssets.WritePicture(sourceDir, path, DemoPicture.IdolPng(640, 360, DemoAssets.IdolColour(idol)));
        }

        foreach (var path in OverlayPaths(content))
        {
            DemoAssets.WritePicture(sourceDir, path, DemoPicture.Png(160, 64, 240, 90, 150));
        }
    }

    private static IEnumerable<(string Path, int IdolId)> Rows(MasterContent content, string column)
    {
        var table = content.Tables.Single(table => table.Name == "m_still_image");
        var columns = ItemPictures.Columns(table.Create);
        var (picture, idol) = (columns.IndexOf(column), columns.IndexOf("idol_id"));
        return table.Rows.Select(row => ((string)row[picture]!, (int)row[idol]!));
    }

    private static IEnumerable<string> OverlayPaths(MasterContent content) =>
        OverlayColumns.SelectMany(entry =>
        {
            var table = content.Tables.Single(table => table.Name == entry.Table);
            var column = ItemPictures.Columns(table.Create).IndexOf(entry.Column);
            return table.Rows.Select(row => row[column] as string);
        }).OfType<string>().Where(path => path.Length > 0).Distinct(StringComparer.Ordinal);
}
