namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that picks between the normal items and a crown set item.</summary>
    public sealed record ConsumeItemSelectDialogParam(string Title, string Message, string NoButtonText);
}
