using Game.Tests.Core.Sound;
using Tests.Shared.Live;

namespace Game.Tests.Live.Play;

/// <summary>The live's music clock against the samples the audio device consumed, over a two-minute song.</summary>
public sealed class LiveClockDriftTests : SoundTest
{
    [Fact]
    public void OverATwoMinuteSongTheMusicTimeIsTheTimeOfTheConsumedSamples()
    {
        var folder = Directory.CreateTempSubdirectory("live-drift-").FullName;
        try
        {
            var drift = LiveClockDrift.Measure(Host, LiveClockDrift.AddSong(folder, 120));

            // Every frame the song was heard in, the clock read exactly the time of the samples consumed.
            Assert.Equal((0L, 0L, 120 * 60), (drift.Least, drift.Most, drift.Frames));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
