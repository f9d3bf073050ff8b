namespace Wendrel.Structure;

/// <summary>An item that gives card experience in lessons ("/card/levelUpCard" consumes them).</summary>
public sealed class UserCardExpItem : BaseUserModelElement
{
    /// <summary>Card experience item master id; the map key.</summary>
    public int CardExpItemId { get; set; }

    /// <summary>Number held.</summary>
    public int Amount { get; set; }
}
