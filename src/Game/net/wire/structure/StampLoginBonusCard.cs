using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A stamp card of numbered steps, each with one reward or several alternatives.</summary>
public sealed class StampLoginBonusCard : IDeserializable
{
    /// <summary>Id of the stamp card.</summary>
    public int Id { get; set; }

    /// <summary>Grade of the card (Normal 1 to Grand 5); selects its background and logo.</summary>
    public StampLoginBonusGrade StampLoginBonusGrade { get; set; }

    /// <summary>Key: a step already stamped; value: zero-based index, among that step's alternative rewards in list order, of the reward that was drawn.</summary>
    public Dictionary<int, int>? RecieveInfo { get; set; }

    /// <summary>Every reward of the card in card order; consecutive entries with the same step are that step's alternatives.</summary>
    public List<StampLoginBonusReward?>? RewardList { get; set; }
}
