/*
 * Checks which sound cues a live chooses and when its voices play. The constructor fills the cue
 * tables, then each test starts a live with Begin and sets the score, combo or cut-in number that
 * the static lookups read from it. UpdateParameters advances the cut-in number and pattern, and
 * GetCutInInfo reads them to pick a cut-in, so the note must be applied before the cut-in is asked
 * for. GetCutInInfo also changes state: it can move or drop the pre-full-combo voice, which then
 * shows in the cue list.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>The sounds of a live: the after-live control from the score, the cut-ins handed out by combo and the pre-full-combo voice they push.</summary>
public sealed class LiveSoundTests : LiveStateTest
{
    public LiveSoundTests()
    {
        // Each live sound event has a cue of its own name.
        Tables["m_sound_event_cue_mapping"] = Table(
            "m_sound_event_cue_mapping", "sound_event, cue", [.. Enum.GetValues<SoundEvent>().Select(soundEvent => new object?[] { (int)soundEvent, $"se_{soundEvent}" })]);
        // Without rows no period overrides a cue, so the names from the mapping above are the ones
        // expected.
        Tables["m_sound_event_cue_mapping_period"] = Table("m_sound_event_cue_mapping_period", "sound_event, cue, start_at, end_at");
    }

    /// <summary>
    /// The expected values fit the mean of two parts: the position between rank B (3000) and the
    /// top (5000), and the rank's step of about a third, from B up. For 4500 that is (0.75 + 0.666)
    /// / 2 = 0.708; for 3000 it is (0 + 0.333) / 2 = 0.1665. Below rank B the value is 0.
    /// </summary>
    [Theory]
    [InlineData(4500, 0.708f)]
    [InlineData(5000, 1f)]
    [InlineData(3000, 0.1665f)]
    [InlineData(1500, 0f)]
    [InlineData(0, 0f)]
    public void TheAfterLiveControlFollowsTheScoreFromRankBToTheTop(int score, float expected)
    {
        var live = Begin();
        live.OrderByAscRankScores = [0, 1000, 2000, 3000, 4000, 5000];
        live.Score = score;

        Assert.Equal(expected, ClearSeAisacValue, 0.0005f);
        Assert.Equal("Any", AisacInfoAfterLiveSE.Name);
    }

    [Theory]
    // Three thresholds: the last is the top and stands in for rank B, leaving no span.
    [InlineData(new[] { 0, 1000, 2000 }, 500, 1f)]
    [InlineData(new[] { 0, 1000, 2000, 3000, 3000, 3000 }, 3000, 1f)]
    // Five: the top is the fifth; 4000 is halfway from rank B and ranks fourth.
    [InlineData(new[] { 0, 1000, 2000, 3000, 5000 }, 4000, 0.4165f)]
    public void AShortOrFlatThresholdListNeitherReadsPastItsEndNorDividesByZero(int[] thresholds, int score, float expected)
    {
        var live = Begin();
        live.OrderByAscRankScores = thresholds;
        live.Score = score;

        Assert.Equal(expected, ClearSeAisacValue, 0.0005f);
    }

    /// <summary>
    /// The cut-in voice lasts 3000 ms from the music time. Ending at 59999 or 60000 it moves
    /// nothing, and neither does one starting at 60000 itself. From 58500 it ends at 61500, a push
    /// of 1500 that exceeds the 1000 allowed, so the voice is dropped although its time still reads
    /// 61500.
    /// </summary>
    [Theory]
    [InlineData(56_999, 60_000, true)]
    [InlineData(60_000, 60_000, true)]
    [InlineData(57_000, 60_000, true)]
    [InlineData(58_500, 61_500, false)]
    public void ACutInVoiceOverlappingThePreFullComboVoicePushesItLaterOrDropsIt(int musicTime, int voiceAt, bool kept)
    {
        Ints[ConstantInt.LiveCutInVoiceDuration] = 3000;
        Ints[ConstantInt.LivePreFullComboVoiceSkipOffset] = 1000;
        var live = Begin();
        live.PreFullComboVoiceEventTime = 60_000;
        live.LiveVoice.PreFullComboVoice = SoundCueInfo.WendrelCreate("vox_pre_full_combo");
        // GetCutInInfo needs a number that the current pattern plans, and the plans count from 1.
        live.CardCutInCount = 1;

        GetCutInInfo(musicTime);

        Assert.Equal((voiceAt, kept), (PreFullComboVoiceEventTime, CueInfoPreFullComboVoice is not null));
        // Slot 17 of the cue list holds this voice; a dropped voice leaves null there rather than
        // shortening the list.
        Assert.Equal(kept, LiveDifficultyCueInfoList[17] is not null);
    }

    [Fact]
    public void EachComboCycleHandsOutTheNextCutInOfThePatternAndAMissMovesToTheNextPattern()
    {
        var live = Begin();
        var handedOut = new List<CutInInfo>();

        for (var note = 0; note < 100; note++)
        {
            UpdateParameters(Note(1000 + (note * 100), lane: 0), null, LiveTapAccuracy.Maxperfect, 0, false);
            // Asked after the note is applied, so it sees combos 50 and 100, and the cut-in number
            // has already been raised to 1 and then 2.
            if (ExistCutinBonus(live.Combo))
                handedOut.Add(GetCutInInfo(1000 + (note * 100)));
        }
        // The Miss ends pattern 0 and restarts the numbering. Setting the combo to 49 then lets a
        // single note reach the next cycle, which must hand out number 1 of pattern 1.
        UpdateParameters(Note(20_000, lane: 0), null, LiveTapAccuracy.Miss, 0, false);
        live.Combo = 49;
        UpdateParameters(Note(21_000, lane: 0), null, LiveTapAccuracy.Maxperfect, 0, false);
        handedOut.Add(GetCutInInfo(21_000));

        Assert.Equal([live.CutInInfoGroup[0][1], live.CutInInfoGroup[0][2], live.CutInInfoGroup[1][1]], handedOut);
    }

    [Fact]
    public void ACutInNumberThePatternDoesNotPlanIsAnError()
    {
        var live = Begin();
        // One past the last planned number, since the numbers run from 1 to the count.
        live.CardCutInCount = live.CutInInfoGroup[0].Count + 1;

        Assert.Throws<InvalidOperationException>(() => GetCutInInfo(0));
    }

    /// <summary>
    /// A rarity outside the four named ones yields no cue instead of an error.
    /// </summary>
    [Theory]
    [InlineData(CardRarity.Normal, SoundEvent.LiveCutInN)]
    [InlineData(CardRarity.Rare, SoundEvent.LiveCutInR)]
    [InlineData(CardRarity.SuperRare, SoundEvent.LiveCutInSr)]
    [InlineData(CardRarity.UltraRare, SoundEvent.LiveCutInUr)]
    [InlineData((CardRarity)0, null)]
    public void TheCutInSoundFollowsTheCardRarity(CardRarity rarity, SoundEvent? expected)
    {
        Begin();

        Assert.Equal(expected is { } soundEvent ? $"se_{soundEvent}" : null, GetCutInCueSE(rarity)?.CueName);
    }

    /// <summary>
    /// The order is part of the contract, because entries are read by position: 1 music cue, 4
    /// taps, 11 live sounds and 5 voices make 21. The cut-in voices are not among them; they come
    /// from their own list, in the order of CutInSounds.
    /// </summary>
    [Fact]
    public void TheCueListNamesTheMusicTheTapsTheLiveSoundsAndTheVoicesInOrder()
    {
        var live = Begin();

        var cues = LiveDifficultyCueInfoList;

        SoundEvent[] events =
        [
            SoundEvent.LiveGameClear, SoundEvent.LiveFullCombo, SoundEvent.LiveBefore, SoundEvent.LiveCutInN, SoundEvent.LiveCutInR, SoundEvent.LiveCutInSr,
            SoundEvent.LiveCutInUr, SoundEvent.LiveCutInGradeR, SoundEvent.LiveCutInGradeSr, SoundEvent.LiveCutInGradeUr, SoundEvent.LiveAfter,
        ];
        Assert.Equal(21, cues.Length);
        Assert.Equal<IEnumerable<SoundCueInfo?>>(
            [SoundCueInfo.WendrelCreate(live.CueName), live.TapPerfectSE, live.TapGreatSE, live.TapOKSE, live.TapHoldSE, .. events.Select(SoundDM.GetCueInfo),
                live.LiveVoice.BeforeMusicVoice, live.LiveVoice.PreFullComboVoice, live.LiveVoice.FullComboVoice, live.LiveVoice.PerfectFullComboVoice, live.LiveVoice.ClearVoice],
            cues);
        Assert.Equal(live.CutInSounds.Select(SoundCueInfo.WendrelCreate), GetExpectedCutInVoices());
    }
}
