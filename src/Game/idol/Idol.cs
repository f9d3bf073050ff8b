namespace Tolvane.DM;

/// <summary>An idol as the idol menus show it.</summary>
public sealed class Idol(int idolId)
{
    /// <summary>The idol's master id.</summary>
    public int IdolId { get; } = idolId;
}
