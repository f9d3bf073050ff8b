namespace Wendrel.Structure;

/// <summary>A returning-player login bonus; the same sheet logic as SpecialLoginBonus, without title image or stamp type.</summary>
public sealed class ComebackLoginBonus : IDeserializable
{
    /// <summary>Id of the comeback login bonus; the client's info triggers refer to the bonus by it.</summary>
    public int Id { get; set; }

    /// <summary>The day reached today.</summary>
    public int RewardDay { get; set; }

    /// <summary>Zero-based index, among today's alternative rewards in list order, of the reward that was drawn.</summary>
    public int RewardIndex { get; set; }

    /// <summary>Every reward of the sheet in sheet order; consecutive entries with the same day are that day's alternatives.</summary>
    public List<SpecialLoginBonusReward?>? RewardList { get; set; }

    /// <summary>Title of the bonus, used in the reward texts.</summary>
    public string? Title { get; set; }

    /// <summary>Start of the bonus period.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the bonus period.</summary>
    public long EndAt { get; set; }

    /// <summary>Asset path of the sheet background.</summary>
    public string? BackgroundAssetPath { get; set; }
}
