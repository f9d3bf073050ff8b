namespace Tolvane.DM;

public static partial class LoginBonusDM
{
    /// <summary>One stamp of an event login bonus: its reward.</summary>
    public sealed class EventLoginBonusStamp(IItem? item)
    {
        public IItem? Item { get; set; } = item;
    }
}
