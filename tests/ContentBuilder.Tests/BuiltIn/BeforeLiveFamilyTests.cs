/*
 * Builds a bundle from the intro-parameter family alone, then loads each sample song's parameter
 * from the path its live reads, decodes it and compares it with what the family defines for that
 * song.
 */
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using ContentBuilder.Master;
using Engine.Bundles;
using Engine.Hosting;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.Tests.BuiltIn;

/// <summary>The sample songs' intro parameters as the built-in bundle stores them, at the paths their lives read.</summary>
public sealed class BeforeLiveFamilyTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the host exists before the bundle is built
    /// and is disposed after the test.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EverySongsLiveReadsAParameterWhoseColoursFitItsPattern()
    {
        var bundle = AssetBundle.Open(BuiltInBundle.Build([new BeforeLiveFamily()]));

        foreach (var song in SampleSong.All)
        {
            var text = bundle.LoadAsset<TextAsset>(LiveSample.PlayedBeforeLiveParameterPath(song));
            Assert.True(text is not null, $"the intro parameter of song {song.Id}");
            var parameter = BeforeLiveEffectParameter.Decode(text.Text);
            Assert.Equal(BeforeLiveFamily.Of(song).ParLightColorTable, parameter.ParLightColorTable);
            // The pattern decides which colour counts are valid, so changing a song's pattern or
            // its colour table means checking the other.
            Assert.True(PARLightManager.ValidateColorCount(parameter.Pattern, parameter.ParLightColorTable.Count), $"song {song.Id}: {parameter.ParLightColorTable.Count} colours for {parameter.Pattern}");
            Assert.True(parameter.BGColor.A > 0f, $"song {song.Id}'s backdrop colour is visible");
        }
    }
}
