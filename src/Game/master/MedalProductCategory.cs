/*
 * Numbers the medal product categories from 1, so a default zero matches none.
 */
namespace Tolvane.DM.Dbapi;

public enum MedalProductCategory
{
    Background = 1,
    Suit = 2,
    Piece = 3,
    Other = 4,
}
