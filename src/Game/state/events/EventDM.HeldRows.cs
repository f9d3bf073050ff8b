/*
 * Exposes the parts of the event state that callers use in their delivered form, without the
 * conversion the story rows get. Each property reads Held anew, so a list fetched before an update
 * goes on showing the old rows and has to be fetched again.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class EventDM
{
    // The event state's own lists, not copies: callers only read them, and updates replace them instead of changing them.
    public static List<LiveEventGuideSceneMasterRow> LiveEventMarathonGuideSceneMasterRows => Held.LiveEventMarathonGuideSceneMasterRows;

    public static List<LiveEventGuideSceneMasterRow> LiveEventCountdownGuideSceneMasterRows => Held.LiveEventCountdownGuideSceneMasterRows;

    public static List<LiveEventGuideSceneMasterRow> LiveEventRallyGuideSceneMasterRows => Held.LiveEventRallyGuideSceneMasterRows;

    public static List<LiveEventGuideSceneMasterRow> LiveEventSeasonalGuideSceneMasterRows => Held.LiveEventSeasonalGuideSceneMasterRows;

    public static List<LiveEventGuideSceneMasterRow> LiveEventMapGuideSceneMasterRows => Held.LiveEventMapGuideSceneMasterRows;

    public static List<LiveEventGuideSceneMasterRow> LiveEventFlowerStandGuideSceneMasterRows => Held.LiveEventFlowerStandGuideSceneMasterRows;

    public static List<EventScoreBattleRewardItemMasterRow> EventScoreBattleRewardItemMasterRows => Held.EventScoreBattleRewardItemMasterRows;

    /// <summary>
    /// Ordered by event, then battle round. A home answer replaces the list, while a score-battle
    /// entry merges into it and leaves one row for each event and round.
    /// </summary>
    public static List<UserEventScoreBattleRoundRow> UserEventScoreBattleRoundRows => Held.UserEventScoreBattleRoundRows;

    public static List<EventScoreBattleOpponent> EventScoreBattleOpponents => Held.EventScoreBattleOpponents;

    public static Dictionary<EventScoreBattleBonusType, int> EventScoreBattlePointBonuses => Held.EventScoreBattlePointBonuses;

    /// <summary>
    /// Set together with the difficulty below from one player choice, so the two belong together.
    /// </summary>
    public static int EventScoreBattleLiveId => Held.EventScoreBattleLiveId;

    public static LiveDifficulty EventScoreBattleLiveDifficulty => Held.EventScoreBattleLiveDifficulty;
}
