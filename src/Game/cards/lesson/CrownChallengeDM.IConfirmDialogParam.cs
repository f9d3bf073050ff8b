namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The title and the two button texts of a crown confirmation's record.</summary>
    public interface IConfirmDialogParam
    {
        string Title { get; }

        string YesButtonText { get; }

        string NoButtonText { get; }
    }
}
