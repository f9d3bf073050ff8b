/*
 * Makes the demo pictures for the draw animation in three passes: over the idol rows, over the
 * card rows and over the attribute icons. Asset paths come from the sample master tables or, for
 * the icons, from the animation's own naming method, so each picture lands where it is looked up.
 * Columns are found by name, the id by its place as the first.
 */
using System.Globalization;
using ContentBuilder.BuiltIn.LivePerformance;
using ContentBuilder.Master;
using SkiaSharp;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Packs;

/// <summary>
/// The pictures the draw animation loads: each idol's silhouette and her two name plates, each card's gacha
/// background and the three attribute icons.
/// </summary>
public static class GachaAnimationPictures
{
    /// <summary>The attribute icons, as the animation names them.</summary>
    public static IReadOnlyList<string> IconPaths { get; } = [.. Enum.GetValues<LiveAttribute>().Select(GachaAnimationDM.GetLiveAttributeIconAssetPath)];

    /// <summary>Writes every picture below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(sourceDir);
        var content = MasterContent.Sample();
        var idols = content.Tables.Single(table => table.Name == "m_idol");
        var columns = ItemPictures.Columns(idols.Create);
        var (silhouette, name, english) = (columns.IndexOf("silhouette_image_asset_path"), columns.IndexOf("name_image_asset_path"), columns.IndexOf("english_name_image_asset_path"));
        foreach (var row in idols.Rows)
        {
            var id = Convert.ToInt32(row[0], CultureInfo.InvariantCulture);
            var colour = DemoAssets.IdolColour(id);
            // Ids count from 1 and the name list from 0, so an id without a name in the list
            // throws here.
            var label = SoundDM.GetIdolNameList()[id - 1];
            // White for the figure as well as its rim leaves one solid white shape.
            DemoAssets.WriteBundle(sourceDir, (string)row[silhouette]!, writer => writer.AddTexture((string)row[silhouette]!, DemoPicture.IdolPng(256, 256, SKColors.White)));
            DemoAssets.WriteSprite(sourceDir, (string)row[name]!, HudArt.Word(label, 72, colour));
            DemoAssets.WriteSprite(sourceDir, (string)row[english]!, HudArt.Word(label.ToUpperInvariant(), 40, SKColors.White));
        }

        var cards = content.Tables.Single(table => table.Name == "m_card");
        var background = ItemPictures.Columns(cards.Create).IndexOf("gacha_background_asset_path");
        // Cards whose background column is null have no picture to write.
        foreach (var row in cards.Rows.Where(row => row[background] is string))
        {
            var id = Convert.ToInt32(row[0], CultureInfo.InvariantCulture);
            var path = (string)row[background]!;
            // The remainders keep red within 40 to 159 and blue within 90 to 229, so both fit a
            // byte. Card 5 gets red 40 + 185 % 120 = 105 and blue 90 + 265 % 140 = 215.
            DemoAssets.WriteBundle(sourceDir, path, writer => writer.AddTexture(path, DemoPicture.Png(568, 320, (byte)(40 + (id * 37 % 120)), 30, (byte)(90 + (id * 53 % 140)))));
        }

        SKColor[] icons = [new(240, 80, 120), new(80, 150, 240), new(250, 190, 60)];
        // Path and colour are paired by index, in the order of the enum's values. A fourth
        // LiveAttribute would need a fourth colour above, or the index runs past the array.
        for (var k = 0; k < IconPaths.Count; k++)
        {
            var path = Path.Combine(sourceDir, IconPaths[k] + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, HudArt.Word((k + 1).ToString(CultureInfo.InvariantCulture), 64, icons[k]));
        }
    }
}
