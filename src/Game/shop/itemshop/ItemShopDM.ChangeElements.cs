/*
 * Turns a payment into the texts a confirmation shows: the balance now and the balance once the
 * price is taken. The constructors take the held amount from UserDM, from
 * GetPossessionAmountForUseFund or, for the special ticket, from the caller, and format both texts
 * at once, so an element is a snapshot that does not follow later changes. Nothing is spent or
 * checked here. The previews create these elements, and the fund checks in CheckItemDialog and
 * CheckSuitItemDialog belong before them.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>The medals of one type before and after paying the price.</summary>
    public sealed class MedalChangeElement : ShopDM.IChangeElement
    {
        public MedalChangeElement(MedalType medalType, int price)
        {
            // A medal type without a user row counts as 0 held, and one without a setting row gets
            // an empty tag, so neither stops the confirmation.
            var held = UserDM.UserMedalByType.GetValueOrDefault(medalType)?.Amount ?? 0;
            Element = MedalTypeSettingMaster.Get(medalType)?.InlineImageTag ?? string.Empty;
            BeforeText = Text("ui_View_Shop_MedalChangeElement_1", held);
            // The difference is not clamped: 120 held at a price of 50 gives 70, but 30 held would
            // give -20. The colour is passed whatever the result.
            AfterText = Text("ui_View_Shop_MedalChangeElement_2", MConstant.NagativeStringColor, held - price);
        }

        public string Element { get; }

        public string BeforeText { get; }

        public string AfterText { get; }
    }

    /// <summary>The collect item that pays, before and after paying the product's price.</summary>
    public sealed class CollectChangeElement : ShopDM.IChangeElement
    {
        public CollectChangeElement(ShopDM.IShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            // CheckItemDialog compares this same lookup with the price for a collect background,
            // so the shown balance matches the one that was checked.
            var held = GetPossessionAmountForUseFund(product);
            Element = product.PayTypeIconTag;
            BeforeText = Text("ui_View_Shop_MedalChangeElement_1", held);
            AfterText = Text("ui_View_Shop_MedalChangeElement_2", MConstant.NagativeStringColor, held - product.IntPrice);
        }

        public string Element { get; }

        public string BeforeText { get; }

        public string AfterText { get; }
    }

    /// <summary>The special suit tickets before and after paying.</summary>
    public sealed class SpecialSuitTicketChangeElement(string element, int held, int price) : ShopDM.IChangeElement
    {
        public string Element { get; } = element;

        public string BeforeText { get; } = Text("ui_View_ItemShop_SpecialSuitTicketChangeElement_Before", held);

        /// <summary>
        /// The amount held comes from the caller, so it must be read for the same collect item that
        /// the tag in Element depicts.
        /// </summary>
        public string AfterText { get; } = Text("ui_View_ItemShop_SpecialSuitTicketChangeElement_After", MConstant.NagativeStringColor, held - price);
    }

    /// <summary>The premiere tickets that pay, before and after paying: free and paid together, or the paid ones alone.</summary>
    public sealed class PremiereSuitTicketChangeElement : ShopDM.IChangeElement
    {
        public PremiereSuitTicketChangeElement(int price)
            : this(price, paidOnly: false)
        {
        }

        public PremiereSuitTicketChangeElement(int price, bool paidOnly)
        {
            // The choice decides which balance the price is taken from. With 3 free and 5 paid
            // tickets and a price of 4, the texts go from 8 to 4, or from 5 to 1 when only paid
            // ones may pay.
            var held = paidOnly ? UserDM.BillingSuitPremiereTicket : UserDM.SuitPremiereTicket;
            BeforeText = Text("ui_View_ItemShop_PremiereSuitTicketChangeElement_Before", held);
            AfterText = Text("ui_View_ItemShop_PremiereSuitTicketChangeElement_After", MConstant.NagativeStringColor, held - price);
        }

        public string Element { get; } = PremiereTicketTag;

        public string BeforeText { get; }

        public string AfterText { get; }
    }

    /// <summary>
    /// The free and the paid premiere tickets apart; the free ones are spent first, unless only paid ones may pay, and a
    /// part that falls is coloured.
    /// </summary>
    public sealed class PremiereSuitTicketDetailChangeElement : ShopDM.IChangeElement
    {
        public PremiereSuitTicketDetailChangeElement(int price)
            : this(price, paidOnly: false)
        {
        }

        public PremiereSuitTicketDetailChangeElement(int price, bool paidOnly)
        {
            var (free, paid) = (UserDM.FreeSuitPremiereTicket, UserDM.BillingSuitPremiereTicket);
            // Paid tickets cover only what the free ones cannot. With 3 free and 5 paid, a price
            // of 4 leaves 0 and 4, while a price of 2 leaves 1 and 5. Paid only, a price of 4
            // leaves 3 and 1. A price equal to the free count takes the last case and leaves paid
            // untouched.
            var (freeAfter, paidAfter) = paidOnly ? (free, paid - price) : free < price ? (0, free + paid - price) : (free - price, paid);
            BeforeText = Text("ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_Before", free, paid);
            AfterText = Text(
                "ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After",
                After("ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Free", free, freeAfter),
                After("ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Billing", paid, paidAfter));
        }

        public string Element { get; } = PremiereTicketTag;

        public string BeforeText { get; }

        public string AfterText { get; }

        /// <summary>
        /// Compares the two amounts to find out whether this part pays. An unchanged part comes
        /// back as plain digits without a colour, and the result is then inserted into the combined
        /// after text.
        /// </summary>
        private static string After(string fallenKey, int before, int after) =>
            after < before ? Text(fallenKey, MConstant.NagativeStringColor, after) : after.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string PremiereTicketTag => TagText(ItemTag, MConstant.SuitPremiereTicketDefaultInlineImageTagDicKey);
}
