using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>The intro parameter of each sample song's live: the colour its backdrop light rises to and its PAR opening.</summary>
/// <remarks>Each is written as its authored text at the path the song's live reads it from; the patterns differ from song to song.</remarks>
public sealed class BeforeLiveFamily : IBuiltInFamily
{
    private static readonly Color[] Palette =
    [
        new(1f, 0.4f, 0.7f), new(0.35f, 0.65f, 1f), new(1f, 0.85f, 0.3f), new(0.65f, 0.45f, 1f),
        new(0.35f, 0.95f, 0.65f), new(1f, 0.55f, 0.25f), new(0.4f, 0.95f, 1f),
    ];

    private static readonly PARLightColorPattern[] Patterns =
        [PARLightColorPattern.Seven, PARLightColorPattern.Two, PARLightColorPattern.Three, PARLightColorPattern.One];

    /// <summary>The intro parameter of <paramref name="song"/>'s live.</summary>
    public static BeforeLiveEffectParameter Of(SampleSong song)
    {
        ArgumentNullException.ThrowIfNull(song);
        var pattern = Patterns[(song.Id - 1) % Patterns.Length];
        return new BeforeLiveEffectParameter
        {
            BGColor = Palette[song.Id % Palette.Length],
            Pattern = pattern,
            ParLightColorTable = [.. Enumerable.Range(0, PARLightManager.ColorCounts[pattern]).Select(i => Palette[(song.Id + i) % Palette.Length])],
        };
    }

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        foreach (var song in SampleSong.All)
        {
            writer.AddText(LiveSample.PlayedBeforeLiveParameterPath(song), Of(song).Encode());
        }
    }
}
