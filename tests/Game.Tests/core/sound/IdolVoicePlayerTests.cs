using Tolvane;
using static Game.Tests.Core.Sound.SoundTestContent;

namespace Game.Tests.Core.Sound;

public sealed class IdolVoicePlayerTests : SoundTest
{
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
        Assert.Equal(0f, voice.GetSpectureLevel0("belrin"));
    }

    [Fact]
    public void TheVoiceVolumeReachesEveryIdolAndResettingLeavesItAlone()
    {
        Service.SetVolume(Tolvane.DM.Dbapi.SoundCategory.Vox, 0f);
        Service.ResetAllParameters();
        Service.Play(new Tolvane.DM.SoundCueInfo(TavikVoice));
        Host.StepFrames(10);
        var voice = (IdolVoicePlayer)Service.GetPlayer(Tolvane.DM.Dbapi.SoundCategory.Vox);
        Assert.True(voice.IsPlaying("tavik"));
        Assert.Equal(0f, voice.GetSpectureLevel0("tavik"));
    }

    /// <summary>
    /// Lip sync shuts a mouth below the idol's silence line and opens it fully past her full-open line, so each demo
    /// voice must cross both.
    /// </summary>
    [Fact]
    public void EveryDemoIdolsSpokenLinePeaksPastItsFullOpenLineAndFallsSilentBetweenSyllables()
    {
        // Master values are ten-thousandths: amplitude scale, silence threshold, sampling threshold, full-open line.
        var lipSync = ContentBuilder.Master.IdolSample.Tables().Single(table => table.Name == "m_idol_lip_sync").Rows
            .ToDictionary(row => (int)row[0]!, row => (Scale: (int)row[1]! / 10000f, Silence: (int)row[2]! / 10000f, FullOpen: (int)row[4]! / 10000f));
        var voice = (IdolVoicePlayer)Service.GetPlayer(Tolvane.DM.Dbapi.SoundCategory.Vox);
        var names = Tolvane.DM.SoundDM.GetIdolNameList();
        foreach (var (idolId, (scale, silence, fullOpen)) in lipSync)
        {
            Service.Play(new Tolvane.DM.SoundCueInfo(SpokenVoice(idolId)));
            var levels = new List<float>();
            for (var frame = 0; frame < 60; frame++)
            {
                Host.StepFrame();
                levels.Add(voice.GetSpectureLevel0(names[idolId - 1]) * scale);
            }

            Assert.True(levels.Max() > fullOpen, $"idol {idolId} peaks at {levels.Max()}");
            Assert.True(levels.Skip(10).Min() < silence, $"idol {idolId} never falls silent");
        }
    }

    private sealed class VoicePlayer : IDisposable
    {
        public IdolVoicePlayer Value { get; } = new(enableAudioSyncedTimer: false);

        public void Dispose() => Value.Dispose();
    }
}
