/*
 * Loads the demo idols' models and textures from the folder that DemoIdolFiles writes once per run
 * and checks their drawables, parameters and movement. The tests that need a model go through
 * Load, which finds both the bundle file and the asset in it by the same model path. Two of them
 * inspect the stored data alone; the mouth test also builds a live CharacterModel from it, because
 * it compares vertices before and after a parameter change. The suit theory passes plain path
 * strings and needs no files.
 */
using System.Numerics;
using ContentBuilder.Idols;
using ContentBuilder.Master;
using Engine.Bundles;
using Engine.CharacterModels;
using Engine.Rendering;

namespace ContentBuilder.Tests.Idols;

/// <summary>The demo idols' files load through the runtime's checks with what the idol layer asks of them.</summary>
public sealed class DemoIdolsTests
{
    private static readonly string[] DrivenParameters =
    [
        "PARAM_BREATH", "PARAM_ALL_SCALE", "PARAM_ALL_SCALE_B", "PARAM_MOUTH_OPEN_Y", "PARAM_EYE_BALL_X", "PARAM_EYE_BALL_Y", "PARAM_EXP_01", "PARAM_EXP_02", "PARAM_EXP_03",
    ];

    [Fact]
    public void EverySuitAndThePlaceholderHaveAModelThatLoadsWithItsTextures()
    {
        var all = DemoIdols.All().ToList();

        // The one model beyond the suits is the placeholder.
        Assert.Equal(IdolSample.SuitIds().Count() + 1, all.Count);
        foreach (var (modelPath, texturePaths, _, markId) in all)
        {
            var model = Load(modelPath);
            var ids = model.Drawables.Select(d => d.Id).ToList();

            Assert.Equal(modelPath, model.Name);
            // Superset takes the required set first, so a model may have further parameters and
            // drawables but may not lack one of these.
            Assert.Superset(DrivenParameters.ToHashSet(), model.Parameters.Select(p => p.Id).ToHashSet());
            Assert.Superset(DemoIdolModel.HitAreaIds.ToHashSet(), ids.ToHashSet());
            Assert.All(model.Drawables.Where(d => d.Id.StartsWith("D_REF_PT_", StringComparison.Ordinal)), d => Assert.Equal(4, d.Uvs.Length));
            // A model without a mark id must have no mark drawable at all; one with an id must
            // have exactly that one.
            Assert.Equal(markId is null ? [] : [markId], ids.Where(id => id.StartsWith("D_REF_PT_MARK_", StringComparison.Ordinal)));
            // A drawable names its texture by index into texturePaths, so two textures allow 0 and
            // 1.
            Assert.All(model.Drawables, d => Assert.InRange(d.Texture, 0, texturePaths.Length - 1));
            foreach (var texture in texturePaths)
            {
                Assert.Equal(DemoIdolPalette.Size, ImageDecoder.Decode(File.ReadAllBytes(Path.Combine(DemoIdolFiles.Folder, texture + ".png")), texture).Width);
            }
        }
    }

    [Fact]
    public void TheModelHasMaskedHighlightsOneGlowAndOneShadow()
    {
        var model = Load(IdolSample.SuitModelPath(IdolSample.CorrectedSuitId));
        var byId = model.Drawables.ToDictionary(d => d.Id);

        // Masks holds positions in the drawable list, not ids, so the eye white is first turned
        // into its index.
        Assert.Equal([model.Drawables.ToList().IndexOf(byId["D_EYE_WHITE_L"])], byId["D_HIGHLIGHT_L"].Masks);
        Assert.Single(model.Drawables, d => d.Flags == DrawableFlags.BlendAdditive);
        Assert.Single(model.Drawables, d => d.Flags == DrawableFlags.BlendMultiplicative);
    }

    [Fact]
    public void TheMouthOpensWithItsParameterAndTheFigureStaysInsideItsBox()
    {
        var data = Load(DemoIdols.PlaceholderModelPath);
        var model = CharacterModel.Create(data.Acquire());
        var mouth = data.Drawables.ToList().FindIndex(d => d.Id == "D_MOUTH");
        // Measured as a number before the parameter moves, since the vertices change with the
        // update below.
        var closed = Height(model.DrawableVertexPositions(mouth));

        model.ParameterValues[model.ParameterIds.ToList().IndexOf("PARAM_MOUTH_OPEN_Y")] = 1f;
        model.Update();

        Assert.True(Height(model.DrawableVertexPositions(mouth)) > closed + 0.05f);
        // The bounds are checked with the mouth still open, in a box from -1 to 1 across and -1.25
        // to 1.25 up.
        for (var d = 0; d < data.Drawables.Count; d++)
        {
            Assert.All(model.DrawableVertexPositions(d).ToArray(), p => Assert.True(MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1.25f, $"{data.Drawables[d].Id} reaches {p}"));
        }
    }

    /// <summary>
    /// The card path gives null although it contains a six-digit number, so a number alone does not
    /// make a path a suit's.
    /// </summary>
    [Theory]
    [InlineData("Live2D/Moc3/mdl_suit_100003", 100003)]
    [InlineData("Live2D/Textures/tex_suit_100003_02", 100003)]
    [InlineData("Live2D/Moc3/mdl_any_0001", null)]
    [InlineData("Live2D/Textures/tex_any_0001", null)]
    [InlineData("Textures/card/idol_100001_2", null)]
    public void AModelOrTextureBelongsToItsSuit(string path, int? suit) => Assert.Equal(suit, DemoIdols.SuitOf(path));

    private CharacterModelData Load(string modelPath)
    {
        var bundle = AssetBundle.Open(File.ReadAllBytes(Path.Combine(DemoIdolFiles.Folder, modelPath + ".bundle")));
        try
        {
            return bundle.LoadAsset<CharacterModelData>(modelPath)!;
        }
        finally
        {
            // Passing false keeps the loaded model usable; callers read it after the bundle is
            // gone.
            bundle.Unload(false);
        }
    }

    private static float Height(ReadOnlySpan<Vector2> points)
    {
        // Starting from the opposite extremes lets the first point replace both: heights 0.1 and
        // 0.3 give 0.2. An empty span would give negative infinity.
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            (min, max) = (MathF.Min(min, point.Y), MathF.Max(max, point.Y));
        }

        return max - min;
    }
}
