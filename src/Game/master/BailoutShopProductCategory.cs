/*
 * Numbering starts at 1, so a default value matches no member.
 */
namespace Tolvane.DM.Dbapi;

public enum BailoutShopProductCategory
{
    FormerHalf = 1,
    LatterHalf = 2,
    Reserve = 3,
}
