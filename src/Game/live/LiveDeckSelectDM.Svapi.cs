/*
 * Maps a live's category to the request that starts it and hands the answer to the handlers the
 * caller passed in. StartLive is the caller here: it gathers the arguments, and its handlers build
 * the play state or report a refusal. Categories tied to an event also send that event's id, taken
 * either from the logged-in user's state or from the last master row EventDM lists. Countdown and
 * score battle answer with their own response types, while the other categories share onSuccess.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>
    /// Builds the start request of the category and sends it to its path; each answer goes to the handler of its
    /// record. A category outside the known ones starts as a marathon live.
    /// </summary>
    /// <exception cref="InvalidOperationException">The event the category needs is not current, or no user is logged in.</exception>
    public static void LiveStartSvapi(
        LiveCategory category,
        int liveId,
        LiveDifficulty difficulty,
        int consumeLivePoint,
        int? selectedUserDeckId,
        List<int> recommandDeckCardIds,
        int? supporterUserId,
        bool isFriend,
        int? supporterLeaderSkillId,
        int? supporterLeaderSkillLevel,
        bool isAuto,
        bool isLoop,
        Action<StartLiveResponse> onSuccess,
        Action<StartLiveEventCountdownResponse> onCountdownSuccess,
        Action<StartLiveEventScoreBattleResponse> onScoreBattleSuccess,
        Action<StartLiveRecoverableExceptionResponse> onCampaignFailure,
        Action<StartLiveRecoverableExceptionResponse> onEventFailure,
        Action<StartLiveRecoverableExceptionResponse> onCountdownFailure,
        Action<EventScoreBattleRecoverableExceptionResponse> onScoreBattleFailure,
        Action<EventRallyRecoverableExceptionResponse> onRallyFailure)
    {
        // Checked for every category, including those that read nothing from the state, so no
        // start is sent without a logged-in user.
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A live starts only while a user is logged in.");
        // StartLive fills this list just for a deck without a UserDeckId; for a saved deck the
        // list is empty and selectedUserDeckId names the deck instead.
        var ids = recommandDeckCardIds;
        switch (category)
        {
            case LiveCategory.Permanent:
                // The one start sent without a refusal handler, so none of the failure callbacks
                // can run for it.
                new Wendrel.SVAPI.StartLivePermanent().Send(
                    new StartLivePermanentRequest(liveId, difficulty, consumeLivePoint, selectedUserDeckId, ids, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto, isLoop),
                    onSuccess);
                break;
            case LiveCategory.Campaign:
                new Wendrel.SVAPI.StartLiveCampaign().Send(
                    new StartLiveCampaignRequest(liveId, difficulty, consumeLivePoint, selectedUserDeckId, ids, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto, isLoop),
                    onSuccess,
                    onCampaignFailure);
                break;
            case LiveCategory.EventCountdown:
                // Read before the request is built, so a missing event throws and nothing is sent.
                // This request takes the event's id where the permanent one takes isLoop, so the
                // loop choice does not reach the server.
                var countdown = state.LiveEventCountdown ?? throw new InvalidOperationException("No countdown event is current.");
                new Wendrel.SVAPI.StartLiveEventCountdown().Send(
                    new StartLiveEventCountdownRequest(liveId, difficulty, consumeLivePoint, selectedUserDeckId, ids, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto, countdown.Id),
                    onCountdownSuccess,
                    onCountdownFailure);
                break;
            case LiveCategory.EventScoreBattle:
                // Carries neither live points, supporter, auto nor loop values; those arguments
                // have no effect on this request. The answer has its own type because it also
                // brings the opponents, which StartLive passes to EventDM.
                new Wendrel.SVAPI.StartLiveEventScoreBattle().Send(
                    new StartLiveEventScoreBattleRequest(liveId, difficulty, selectedUserDeckId, ids, EventDM.EventScoreBattleMasterRows[^1].Id),
                    onScoreBattleSuccess,
                    onScoreBattleFailure);
                break;
            case LiveCategory.EventRally:
                // The event is the last row of the list, so the list must hold at least one row
                // and its order decides which event is sent. A refusal has a type of its own,
                // which StartLive passes on unchanged rather than turning it into text.
                new Wendrel.SVAPI.StartLiveEventRally().Send(
                    new StartLiveEventRallyRequest(liveId, difficulty, consumeLivePoint, selectedUserDeckId, ids, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto, isLoop, EventDM.EventRallyMasterRows[^1].Id),
                    onSuccess,
                    onRallyFailure);
                break;
            case LiveCategory.EventMap:
                // Picks its event by the last row as the rally does, but leaves out isLoop and
                // reports a refusal through onEventFailure, which it shares with the marathon.
                new Wendrel.SVAPI.StartLiveEventMap().Send(
                    new StartLiveEventMapRequest(liveId, difficulty, consumeLivePoint, selectedUserDeckId, ids, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto, EventDM.EventMapMasterRows[^1].Id),
                    onSuccess,
                    onEventFailure);
                break;
            default:
                // A category added to the enum without a case above also lands here: it would be
                // sent with the marathon's id, or throw when no marathon is current.
                var marathon = state.LiveEventMarathon ?? throw new InvalidOperationException("No marathon event is current.");
                new Wendrel.SVAPI.StartLiveEventMarathon().Send(
                    new StartLiveEventMarathonRequest(liveId, difficulty, consumeLivePoint, selectedUserDeckId, ids, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto, marathon.Id),
                    onSuccess,
                    onEventFailure);
                break;
        }
    }
}
