/*
 * Condenses the stored play result into the score panel's figures and picks the sounds that go
 * with them. The constructor sums the raw tap kinds into five judgements, then reads the clear
 * count from the user data to tell a first clear from a new high score. That outcome decides the
 * voice: the high score line, or a rank line that depends on whether the leader's idol belongs to
 * the song. The two public switch methods map a rank to its sound and its voice scene, and throw
 * on a rank outside E to S.
 */
using System.Collections.Immutable;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The score panel: the play's counts by judgement, its rank sound and the voice that follows.</summary>
    public sealed class LiveScore
    {
        /// <summary>
        /// The five arrays share no kind, so a tap kind is counted under one judgement at most. A
        /// kind listed in none of them is missing from the panel's counts, so a new LiveScoreUpType
        /// has to be added to one. The PoorToSkill kinds count as the top judgement.
        /// </summary>
        private static readonly ImmutableArray<LiveScoreUpType> MaxPerfects =
        [
            LiveScoreUpType.Maxperfect, LiveScoreUpType.ScoreUpMaxperfect, LiveScoreUpType.MaxHpScoreUpMaxperfect,
            LiveScoreUpType.PoorToSkillMaxperfect, LiveScoreUpType.PoorToSkillScoreUpMaxperfect, LiveScoreUpType.PoorToSkillMaxHpScoreUpMaxperfect,
        ];

        private static readonly ImmutableArray<LiveScoreUpType> Perfects = [LiveScoreUpType.Perfect, LiveScoreUpType.ScoreUpPerfect, LiveScoreUpType.MaxHpScoreUpPerfect];

        private static readonly ImmutableArray<LiveScoreUpType> Greats = [LiveScoreUpType.Great, LiveScoreUpType.ScoreUpGreat, LiveScoreUpType.MaxHpScoreUpGreat];

        private static readonly ImmutableArray<LiveScoreUpType> Oks = [LiveScoreUpType.Ok, LiveScoreUpType.ScoreUpOk, LiveScoreUpType.MaxHpScoreUpOk];

        private static readonly ImmutableArray<LiveScoreUpType> Misses = [LiveScoreUpType.Miss, LiveScoreUpType.ScoreUpMiss, LiveScoreUpType.MaxHpScoreUpMiss];

        internal LiveScore(LiveResultState result)
        {
            Score = result.Score;
            BeforeHighScore = result.BeforeHighScore;
            Rank = result.Rank;
            MaxCombo = result.MaxCombo;
            IsFullCombo = result.IsFullCombo;
            MaxPerfect = Sum(result, MaxPerfects);
            Perfect = Sum(result, Perfects);
            Great = Sum(result, Greats);
            Ok = Sum(result, Oks);
            Miss = Sum(result, Misses);
            // Throws on an unknown rank, which stops the constructor before the clear count is
            // read or a voice is chosen.
            RankSE = GetRankSE(Rank);
            // Read from the user data, not from the result, and expected to include this live
            // already: a count of 1 means the live was cleared now for the first time. With older
            // user data a first clear would give 0 and go unnoticed.
            var clearCount = ClearCount(result);
            IsFirstClear = clearCount == 1;
            // With 3 clears and a previous best of 500, a score of 501 is a high score and 500 is
            // not. A clear count of 0 makes both this and IsFirstClear false.
            IsHighScore = clearCount > 1 && BeforeHighScore < Score;
            var leaderIdolId = CardStatusDM.Card(result.ResultCardId).IdolId;
            // Only one of the two cue properties is assigned and the other stays null, so the high
            // score voice replaces the rank voice.
            if (IsHighScore)
            {
                HighScoreCueInfo = IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.LiveResultHighScore, leaderIdolId);
            }
            else
            {
                // The presence of a row for this song and idol is the whole test; it selects
                // between the Singer and NoSinger scenes of the rank.
                var sings = LiveIdolSetMaster.Get(result.LiveInfoId, leaderIdolId) is not null;
                RankCueInfo = IdolVoiceDM.ChooseSoundCueInfo(GetRankVoiceEventType(Rank, sings), leaderIdolId);
            }
        }

        public int Score { get; }

        public int BeforeHighScore { get; }

        public LiveScoreRank Rank { get; }

        public int MaxCombo { get; }

        public bool IsFullCombo { get; }

        public int MaxPerfect { get; }

        public int Perfect { get; }

        public int Great { get; }

        public int Ok { get; }

        public int Miss { get; }

        public SoundCueInfo RankSE { get; }

        public bool IsFirstClear { get; }

        /// <summary>A better score on a live cleared before; a first clear never counts.</summary>
        public bool IsHighScore { get; }

        public SoundCueInfo? HighScoreCueInfo { get; }

        public SoundCueInfo? RankCueInfo { get; }

        /// <summary>
        /// Kinds the play never produced may be absent from the dictionary and count as 0: 10 Great
        /// and 3 ScoreUpGreat without a MaxHpScoreUpGreat entry give 13.
        /// </summary>
        private static int Sum(LiveResultState result, ImmutableArray<LiveScoreUpType> kinds) => kinds.Sum(kind => result.TapScoreUpResult.GetValueOrDefault(kind));

        // A damaged master without the live's difficulty row leaves the record as no clear rather than failing the result.
        private static int ClearCount(LiveResultState result)
        {
            if (LiveDifficultyMaster.Get(result.LiveId, result.LiveDifficulty) is not { } difficulty)
            {
                Mirrane.Logger.Get(nameof(LiveResultDM)).Warn($"The table m_live_difficulty has no row for live {result.LiveId} at {result.LiveDifficulty}; the result counts as no clear.");
                return 0;
            }

            // Event map clears are counted per event, so a live cleared often elsewhere can still
            // be a first clear within the event. Without a current event id the ordinary record of
            // the difficulty is used.
            var row = result.LiveCategory == LiveCategory.EventMap && FeatureProviders.LiveMapEvent.CurrentEventId() is { } eventId
                ? UserDM.GetUserLiveDifficultyEventMap(eventId, difficulty.Id)
                : UserDM.UserLiveDifficultyById.GetValueOrDefault(difficulty.Id);
            // No record for the difficulty means 0 clears, which the constructor treats as neither
            // a first clear nor a high score.
            return row?.ClearCount ?? 0;
        }
    }

    /// <summary>The sound of a rank.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The rank is none of E to S.</exception>
    public static SoundCueInfo GetRankSE(LiveScoreRank liveScoreRank) => SoundDM.GetCueInfo(liveScoreRank switch
    {
        LiveScoreRank.RankS => SoundEvent.LiveResultPlayScoreRankS,
        LiveScoreRank.RankA => SoundEvent.LiveResultPlayScoreRankA,
        LiveScoreRank.RankB => SoundEvent.LiveResultPlayScoreRankB,
        LiveScoreRank.RankC => SoundEvent.LiveResultPlayScoreRankC,
        LiveScoreRank.RankD => SoundEvent.LiveResultPlayScoreRankD,
        LiveScoreRank.RankE => SoundEvent.LiveResultPlayScoreRankE,
        _ => throw new ArgumentOutOfRangeException(nameof(liveScoreRank), liveScoreRank, "A result rank is one of E to S."),
    });

    /// <summary>The voice of a rank, by whether the leader's idol sings the song.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The rank is none of E to S.</exception>
    public static VoiceScene GetRankVoiceEventType(LiveScoreRank liveScoreRank, bool leaderIdolMatch) => (liveScoreRank, leaderIdolMatch) switch
    {
        (LiveScoreRank.RankS, true) => VoiceScene.LiveResultSingerRankS,
        (LiveScoreRank.RankS, false) => VoiceScene.LiveResultNoSingerRankS,
        (LiveScoreRank.RankA, true) => VoiceScene.LiveResultSingerRankA,
        (LiveScoreRank.RankA, false) => VoiceScene.LiveResultNoSingerRankA,
        (LiveScoreRank.RankB, true) => VoiceScene.LiveResultSingerRankB,
        (LiveScoreRank.RankB, false) => VoiceScene.LiveResultNoSingerRankB,
        (LiveScoreRank.RankC, true) => VoiceScene.LiveResultSingerRankC,
        (LiveScoreRank.RankC, false) => VoiceScene.LiveResultNoSingerRankC,
        (LiveScoreRank.RankD, true) => VoiceScene.LiveResultSingerRankD,
        (LiveScoreRank.RankD, false) => VoiceScene.LiveResultNoSingerRankD,
        (LiveScoreRank.RankE, true) => VoiceScene.LiveResultSingerRankE,
        (LiveScoreRank.RankE, false) => VoiceScene.LiveResultNoSingerRankE,
        _ => throw new ArgumentOutOfRangeException(nameof(liveScoreRank), liveScoreRank, "A result rank is one of E to S."),
    };
}
