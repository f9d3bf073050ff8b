using System.Collections.Immutable;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The after-live control's name.</summary>
    public const string AfterLiveAisacName = "Any";

    /// <summary>The after-live control's offset by rank position, E to S.</summary>
    private static readonly ImmutableArray<float> ClearSeRankOffsets = [0f, 0f, 0f, 0.333f, 0.666f, 1f];

    public static SoundCueInfo CueInfoLiveMusic => SoundCueInfo.WendrelCreate(State.CueName);

    public static SoundCueInfo CueInfoTapPerfectSE => State.TapPerfectSE;

    public static SoundCueInfo CueInfoTapGreatSE => State.TapGreatSE;

    public static SoundCueInfo CueInfoTapOKSE => State.TapOKSE;

    public static SoundCueInfo CueInfoTapHoldSE => State.TapHoldSE;

    public static SoundCueInfo CueInfoBeforeLiveSE => SoundDM.GetCueInfo(SoundEvent.LiveBefore);

    public static SoundCueInfo CueInfoGameClearSE => SoundDM.GetCueInfo(SoundEvent.LiveGameClear);

    public static SoundCueInfo CueInfoFullComboSE => SoundDM.GetCueInfo(SoundEvent.LiveFullCombo);

    public static SoundCueInfo CueInfoFullPerfectSE => SoundDM.GetCueInfo(SoundEvent.LiveFullPerfect);

    public static SoundCueInfo CueInfoAfterLiveSE => SoundDM.GetCueInfo(SoundEvent.LiveAfter);

    public static SoundCueInfo CueInfoCutInNormalSE => SoundDM.GetCueInfo(SoundEvent.LiveCutInN);

    public static SoundCueInfo CueInfoCutInRareSE => SoundDM.GetCueInfo(SoundEvent.LiveCutInR);

    public static SoundCueInfo CueInfoCutInSuperRareSE => SoundDM.GetCueInfo(SoundEvent.LiveCutInSr);

    public static SoundCueInfo CueInfoCutInUltraRareSE => SoundDM.GetCueInfo(SoundEvent.LiveCutInUr);

    public static SoundCueInfo CueInfoCutInGradeRareSE => SoundDM.GetCueInfo(SoundEvent.LiveCutInGradeR);

    public static SoundCueInfo CueInfoCutInGradeSuperRareSE => SoundDM.GetCueInfo(SoundEvent.LiveCutInGradeSr);

    public static SoundCueInfo CueInfoCutInGradeUltraRareSE => SoundDM.GetCueInfo(SoundEvent.LiveCutInGradeUr);

    public static SoundCueInfo? CueInfoBeforeMusicVoice => State.LiveVoice.BeforeMusicVoice;

    public static SoundCueInfo? CueInfoPreFullComboVoice => State.LiveVoice.PreFullComboVoice;

    public static SoundCueInfo? CueInfoFullComboVoice => State.LiveVoice.FullComboVoice;

    public static SoundCueInfo? CueInfoPerfectFullComboVoice => State.LiveVoice.PerfectFullComboVoice;

    public static SoundCueInfo? CueInfoClearVoice => State.LiveVoice.ClearVoice;

    /// <summary>Drawn anew on each read among the live's game-over voices.</summary>
    public static SoundCueInfo? CueInfoGameOverVoice => State.LiveVoice.GameOverVoice;

    /// <summary>The 21 cues to load before the live; a voice the live lacks leaves its entry empty.</summary>
    public static SoundCueInfo?[] LiveDifficultyCueInfoList =>
    [
        CueInfoLiveMusic,
        CueInfoTapPerfectSE, CueInfoTapGreatSE, CueInfoTapOKSE, CueInfoTapHoldSE,
        CueInfoGameClearSE, CueInfoFullComboSE, CueInfoBeforeLiveSE,
        CueInfoCutInNormalSE, CueInfoCutInRareSE, CueInfoCutInSuperRareSE, CueInfoCutInUltraRareSE,
        CueInfoCutInGradeRareSE, CueInfoCutInGradeSuperRareSE, CueInfoCutInGradeUltraRareSE,
        CueInfoAfterLiveSE,
        CueInfoBeforeMusicVoice, CueInfoPreFullComboVoice, CueInfoFullComboVoice, CueInfoPerfectFullComboVoice, CueInfoClearVoice,
    ];

    public static SoundAisacInfo AisacInfoAfterLiveSE => new(AfterLiveAisacName);

    /// <summary>The after-live control from 0 to 1: how far the score is from rank B to the top, plus the rank's offset, halved.</summary>
    /// <remarks>
    /// With fewer than six thresholds the last one is the top and stands for any missing one, so nothing reads past the
    /// end; where the two thresholds are equal there is no span to measure and the control is full.
    /// </remarks>
    public static float ClearSeAisacValue
    {
        get
        {
            var scores = State.OrderByAscRankScores;
            var top = scores[^1];
            var rankB = scores[Math.Min(3, scores.Length - 1)];
            if (top == rankB)
            {
                return 1f;
            }

            return Clamp((((float)(State.Score - rankB) / (top - rankB)) + ClearSeRankOffsets[State.RankIndex]) * 0.5f, 0f, 1f);
        }
    }

    public static CardInfo?[] CutInCards => State.DeckCards;

    public static int PreFullComboVoiceEventTime => State.PreFullComboVoiceEventTime;

    /// <summary>The cut-in just earned; a cut-in voice that would overlap the pre-full-combo voice moves it later, or drops it when that is too late.</summary>
    /// <exception cref="InvalidOperationException">The current pattern plans no cut-in of the current number.</exception>
    public static CutInInfo GetCutInInfo(int musicTime)
    {
        var state = State;
        if (!state.CutInInfoGroup[state.CardCutInPattern].TryGetValue(state.CardCutInCount, out var info))
        {
            throw new InvalidOperationException($"Cut-in pattern {state.CardCutInPattern} plans no cut-in number {state.CardCutInCount}.");
        }

        var voiceAt = state.PreFullComboVoiceEventTime;
        var duration = state.MConstantInfo.LiveCutInVoiceDuration;
        if (voiceAt - duration <= musicTime && musicTime < voiceAt)
        {
            state.PreFullComboVoiceEventTime = musicTime + duration;
            if (musicTime + duration > voiceAt + state.MConstantInfo.LivePreFullComboVoiceSkipOffset)
            {
                state.LiveVoice.PreFullComboVoice = null;
            }
        }

        return info;
    }

    /// <summary>The cut-in sound of a card rarity; none for a rarity without one.</summary>
    public static SoundCueInfo? GetCutInCueSE(CardRarity rarity) => rarity switch
    {
        CardRarity.Normal => CueInfoCutInNormalSE,
        CardRarity.Rare => CueInfoCutInRareSE,
        CardRarity.SuperRare => CueInfoCutInSuperRareSE,
        CardRarity.UltraRare => CueInfoCutInUltraRareSE,
        _ => null,
    };

    public static List<SoundCueInfo> GetExpectedCutInVoices() => [.. State.CutInSounds.Select(SoundCueInfo.WendrelCreate)];
}
