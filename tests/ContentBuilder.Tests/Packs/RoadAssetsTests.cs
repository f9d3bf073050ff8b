/*
 * Checks that RoadAssets.Paths, given the sample master content, asks for a list of known paths,
 * and that RoadAssets.Check fails a build lacking one of them.
 */
using ContentBuilder.Master;
using ContentBuilder.Packs;

namespace ContentBuilder.Tests.Packs;

public sealed class RoadAssetsTests
{
    /// <summary>
    /// Computed once and read by all cases.
    /// </summary>
    private static readonly IReadOnlyList<string> Road = RoadAssets.Paths(MasterContent.Sample());

    [Theory]
    [InlineData("title/bg_0001")]
    [InlineData("title/logo_back_0001")]
    [InlineData("guide/live_01")]
    [InlineData("guide/home_02")]
    [InlineData("guide/howto_bg")]
    [InlineData("guide/howto_01")]
    [InlineData("guide/howto_03")]
    [InlineData("live/note_effect_star")]
    [InlineData("live/bg_stage_0001")]
    [InlineData("live/bg_period_idol_1_night")]
    [InlineData("live/bg_effect_idol_2")]
    [InlineData("live/bg_effect_idol_2_night")]
    [InlineData("live/before_1001")]
    [InlineData("Effects/LivePerformance/Prefabs/SpotLightManager")]
    [InlineData("Effects/LivePerformance/Prefabs/01710107")]
    [InlineData("Textures/IdolSelect/idol_select_11")]
    [InlineData("Textures/IdolSelect/idol_select_l_01")]
    public void TheRoadAsksForTheMastersAndTheCodesPathsAndABuildWithoutOneFailsNamingIt(string path)
    {
        Assert.Contains(path, Road);

        // What was built is the whole road except the path under test, so that path alone is
        // missing.
        var failure = Assert.Throws<InvalidOperationException>(() => RoadAssets.Check(Road, Road.Where(built => built != path)));

        Assert.Contains($"\"{path}\"", failure.Message, StringComparison.Ordinal);
        // A path that was built must not be blamed. The quotes matter: "live/bg_effect_idol_2" is
        // also the beginning of "live/bg_effect_idol_2_night".
        Assert.DoesNotContain("\"" + Road.First(other => other != path) + "\"", failure.Message, StringComparison.Ordinal);
    }
}
