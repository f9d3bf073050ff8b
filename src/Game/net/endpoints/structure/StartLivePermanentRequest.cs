/*
 * Carries the start of a permanent live. It declares the shared start members itself rather than
 * inheriting them, so a change to StartLiveRequestBase does not reach it and has to be repeated
 * here.
 */
namespace Wendrel.Structure;

public sealed class StartLivePermanentRequest(int liveId, Tolvane.DM.Dbapi.LiveDifficulty liveDifficulty, int consumeLivePoint, int? selectedUserDeckId, List<int>? recommandCardIds, int? supporterUserId, bool isFriend, int? supporterLeaderSkillId, int? supporterLeaderSkillLevel, bool isAuto, bool isLoop) : ISerializable
{
    public int LiveId { get; set; } = liveId;

    public Tolvane.DM.Dbapi.LiveDifficulty LiveDifficulty { get; set; } = liveDifficulty;

    public int ConsumeLivePoint { get; set; } = consumeLivePoint;

    public int? SelectedUserDeckId { get; set; } = selectedUserDeckId;

    /// <summary>
    /// Holds the caller's own list instance, so later changes to that list show up in this request.
    /// </summary>
    public List<int>? RecommandCardIds { get; set; } = recommandCardIds;

    public int? SupporterUserId { get; set; } = supporterUserId;

    public bool IsFriend { get; set; } = isFriend;

    public int? SupporterLeaderSkillId { get; set; } = supporterLeaderSkillId;

    public int? SupporterLeaderSkillLevel { get; set; } = supporterLeaderSkillLevel;

    public bool IsAuto { get; set; } = isAuto;

    public bool IsLoop { get; set; } = isLoop;
}
