using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Effect;

namespace ContentBuilder.Novel;

/// <summary>The story's wipe: a mask that darkens downwards, so a masked fade sweeps from the bottom to the top, and the masked fade material it runs through.</summary>
/// <remarks>The scripts name both by their names in their folders; the material is listed in a script's header, the mask loads while it plays.</remarks>
public static class StoryWipeAssets
{
    public const string Mask = "mask_wipe";

    public const string Material = "mat_wipe";

    public const string MaskPath = Constant.NovelKitMaskPathPrefix + Mask;

    public const string MaterialPath = Constant.NovelKitMaterialPathPrefix + Material;

    public static IReadOnlyList<string> All { get; } = [MaskPath, MaterialPath];

    /// <summary>Writes the mask texture and the material, each a one-asset bundle under its path below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        Bundle(sourceDir, MaskPath, new AssetBundleWriter().AddTexture(MaskPath, DemoPicture.Png(64, 64, 255, 255, 255)));
        Bundle(sourceDir, MaterialPath, new AssetBundleWriter().AddMaterial(MaterialPath, MaskFadeShader.Name, Color.White, null, new Dictionary<string, float> { [MaskFadeShader.RangeProperty] = 0f }));
    }

    private static void Bundle(string sourceDir, string path, AssetBundleWriter writer)
    {
        var bundle = Path.Combine(sourceDir, path + ".bundle");
        Directory.CreateDirectory(Path.GetDirectoryName(bundle)!);
        File.WriteAllBytes(bundle, writer.ToArray());
    }
}
