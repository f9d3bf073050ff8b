namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The label of the live the music confirmation shows: its place in the set list, or the EX live's.</summary>
    public sealed class EventMapMusicConfirmationCellInfo(string labelText)
    {
        public string LabelText { get; } = labelText;
    }
}
