/*
 * Turns the player's holdings and a purchase's amount or price into finished before and after
 * texts. The texts are made during construction and kept, so an element is a snapshot: build it
 * before the purchase changes UserDM, and build a new one if the holdings move. The live point and
 * card case lines add the amount, while the two billing lines subtract the price. None of them
 * checks the result, so the price must already be known to be covered.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The before-and-after lines of a purchase, each read from the holdings when it is built.</summary>
public static partial class ShopDM
{
    /// <summary>One holding before and after a purchase.</summary>
    public interface IChangeElement
    {
        /// <summary>What changes.</summary>
        string Element { get; }

        string BeforeText { get; }

        string AfterText { get; }
    }

    public sealed class LivePointChangeElement : IChangeElement
    {
        public LivePointChangeElement(int amount)
        {
            var livePoint = UserDM.GetLivePoint();
            Element = TagText(ItemTag, "item_name_live_point");
            BeforeText = Text("ui_View_Shop_LivePointChangeElement_1", livePoint.LivePoint, livePoint.MaxLivePoint);
            // The sum isn't capped at the maximum: 40 of 100 plus 100 reads as 140 of 100.
            AfterText = Text("ui_View_Shop_LivePointChangeElement_2", MConstant.PositiveStringColor, livePoint.LivePoint + amount, livePoint.MaxLivePoint);
        }

        public string Element { get; }

        public string BeforeText { get; }

        public string AfterText { get; }
    }

    public sealed class CardCaseChangeElement(int amount) : IChangeElement
    {
        public string Element { get; } = TagText(ItemTag, "item_name_card_case");

        public string BeforeText { get; } = Text("ui_View_Shop_CardCaseChangeElement_1", UserDM.CardCase);

        public string AfterText { get; } = Text("ui_View_Shop_CardCaseChangeElement_2", MConstant.PositiveStringColor, UserDM.CardCase + amount);
    }

    /// <summary>The premium currency held before and after paying the price.</summary>
    public sealed class BillingChangeElement(int price) : IChangeElement
    {
        public string Element { get; } = TagText(ItemTag, MConstant.SnsCoinInlineImageTagDicKey);

        public string BeforeText { get; } = Text("ui_View_Shop_BillingChangeElement_1", UserDM.SnsCoin);

        public string AfterText { get; } = Text("ui_View_Shop_BillingChangeElement_2", MConstant.NagativeStringColor, UserDM.SnsCoin - price);
    }

    /// <summary>The free and paid parts before and after paying the price; the free part is spent first.</summary>
    public sealed class BillingDetailChangeElement : IChangeElement
    {
        public BillingDetailChangeElement(int price)
        {
            var (free, paid) = (UserDM.FreeSnsCoin, UserDM.BillingSnsCoin);
            // With 300 free and 500 paid, a price of 200 leaves 100 and 500, while 450 uses up the
            // free part and leaves 0 and 350. A price equal to the free part takes the second
            // branch and leaves the paid part whole.
            var (freeAfter, paidAfter) = price < free ? (free - price, paid) : (0, paid + free - price);
            BeforeText = Text("ui_View_Shop_BillingDetailChangeElement_3", free, paid);
            // Only a part that shrank gets the coloured text; an untouched one goes in as a plain
            // number. The cast gives both branches one type.
            AfterText = Text(
                "ui_View_Shop_BillingDetailChangeElement_4",
                freeAfter < free ? (object)Text("ui_View_Shop_BillingDetailChangeElement_1", MConstant.NagativeStringColor, freeAfter) : freeAfter,
                paidAfter < paid ? (object)Text("ui_View_Shop_BillingDetailChangeElement_2", MConstant.NagativeStringColor, paidAfter) : paidAfter);
        }

        public string Element => string.Empty;

        public string BeforeText { get; }

        public string AfterText { get; }
    }
}
