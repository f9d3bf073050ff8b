using ContentBuilder.Idols;
using ContentBuilder.Packs;
using ContentBuilder.Sound;
using Game.Tests.Core.Loader;
using Game.Tests.Core.Sound;

namespace Game.Tests.Idol.Live2D;

/// <summary>The demo idols' models, physics, textures and clips with two test voices, packed once for the process and installed into a test's data folder as a download leaves them.</summary>
internal static class IdolContent
{
    private static readonly Lazy<PackBuildResult> Built = new(() => Build(static _ => { }));

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    /// <summary>Packs the idols and the test voices with the assets <paramref name="writeMore"/> writes into the same source folder, and the movies given by name and file.</summary>
    public static PackBuildResult Build(Action<string> writeMore, IReadOnlyList<(string Name, string File)>? movies = null)
    {
        var source = Directory.CreateTempSubdirectory("idol-content-source-").FullName;
        DemoIdols.Write(source);
        writeMore(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("idol-content-packs-").FullName, sheets:
        [
            new SoundSheet(SoundTestContent.BelrinVoice, [SynthesizedCue.Tone(SoundTestContent.BelrinVoice, 6, "VOX", 1000, frequency: 300)], false),
            new SoundSheet(SoundTestContent.LongVoice, [SynthesizedCue.Tone(SoundTestContent.LongVoice, 10, "VOX", 2000, frequency: 300)], false),
        ], movies: movies);
    }
}
