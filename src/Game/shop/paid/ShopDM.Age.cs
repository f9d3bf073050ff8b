using Tolvane.DM.Dbapi;
using System.Globalization;
using System.Text;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.SVAPI;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The age check of money purchases: the birth the server keeps, the monthly limit of minors, and the limited products' cautions.</summary>
public static partial class ShopDM
{
    /// <summary>Whether the server holds the player's birth.</summary>
    public static bool IsBirthInputed => BillingInfo.Age is not null;

    /// <summary>The monthly purchase limit; none when none applies.</summary>
    public static int? PurchaseLimit => BillingInfo.PurchaseLimit;

    /// <summary>What the player purchased this calendar month, in the unit of the products' prices.</summary>
    public static int PurchasedSnsCoinInThisMonth => BillingInfo.PurchasedSnsCoinInThisMonth;

    private static UserBillingInfo BillingInfo => (Wendrel.State.Inst ?? throw new InvalidOperationException("No user is logged in.")).UserBillingInfo;

    /// <summary>True without a limit; otherwise while this month's purchases are below it.</summary>
    public static bool CanPurchase() => PurchaseLimit is not { } limit || PurchasedSnsCoinInThisMonth < limit;

    /// <summary>
    /// Runs the age check of a money product: the birth entry when no birth is stored, the bonus check for an adult,
    /// for a minor the child confirmation while the price stays within the limit and the limit message otherwise;
    /// exactly one callback runs, at once.
    /// </summary>
    public static void CheckAgeDialog(IShopProduct product, Action onInputAge, Action onCheckBonus, Action<CheckChildMessage> onCheckChild, Action<CheckChildMessage> onPurchaseLimit)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onInputAge);
        ArgumentNullException.ThrowIfNull(onCheckBonus);
        ArgumentNullException.ThrowIfNull(onCheckChild);
        ArgumentNullException.ThrowIfNull(onPurchaseLimit);
        if (BillingInfo.Age is not { } age)
        {
            onInputAge();
            return;
        }

        if (age >= MConstant.AdultAge)
        {
            onCheckBonus();
            return;
        }

        var purchased = PurchasedSnsCoinInThisMonth;
        if (PurchaseLimit is { } limit && (long)purchased + product.IntPrice <= limit)
        {
            onCheckChild(new CheckChildMessage(Text("m_shop_check_child_message"), Text("m_shop_check_child_message_2"), purchased, limit));
        }
        else
        {
            // A minor the server sent no limit for buys nothing; the message then shows 0 as the limit.
            onPurchaseLimit(new CheckChildMessage(Text("m_shop_purchase_limit_message"), string.Empty, purchased, PurchaseLimit ?? 0));
        }
    }

    /// <summary>The year of the server time, in UTC.</summary>
    public static int GetCurrentYear() => WendrelDM.TimeDM.ToDateTimeOffset(Clock.RequireTimestamp()).Year;

    /// <summary>The month (1 to 12) of the server time, in UTC.</summary>
    public static int GetCurrentMonth() => WendrelDM.TimeDM.ToDateTimeOffset(Clock.RequireTimestamp()).Month;

    /// <summary>The stored birth month, or 0 when none is stored.</summary>
    public static int GetDefaultMonthInPurchase() => UserDM.BirthMonth ?? 0;

    /// <summary>The age text of a birth: the years since it, a birth month not yet passed this year counting one less, never below 0.</summary>
    public static string GetAge(int year, int month)
    {
        var age = GetCurrentYear() - year - (month >= GetCurrentMonth() ? 1 : 0);
        return Text("m_shop_age", Math.Max(age, 0));
    }

    /// <summary>
    /// Sends the birth, encrypted under the session key; the server's answer replaces the age and limits and the
    /// callback runs. A refusal changes nothing and calls nothing.
    /// </summary>
    public static void SaveAge(int year, int month, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new SaveUserBirth().Send(
            new SaveUserBirthRequest(Encrypt(year), Encrypt(month)),
            res =>
            {
                var info = BillingInfo;
                info.Age = res.Age;
                info.PurchaseLimit = res.UserBillingInfo?.PurchaseLimit;
                info.PurchasedSnsCoinInThisMonth = res.UserBillingInfo?.PurchasedSnsCoinInThisMonth ?? 0;
                callback();
            },
            _ => { });
    }

    public static string GetLimitedAmountProductTitle() => Text("ui_Shop_LimitedAmountConfirmTitle");

    public static string GetLimitedAmountProductMessage() => Text("ui_Shop_LimitedAmountConfirmMessage");

    public static string GetLimitedTimeProductTitle() => Text("ui_Shop_LimitedTimeConfirmTitle");

    public static string GetLimitedTimeProductMessage() => Text("ui_Shop_LimitedTimeConfirmMessage");

    public static string GetLimitedProductOKButtonText() => Text("ui_Shop_LimitedConfirmYesButton");

    private static string Encrypt(int value) =>
        Convert.ToBase64String(DMCryptography.SessionEncrypt(Encoding.UTF8.GetBytes(value.ToString(CultureInfo.InvariantCulture))));

    /// <summary>What the minor's dialog shows: its messages and this month's purchases against the limit.</summary>
    public sealed class CheckChildMessage(string message1, string message2, int purchasedSnsCoinInThisMonth, int purchaseLimit)
    {
        public string Message1 { get; } = message1;

        /// <summary>Shown only when not empty.</summary>
        public string Message2 { get; } = message2;

        /// <summary>Shown only while a subscription runs.</summary>
        public string SubscriptionMessage { get; } = Text("m_shop_purchase_limit_message_subscription");

        public string PurchasedSnsCoinInThisMonth { get; } = purchasedSnsCoinInThisMonth.ToString(CultureInfo.InvariantCulture);

        public string PurchaseLimit { get; } = purchaseLimit.ToString(CultureInfo.InvariantCulture);
    }
}
