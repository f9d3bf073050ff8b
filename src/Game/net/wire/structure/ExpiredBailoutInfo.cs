using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A bailout purchase whose period ended and whose items were converted into another item.</summary>
public sealed class ExpiredBailoutInfo : IDeserializable
{
    /// <summary>Bailout shop category; sent with "/infoTrigger/readExpiredBailoutInfo" when the user closes the entry's dialog.</summary>
    public BailoutShopProductCategory Category { get; set; }

    /// <summary>Text id (text category "item") of the name of the item before conversion.</summary>
    public string? BeforeConversionItemNameDicId { get; set; }

    /// <summary>Text id (text category "item") of the inline-image markup of the item before conversion.</summary>
    public string? BeforeConversionItemInlineImageDicId { get; set; }

    /// <summary>Text id (text category "gacha") of the name of the item it was converted into.</summary>
    public string? AfterConversionItemNameDicId { get; set; }

    /// <summary>Text id (text category "item") of the inline-image markup of that item.</summary>
    public string? AfterConversionItemInlineImageDicId { get; set; }

    /// <summary>Amount of the item after conversion.</summary>
    public int AfterConversionItemAmount { get; set; }
}
