namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>A clear reward of a live difficulty with its rarity label, empty for a common item.</summary>
    public sealed class LiveReward(IItem reward, string dropRate)
    {
        public IItem Reward { get; } = reward;

        public string DropRate { get; } = dropRate;
    }
}
