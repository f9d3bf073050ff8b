namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>The content of the dialog that lists received panel rewards.</summary>
    public sealed class PanelMissionReceiveRewardDialogItemInfo(string title, string message, string yesButtonText)
    {
        public string Title { get; } = title;

        public string Message { get; } = message;

        public string YesButtonText { get; } = yesButtonText;
    }
}
