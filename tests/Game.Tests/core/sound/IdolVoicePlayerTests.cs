/*
 * Checks how the voice player finds an idol in a cue name and keeps a separate playing state and
 * lip-sync level for every idol. Most tests play a voice through the shared sound service, step
 * the headless host so that sound is mixed, then ask the player about an idol by name. The levels
 * depend on the frames stepped, so a read must follow the steps it is meant to measure. The last
 * test measures the demo voices against the thresholds in the sample master tables.
 */
using Tolvane;
using static Game.Tests.Core.Sound.SoundTestContent;

namespace Game.Tests.Core.Sound;

public sealed class IdolVoicePlayerTests : SoundTest
{
    /// <summary>
    /// The prefix decides which underscore-separated part is the idol: the second for vox, the
    /// fourth for fullvox and evevox. Thus evevox_1_2_ynna_x gives ynna, while fullvox_a_b stops at
    /// three parts and yields no name instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("vox_belrin_201001", "belrin")]
    [InlineData("vox", "")]
    [InlineData("fullvox_a_b_tavik", "tavik")]
    [InlineData("fullvox_a_b", "")]
    [InlineData("evevox_1_2_ynna_x", "ynna")]
    [InlineData("music_song", "")]
    public void TheIdolComesFromTheCueName(string cueName, string idol) => Assert.Equal(idol, IdolVoicePlayer.GetIdolName(cueName));

    [Fact]
    public void ACueOfNoKnownIdolFails()
    {
        using var player = new VoicePlayer();
        // The cue vox has no part for a name, so the lookup finds no player and throws instead of
        // falling back to some idol.
        Assert.Throws<KeyNotFoundException>(() => player.Value.SetCue(null, "vox"));
        Assert.Throws<KeyNotFoundException>(() => player.Value.IsPlaying("nobody"));
    }

    [Fact]
    public void TwoIdolsSpeakOnTheirOwnPlayersAndEachLevelFollowsItsOwnVoice()
    {
        Service.Play(new Tolvane.DM.SoundCueInfo(BelrinVoice));
        var voice = (IdolVoicePlayer)Service.GetPlayer(Tolvane.DM.Dbapi.SoundCategory.Vox);
        Host.StepFrames(10);
        Assert.True(voice.IsPlaying("belrin"));
        Assert.False(voice.IsPlaying("tavik"));
        Assert.True(voice.IsPlaying());
        Assert.True(voice.GetSpectureLevel0("belrin") > 0.01f);
        Assert.Equal(0f, voice.GetSpectureLevel0("tavik"));

        Service.Play(new Tolvane.DM.SoundCueInfo(TavikVoice));
        Host.StepFrames(10);
        // Belrin's voice lasts a second and is about twenty frames in, so starting the second
        // voice must not have cut it off.
        Assert.True(voice.IsPlaying("tavik") && voice.IsPlaying("belrin"));
        Assert.True(voice.GetSpectureLevel0("tavik") > 0.01f);
    }

    [Fact]
    public void APausedVoiceLeavesItsIdolsLevelAtSilence()
    {
        Service.Play(new Tolvane.DM.SoundCueInfo(BelrinVoice));
        var voice = (IdolVoicePlayer)Service.GetPlayer(Tolvane.DM.Dbapi.SoundCategory.Vox);
        Host.StepFrames(10);
        Assert.True(voice.GetSpectureLevel0("belrin") > 0.01f);

        Service.Pause(Tolvane.DM.Dbapi.SoundCategory.Vox);
        Host.StepFrames(10);
        // Exactly zero, not merely low: a level left over from before the pause would hold the
        // mouth open.
        Assert.Equal(0f, voice.GetSpectureLevel0("belrin"));
    }

    [Fact]
    public void TheVoiceVolumeReachesEveryIdolAndResettingLeavesItAlone()
    {
        Service.SetVolume(Tolvane.DM.Dbapi.SoundCategory.Vox, 0f);
        // The reset comes after muting and before playing, so a reset that restored the voice
        // volume would show as a level above zero below. Muting does not stop the voice, which
        // still counts as playing.
        Service.ResetAllParameters();
        Service.Play(new Tolvane.DM.SoundCueInfo(TavikVoice));
        Host.StepFrames(10);
        var voice = (IdolVoicePlayer)Service.GetPlayer(Tolvane.DM.Dbapi.SoundCategory.Vox);
        Assert.True(voice.IsPlaying("tavik"));
        Assert.Equal(0f, voice.GetSpectureLevel0("tavik"));
    }

    /// <summary>
    /// Lip sync shuts a mouth below the idol's silence line and opens it fully past her full-open line, so each demo
    /// voice must cross both, and her waiting breath must stay under the silence line.
    /// </summary>
    [Fact]
    public void EveryDemoIdolsSpokenLinePeaksPastItsFullOpenLineAndHerBreathStaysSilent()
    {
        // Master values are ten-thousandths: amplitude scale, silence threshold, sampling threshold, full-open line.
        var lipSync = ContentBuilder.Master.IdolSample.Tables().Single(table => table.Name == "m_idol_lip_sync").Rows
            .ToDictionary(row => (int)row[0]!, row => (Scale: (int)row[1]! / 10000f, Silence: (int)row[2]! / 10000f, FullOpen: (int)row[4]! / 10000f));
        foreach (var (idolId, (scale, silence, fullOpen)) in lipSync)
        {
            var spoken = Levels(SpokenVoice(idolId), idolId, scale);
            Assert.True(spoken.Max() > fullOpen, $"idol {idolId} peaks at {spoken.Max()}");
            // The first ten frames are left out so that quiet before the voice gets going cannot
            // satisfy the check.
            Assert.True(spoken.Skip(10).Min() < silence, $"idol {idolId} never falls silent");
            Assert.True(Levels(BreathVoice(idolId), idolId, scale).Max() < silence, $"idol {idolId}'s breath parts her lips");
        }
    }

    // The idol's scaled lip-sync levels over a voice of one and a half seconds and a little after, so that the next starts alone.
    private List<float> Levels(string cue, int idolId, float scale)
    {
        var voice = (IdolVoicePlayer)Service.GetPlayer(Tolvane.DM.Dbapi.SoundCategory.Vox);
        // Idol ids start at one and the name list at zero, so id 1 reads entry 0.
        var name = Tolvane.DM.SoundDM.GetIdolNameList()[idolId - 1];
        Service.Play(new Tolvane.DM.SoundCueInfo(cue));
        var levels = new List<float>();
        for (var frame = 0; frame < 100; frame++)
        {
            Host.StepFrame();
            levels.Add(voice.GetSpectureLevel0(name) * scale);
        }

        return levels;
    }

    /// <summary>
    /// Lets a using statement dispose a player built apart from the sound service, even when an
    /// assertion throws.
    /// </summary>
    private sealed class VoicePlayer : IDisposable
    {
        public IdolVoicePlayer Value { get; } = new(enableAudioSyncedTimer: false);

        public void Dispose() => Value.Dispose();
    }
}
