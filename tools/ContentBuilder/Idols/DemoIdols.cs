using System.Globalization;
using ContentBuilder.Master;
using Engine.Bundles;
using Engine.CharacterModels;
using SkiaSharp;

namespace ContentBuilder.Idols;

/// <summary>The demo idols' files: a character model, its physics document and its textures for every suit, and the placeholder model, at the paths the suit records name; the extra part's template and the motion clips.</summary>
/// <remarks>A model, a document, a template or a clip is a bundle named by its path; a texture is a bare picture, as the loader reads those under "Live2D/Textures/".</remarks>
public static class DemoIdols
{
    /// <summary>The placeholder model that an idol under maintenance wears.</summary>
    public const string PlaceholderModelPath = "Live2D/Moc3/mdl_any_0001";

    /// <summary>The placeholder's one texture.</summary>
    public const string PlaceholderTexturePath = "Live2D/Textures/tex_any_0001";

    private const string SuitModelPrefix = "Live2D/Moc3/mdl_suit_";
    private const string SuitTexturePrefix = "Live2D/Textures/tex_suit_";
    private const string SuitPhysicsPrefix = "Live2D/Physics/phy_suit_";

    /// <summary>Every demo model: its path, texture paths, theme colour and the mark its suit's extra part follows.</summary>
    public static IEnumerable<(string ModelPath, string[] TexturePaths, SKColor Theme, string? MarkId)> All() =>
    [
        .. IdolSample.SuitIds().Select(suit => (
            IdolSample.SuitModelPath(suit),
            new[] { IdolSample.SuitTexturePath(suit, 1), IdolSample.SuitTexturePath(suit, 2) },
            SKColor.Parse(IdolSample.ThemeColor(IdolSample.SuitIdol(suit))[..6]),
            suit == IdolSample.CorrectedSuitId ? IdolSample.RibbonMarkId : null)),
        (PlaceholderModelPath, [PlaceholderTexturePath], new SKColor(170, 170, 180), null),
    ];

    /// <summary>The suit whose package holds an asset path, or none for a path of no suit's model or texture.</summary>
    public static int? SuitOf(string assetPath)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        var rest = assetPath.StartsWith(SuitModelPrefix, StringComparison.Ordinal) ? assetPath[SuitModelPrefix.Length..]
            : assetPath.StartsWith(SuitTexturePrefix, StringComparison.Ordinal) ? assetPath[SuitTexturePrefix.Length..].Split('_')[0]
            : assetPath.StartsWith(SuitPhysicsPrefix, StringComparison.Ordinal) ? assetPath[SuitPhysicsPrefix.Length..].Split('.')[0]
            : null;
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var suit) ? suit : null;
    }

    /// <summary>Writes every model with its physics document and textures, the extra part's template and the motion clips below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        var physics = DemoPhysics.Document();
        foreach (var (modelPath, texturePaths, theme, markId) in All())
        {
            var data = CharacterModelData.Read(DemoIdolModel.Build(markId), modelPath);
            WriteFile(sourceDir, modelPath + ".bundle", new AssetBundleWriter().AddData(modelPath, data).ToArray());
            var physicsPath = DemoPhysics.PathOf(modelPath);
            WriteFile(sourceDir, physicsPath + ".bundle", new AssetBundleWriter().AddText(physicsPath, physics).ToArray());
            if (markId is not null)
            {
                WriteFile(sourceDir, IdolSample.RibbonPartsPath + ".bundle", DemoExtraParts.Bundle(IdolSample.RibbonPartsPath, theme));
            }

            var picture = DemoIdolPalette.Png(theme);
            foreach (var texture in texturePaths)
            {
                WriteFile(sourceDir, texture + ".png", picture);
            }
        }

        DemoMotions.Write(sourceDir);
    }

    private static void WriteFile(string sourceDir, string relative, byte[] bytes)
    {
        var path = Path.Combine(sourceDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
