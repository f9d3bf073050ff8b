namespace Wendrel.Structure;

/// <summary>The card the user chose from a card group offered as a selectable reward.</summary>
public sealed class UserSelectedGroupCard : BaseUserModelElement
{
    /// <summary>Card group id.</summary>
    public int CardGroupId { get; set; }

    /// <summary>Card master id of the chosen card; a card-group reward is shown as this card.</summary>
    public int CardId { get; set; }
}
