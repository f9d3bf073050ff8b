namespace Tolvane.View;

/// <summary>A day of an event login bonus, its thumbnail and stamp scaled to the cell.</summary>
public sealed class EventLoginBonusItem : LoginBonusDayItem
{
    public const float ItemSize = 80f;

    public const float StampSize = 78f;

    /// <inheritdoc/>
    protected override float? ItemSizeScale => ItemSize;

    /// <inheritdoc/>
    protected override float? StampSizeScale => StampSize;
}
