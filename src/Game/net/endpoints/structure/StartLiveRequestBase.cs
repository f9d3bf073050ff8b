namespace Wendrel.Structure;

/// <summary>The members every live start sends; each kind adds its card id list and its own keys.</summary>
/// <remarks>Not a wire record of its own: only the sealed kinds have encoders.</remarks>
public abstract class StartLiveRequestBase(int liveId, Tolvane.DM.Dbapi.LiveDifficulty liveDifficulty, int consumeLivePoint, int? selectedUserDeckId, int? supporterUserId, bool isFriend, int? supporterLeaderSkillId, int? supporterLeaderSkillLevel, bool isAuto) : ISerializable
{
    public int LiveId { get; set; } = liveId;

    public Tolvane.DM.Dbapi.LiveDifficulty LiveDifficulty { get; set; } = liveDifficulty;

    public int ConsumeLivePoint { get; set; } = consumeLivePoint;

    public int? SelectedUserDeckId { get; set; } = selectedUserDeckId;

    public int? SupporterUserId { get; set; } = supporterUserId;

    public bool IsFriend { get; set; } = isFriend;

    public int? SupporterLeaderSkillId { get; set; } = supporterLeaderSkillId;

    public int? SupporterLeaderSkillLevel { get; set; } = supporterLeaderSkillLevel;

    public bool IsAuto { get; set; } = isAuto;
}
