/*
 * Supplies the score-battle screens with their sounds, texts and view records, building each anew
 * on request. Whatever depends on the event goes through Current(), so it throws
 * InvalidOperationException while no score-battle row is known; the sound cues and fixed texts
 * work without one. Records receive the event row, and the deck ones the deck too.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ScoreBattleDM
{
    private const long SecondsPerDay = 86400;
    /// <summary>
    /// Thirty days of 86400 seconds, not a calendar month.
    /// </summary>
    private const long SecondsPerMonth = 2592000;

    public static SoundCueInfo MusicListSe => SoundDM.GetCueInfo(SoundEvent.ScoreBattleMusicList);

    public static SoundCueInfo RankingSe => SoundDM.GetCueInfo(SoundEvent.ScoreBattleRanking);

    public static SoundCueInfo ListUpSe => SoundDM.GetCueInfo(SoundEvent.ScoreBattleResultInsertBonus);

    public static SoundCueInfo CountUpSe => SoundDM.GetCueInfo(SoundEvent.ScoreBattleResultGainBattlePoint);

    public static SoundCueInfo RankUpSe => SoundDM.GetCueInfo(SoundEvent.ScoreBattleResultRankUp);

    public static BackgroundTheme BackgroundTheme => new(BackgroundPath);

    /// <summary>
    /// A missing path becomes an empty string, which BackgroundTheme then receives; a missing event
    /// still throws.
    /// </summary>
    public static string BackgroundPath => Current().BackgroundAssetPath ?? string.Empty;

    public static string GetScoreBattleTopTitle() => Current().Title ?? string.Empty;

    public static string GetScoreBattleTopMessage() => Text("ui_event_score_battle_top_info_scene_description");

    public static string GetMatchingTitle() => Text("ui_event_score_battle_matching_info_scene_title");

    public static string GetMatchingMessage() => Text("ui_event_score_battle_matching_info_scene_description");

    public static string GetMatchingCpuProfileTitle() => Text("ui_event_score_battle_mathing_cpu_profile_title");

    public static string GetMatchingCpuProfileMessage() => Text("ui_event_score_battle_mathing_cpu_profile_message");

    public static string GetRewardTitle() => Text("ui_event_score_battle_reward_info_scene_title");

    public static string GetRewardMessage() => Text("ui_event_score_battle_reward_info_scene_description");

    /// <summary>The time left until the close in its largest whole unit, the minutes rounded up; the closed text after it.</summary>
    public static string GetRewardTimeLeftText()
    {
        // Adding 59 seconds rounds a started minute up: 61 seconds left give 120, shown as 2
        // minutes, and 1 second gives 60, shown as 1. At the close itself 59 remains, which falls
        // through to the closed text. The larger units see the same shift, so 3541 seconds left
        // already count as 1 hour.
        var left = Current().CloseAt - Now() - 1 + SecondsPerMinute;
        // The arms must run from the largest unit down, since the first match wins. Division drops
        // the remainder: 90000 here reads as 1 day, without the spare hour. From thirty days up
        // the text carries no number.
        return left switch
        {
            >= SecondsPerMonth => Text("ui_event_score_battle_reward_time_left_text_1"),
            >= SecondsPerDay => Text("ui_event_score_battle_reward_time_left_text_2", left / SecondsPerDay),
            >= SecondsPerHour => Text("ui_event_score_battle_reward_time_left_text_3", left / SecondsPerHour),
            >= SecondsPerMinute => Text("ui_event_score_battle_reward_time_left_text_4", left / SecondsPerMinute),
            _ => Text("ui_event_score_battle_reward_time_left_text_5"),
        };
    }

    public static ScoreBattleTopInfo GetScoreBattleTopInfo() => new(Current());

    public static ScoreBattleDeckSelectInfo GetDeckSelectInfo() => new(Current());

    /// <summary>The deck's bonus state; none when the event has no deck bonus.</summary>
    public static ScoreBattleDeckBonusInfo? GetDeckBonusInfo(Deck deck) => Current() is { BonusType: not null } row ? new(row, deck) : null;

    /// <summary>The deck's regulation state; none when the event has no regulation.</summary>
    public static ScoreBattleDeckRegulationInfo? GetDeckRegulationInfo(Deck deck) =>
        Current() is var row && row.RegulationType == EventScoreBattleRegulationType.NonRegulation ? null : new(row, deck);

    public static ScoreBattleMatchingInfo GetMatchingInfo() => new(Current());

    public static ScoreBattleRewardInfo GetRewardInfo() => new(Current());
}
