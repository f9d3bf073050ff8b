namespace Tolvane.DM.Dbapi;

/// <summary>When the user item list shows an item.</summary>
public enum ItemDisplayType
{
    Always = 1,
    Hide = 2,

    /// <summary>While the user holds more than none.</summary>
    HaveAmount = 3,

    /// <summary>While the server time is before the end of the item's event; never when the item has no event end.</summary>
    EventOpen = 4,

    /// <summary>Both <see cref="HaveAmount"/> and <see cref="EventOpen"/>.</summary>
    EventOpenHaveAmount = 5,
}
