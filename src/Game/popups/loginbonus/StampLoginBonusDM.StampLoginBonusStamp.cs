namespace Tolvane.DM;

public static partial class StampLoginBonusDM
{
    /// <summary>One stamp of a card: the step and its reward.</summary>
    public sealed class StampLoginBonusStamp(int step, IItem? item)
    {
        public int Step { get; set; } = step;

        public IItem? Item { get; set; } = item;
    }
}
