namespace Wendrel.Structure;

public sealed class StartLiveEventCountdownRequest(int liveId, Tolvane.DM.Dbapi.LiveDifficulty liveDifficulty, int consumeLivePoint, int? selectedUserDeckId, List<int>? recommendCardIds, int? supporterUserId, bool isFriend, int? supporterLeaderSkillId, int? supporterLeaderSkillLevel, bool isAuto, int eventCountdownId) : StartLiveRequestBase(liveId, liveDifficulty, consumeLivePoint, selectedUserDeckId, supporterUserId, isFriend, supporterLeaderSkillId, supporterLeaderSkillLevel, isAuto)
{
    public List<int>? RecommendCardIds { get; set; } = recommendCardIds;

    public int EventCountdownId { get; set; } = eventCountdownId;
}
