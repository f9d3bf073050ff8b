/*
 * Checks how ShopDM turns a failed purchase or price query into a dialog title, a message and a
 * log line. The tests build the error objects directly, with no store involved, and compare the
 * three results together. Texts and log lines are chosen separately, each by its own order of
 * precedence, so one error can show a general text and still log a precise cause. The constructor
 * must open the dictionary first, since the texts are looked up in it.
 */
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Game.Tests.Shop.Paid.ShopFixture;

namespace Game.Tests.Shop.Paid;

/// <summary>The purchase and price-query errors: their dialog texts from the builder's dictionary in rule order, and their log lines.</summary>
public sealed class ShopErrorTests : ItemTest
{
    public ShopErrorTests()
    {
        OpenItems(ShopConstants(Constants()));
        OpenTexts(Db);
    }

    /// <summary>
    /// Rows with several flags fix the precedence: unsupported beats cancelled, cancelled beats
    /// maintenance, and maintenance beats a failed refresh. The two BillingStop rows have no flag
    /// and a success kind, so the message itself selects the text. In the log an invalid operation
    /// wins over the outdated receipt, and a failure before the purchase over one while finishing.
    /// Where no label applies, the log is the bare message, or empty when that is null.
    /// </summary>
    public static TheoryData<string, PurchasedResponseKind, string?, string, string, string> Errors => new()
    {
        // flags set, kind, message: title, dialog message, log line
        { "cancelled", PurchasedResponseKind.ProcessedSuccessfully, "m", "お知らせ", "購入をキャンセルしました。", "Cancelled(p): m" },
        { "cancelled maintenance", PurchasedResponseKind.ProcessedSuccessfully, "m", "お知らせ", "購入をキャンセルしました。", "Cancelled(p): m" },
        { "unsupported cancelled", PurchasedResponseKind.ProcessedSuccessfully, "m", "お知らせ", "この端末ではGoogle Playの購入を利用できません。", "BillingNotSupported(p): m" },
        { "maintenance refresh", PurchasedResponseKind.ProcessedSuccessfully, "m", "エラー", "メンテナンス中のため購入できません。", "IsMaintenanceAppServer(p): m" },
        { "refresh", PurchasedResponseKind.FailedToConnectToAppStore, "m", "お知らせ", "購入情報を更新できませんでした。", "IsFailedOnRefreshReceipt(p): m" },
        { string.Empty, PurchasedResponseKind.FailedToConnectToAppStore, "m", "お知らせ", "ストアに接続できませんでした。", "FailedToConnectToAppStore(p): m" },
        { string.Empty, PurchasedResponseKind.SubscriptionExpiredProduct, "m", "エラー", "このサブスクリプションは販売を終了しました。", "m" },
        { string.Empty, PurchasedResponseKind.SubscriptionPendingPayment, null, "エラー", "サブスクリプションの支払いが保留中です。", string.Empty },
        { string.Empty, PurchasedResponseKind.SubscriptionLinkedOtherPlayer, "m", "エラー", "このサブスクリプションは別のプレイヤーに登録されています。", "m" },
        { string.Empty, PurchasedResponseKind.ProcessedSuccessfully, "BillingStopJp", "エラー", "有償アイテムの販売は終了しました。", "BillingStopJp" },
        { string.Empty, PurchasedResponseKind.ProcessedSuccessfully, "BillingSubscriptionStopJp", "エラー", "サブスクリプションの販売は終了しました。", "BillingSubscriptionStopJp" },
        { "deferred", PurchasedResponseKind.UserDifferent, "m", "エラー", "購入できませんでした。", "UserDifferent(p): m" },
        { "invalid", PurchasedResponseKind.ReceiptOutOfDate, "m", "エラー", "購入できませんでした。", "InvalidOperation(p): m" },
        { string.Empty, PurchasedResponseKind.ReceiptOutOfDate, "m", "エラー", "購入できませんでした。", "IsOldRecipe(p): m" },
        { "pre finish requery pausing", PurchasedResponseKind.ProcessedSuccessfully, "m", "エラー", "購入できませんでした。", "FailedOnPrePurchase(p): m" },
        { "finish pausing", PurchasedResponseKind.ProcessedSuccessfully, "m", "エラー", "購入できませんでした。", "FailedOnPlatformConsume(p): m" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void AStoreErrorTakesTheTextsOfItsFirstRuleAndTheLogLineOfItsFirstFlag(string flags, PurchasedResponseKind kind, string? message, string title, string text, string log)
    {
        // Compares whole words, so "pre" or "purchased" cannot match as part of another flag, and
        // one case can set several.
        bool Has(string flag) => flags.Split(' ').Contains(flag);
        // The flags are passed by position and are all booleans, so a swapped pair would still
        // compile; keep this order in step with the constructor.
        var error = new ShopDM.PurchaseError(
            Has("unsupported"), Has("pre"), Has("deferred"), Has("platform"), Has("purchased"), Has("finish"), Has("requery"), Has("cancelled"),
            Has("invalid"), Has("maintenance"), Has("refresh"), Has("pausing"), "p", message, kind, null);

        Assert.Equal((title, text, log), (ShopDM.GetPurchaseErrorTitle(error), ShopDM.GetPurchaseErrorMessage(error), error.ToString()));
    }

    /// <summary>
    /// These errors carry no store message. A sale end and a sold-out product log nothing at all,
    /// while a monthly reset logs its label with nothing after the colon.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "")]
    [InlineData(false, true, false, "")]
    [InlineData(false, false, true, "MonthlyReset(p): ")]
    public void TheShopsOwnChecksReachTheGeneralFailure(bool saleEnd, bool soldOut, bool monthlyReset, string log)
    {
        var error = new ShopDM.PurchaseError("p", saleEnd, soldOut, false, monthlyReset);

        Assert.Equal(("エラー", "購入できませんでした。", log), (ShopDM.GetPurchaseErrorTitle(error), ShopDM.GetPurchaseErrorMessage(error), error.ToString()));
        // The kind stays at the success value although this is an error, so the kind alone does
        // not tell whether a purchase went through.
        Assert.Equal(PurchasedResponseKind.ProcessedSuccessfully, error.PurchasedResponseKind);
    }

    /// <summary>
    /// Each kind must switch on its own property and leave the other two off, which the comparison
    /// of all three at once proves. The dialog text stays the general one.
    /// </summary>
    [Theory]
    [InlineData(PurchasedResponseKind.SubscriptionDuplicateSubscribe)]
    [InlineData(PurchasedResponseKind.SubscriptionRestoreError)]
    [InlineData(PurchasedResponseKind.SubscriptionRestoreLinkedOtherPlayer)]
    public void ARefusedRestoreCarriesItsKindAlone(PurchasedResponseKind kind)
    {
        var error = new ShopDM.PurchaseError(kind);

        Assert.Equal(
            (kind == PurchasedResponseKind.SubscriptionDuplicateSubscribe, kind == PurchasedResponseKind.SubscriptionRestoreError, kind == PurchasedResponseKind.SubscriptionRestoreLinkedOtherPlayer),
            (error.IsDuplicateSubscribe, error.IsSubscriptionRestoreError, error.IsSubscriptionRestoreLinkedOtherPlayer));
        Assert.Equal("購入できませんでした。", ShopDM.GetPurchaseErrorMessage(error));
    }

    /// <summary>
    /// The text depends on maintenance alone, while the log names a platform failure or an invalid
    /// operation ahead of it. Rows two to four therefore share one text but log three different
    /// labels. With no flag set, the log is just the message.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, "商品情報を取得できませんでした。", "FailedOnQueryRequest: m")]
    [InlineData(false, true, true, false, "メンテナンス中のため商品を表示できません。", "FailedOnPlatformRequest: m")]
    [InlineData(false, true, false, true, "メンテナンス中のため商品を表示できません。", "InvalidOperation: m")]
    [InlineData(false, true, false, false, "メンテナンス中のため商品を表示できません。", "IsMaintenaceAppServer: m")]
    [InlineData(false, false, false, false, "商品情報を取得できませんでした。", "m")]
    public void AFailedPriceQueryShowsTheMaintenanceTextOnlyForMaintenance(bool query, bool maintenance, bool platform, bool invalid, string text, string log)
    {
        // A query failure is built without the maintenance flag, so the first row gets the general
        // text although its maintenance value is true.
        var error = new ShopDM.BillingQueryError(query, maintenance && !query, platform, invalid, "m", ["a"]);

        Assert.Equal(("エラー", text, log), (ShopDM.GetBillingQueryErrorTitle(), ShopDM.GetBillingQueryErrorMessage(error), error.ToString()));
    }
}
