namespace Tolvane.DM.WendrelDM;

public static partial class ItemDM
{
    /// <summary>Adding the amount would take the holding past its limit.</summary>
    public sealed class InvalidItemLimitException(string message) : Exception(message);
}
