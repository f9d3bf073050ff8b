using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A number of items of one kind.</summary>
public sealed class Item : IDeserializable
{
    /// <summary>Kind of item; selects the master table that ItemId refers to.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id of the item within its kind: the master id of the card, group card, content-unlock item, card experience item, gacha point, medal type, sticker, background image, support item, crown item, suit item, live-unlock item, collect item or selectable reward. For the gacha bailout ticket kind, 2 is the latter-half ticket, 3 the reserve ticket and any other value the former-half ticket; for the rally money kind it is the id of the rally event. Not read for kinds that are a single currency, ticket or point (premium currency, live points, story points, event points and tickets).</summary>
    public int? ItemId { get; set; }

    /// <summary>Grade of the card for the card and group-card kinds; not read for other kinds.</summary>
    public int? Grade { get; set; }

    /// <summary>Number of items.</summary>
    public int Amount { get; set; }
}
