namespace Tolvane.DM;

public static partial class PresentBoxDM
{
    /// <summary>A present of the page with the player's check mark for receiving it; every one starts unchecked.</summary>
    public sealed class PresentDecoretor(Present present)
    {
        public Present Present { get; } = present;

        public bool IsReceive { get; set; }
    }
}
