namespace Tolvane.View.Card;

/// <summary>The card lesson's card-select screen.</summary>
public static class PowerupCardSelect
{
    /// <summary>The object name of the card level-up confirmation dialog, which the guides point into.</summary>
    public const string LevelupConfirmDialogName = "LevelupConfirmDialog";
}
