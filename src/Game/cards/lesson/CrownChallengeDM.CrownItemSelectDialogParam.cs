namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that picks a crown set item; the item of <paramref name="UnSelectableItemId"/> may not be picked.</summary>
    public sealed record CrownItemSelectDialogParam(string Title, string Message, string NoButtonText, RequiredItem[] CrownItemArray, int? UnSelectableItemId);
}
