/*
 * Carries what is needed to start a live in an event rally: StartLiveRequestBase holds the shared
 * start members, and this kind adds the card id list, the loop flag and the rally id.
 */
namespace Wendrel.Structure;

public sealed class StartLiveEventRallyRequest(int liveId, Tolvane.DM.Dbapi.LiveDifficulty liveDifficulty, int consumeLivePoint, int? selectedUserDeckId, List<int>? recommendCardIds, int? supporterUserId, bool isFriend, int? supporterLeaderSkillId, int? supporterLeaderSkillLevel, bool isAuto, bool isLoop, int eventRallyId) : StartLiveRequestBase(liveId, liveDifficulty, consumeLivePoint, selectedUserDeckId, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto)
{
    public List<int>? RecommendCardIds { get; set; } = recommendCardIds;

    public bool IsLoop { get; set; } = isLoop;

    public int EventRallyId { get; set; } = eventRallyId;
}
