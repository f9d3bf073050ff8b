/*
 * Names the gacha balloon kinds, numbered from 1, so zero matches none.
 */
namespace Tolvane.DM.Dbapi;

public enum GachaBalloonType
{
    End = 1,
    FreeOnlyOne = 2,
    OptionalRarity = 3,
    LimitPerDay = 4,
    LimitPerTotal = 5,
    DiscountOnlyOne = 6,
    DiscountPerDay = 7,
    Subscription = 8,
}
