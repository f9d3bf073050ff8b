namespace Tolvane.DM.Dbapi;

/// <summary>The kinds of content-unlock items: four sizes chosen by a card's live attribute, and the idol's own item.</summary>
public enum ContentUnlockItemType
{
    Small = 1,
    Medium = 2,
    Large = 3,

    /// <summary>The largest attribute item.</summary>
    Special = 4,

    /// <summary>The item of one idol, chosen by a card's idol.</summary>
    Idol = 5,
}
