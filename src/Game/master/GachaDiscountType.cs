/*
 * Names the gacha discount kinds; a default value means `Undiscounted`, which is zero.
 */
namespace Tolvane.DM.Dbapi;

public enum GachaDiscountType
{
    Undiscounted = 0,
    PerDay = 1,
    OnlyOne = 2,
    Subscription = 3,
}
