namespace Tolvane.DM;

public static partial class ComebackLoginBonusDM
{
    /// <summary>One stamp of a comeback login bonus: its reward.</summary>
    public sealed class ComebackLoginBonusStamp(IItem? item)
    {
        public IItem? Item { get; set; } = item;
    }
}
