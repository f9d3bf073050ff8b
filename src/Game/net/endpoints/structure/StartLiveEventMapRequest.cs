/*
 * Carries what is needed to start a live on an event map: the shared start members go to
 * StartLiveRequestBase, and only the card id list and event map id are kept here.
 */
namespace Wendrel.Structure;

public sealed class StartLiveEventMapRequest(int liveId, Tolvane.DM.Dbapi.LiveDifficulty liveDifficulty, int consumeLivePoint, int? selectedUserDeckId, List<int>? recommandCardIds, int? supporterUserId, bool isFriend, int? supporterLeaderSkillId, int? supporterLeaderSkillLevel, bool isAuto, int eventMapId) : StartLiveRequestBase(liveId, liveDifficulty, consumeLivePoint, selectedUserDeckId, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto)
{
    public List<int>? RecommandCardIds { get; set; } = recommandCardIds;

    public int EventMapId { get; set; } = eventMapId;
}
