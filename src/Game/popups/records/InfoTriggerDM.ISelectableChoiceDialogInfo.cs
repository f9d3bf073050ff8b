namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The texts every choice popup of a selectable reward shows.</summary>
    public interface ISelectableChoiceDialogInfo
    {
        string Title { get; }

        string Message { get; }

        string YesButtonText { get; }

        string NoButtonText { get; }
    }
}
