namespace Tolvane.DM;

/// <summary>A row of the item list: an item with its description, a date text and whether its holding passes the display maximum.</summary>
public interface IUserItem : IItem
{
    string Detail { get; }

    /// <summary>The date text; empty when the row has none.</summary>
    string Date { get; }

    /// <summary>Whether the held amount passes the display maximum, so the amount shows capped with a trailing plus.</summary>
    bool IsDisplayMax { get; }
}
