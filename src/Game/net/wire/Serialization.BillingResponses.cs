/*
 * Decodes the response bodies of purchases, subscriptions and the billing data that goes with
 * them. Public methods either read their record directly through JsonFields or, where several
 * stores answer alike, delegate to one of four generic readers at the end of the class, which fill
 * the members of a shared interface. The user model, subscription status and billing info are
 * nested records with decoders of their own, so a failure inside them carries the outer key as
 * well. Nothing is stored between calls.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// The expiry and the notice may be absent; a null expiry stays distinct from 0, which is kept
    /// as a value.
    /// </summary>
    public static SubscriptionInfo DeserializeSubscriptionInfo(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SubscriptionInfo));
        return new SubscriptionInfo
        {
            IsPurchasable = fields.Bool("is_purchasable"),
            ExpiredAt = fields.NullableInt64("expired_at"),
            DetailNoticeItem = fields.Record("detail_notice_item", DeserializeNoticeItem),
        };
    }

    /// <summary>
    /// Used as the nested decoder for "subscription_lp_status" in several answers. Both keys are
    /// required once the object is there, so a partial status fails the whole answer.
    /// </summary>
    public static SubscriptionLpStatus DeserializeSubscriptionLpStatus(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SubscriptionLpStatus));
        return new SubscriptionLpStatus
        {
            IsHeal = fields.Bool("is_heal"),
            LastReceivedAt = fields.Int64("last_received_at"),
        };
    }

    /// <summary>
    /// A null limit means the key was absent or null, which callers must tell apart from a limit of
    /// 0; the amount purchased this month is required.
    /// </summary>
    public static UserBilling DeserializeUserBilling(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserBilling));
        return new UserBilling
        {
            PurchaseLimit = fields.NullableInt32("purchase_limit"),
            PurchasedSnsCoinInThisMonth = fields.Int32("purchased_sns_coin_in_this_month"),
        };
    }

    /// <summary>
    /// The payload is passed on as received, and may be null without the decoding failing.
    /// </summary>
    public static PrePurchaseResponse DeserializePrePurchaseResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(PrePurchaseResponse));
        return new PrePurchaseResponse
        {
            Payload = fields.String("payload"),
        };
    }

    /// <summary>
    /// Shares its shape with the debug billing answer: user model, present count and subscription
    /// status, of which only the count is required.
    /// </summary>
    public static GooglePurchaseResponse DeserializeGooglePurchaseResponse(Dictionary<string, object?>? jsonDict) => ReadValidatedPurchase<GooglePurchaseResponse>(jsonDict);

    public static DebugBillingResponse DeserializeDebugBillingResponse(Dictionary<string, object?>? jsonDict) => ReadValidatedPurchase<DebugBillingResponse>(jsonDict);

    /// <summary>
    /// Has the three members of a validated purchase plus a result code, a message and the skipped
    /// transaction ids, so it is read on its own and not through ReadValidatedPurchase. A key added
    /// to that reader has to be added here too.
    /// </summary>
    public static ApplePurchaseResponse DeserializeApplePurchaseResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(ApplePurchaseResponse));
        return new ApplePurchaseResponse
        {
            ResultCode = fields.Int32("result_code"),
            Message = fields.String("message"),
            SkippedTransactionIds = fields.List("skipped_transaction_ids", Converters.StringElement),
            UserModel = fields.Record("user_model", DeserializeUserModel),
            PresentCount = fields.Int32("present_count"),
            SubscriptionLpStatus = fields.Record("subscription_lp_status", DeserializeSubscriptionLpStatus),
        };
    }

    /// <summary>
    /// The four purchase failures differ only in type; ReadPurchaseFailure puts the concrete name
    /// into any decoding error.
    /// </summary>
    public static ApplePurchaseExceptionResponse DeserializeApplePurchaseExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadPurchaseFailure<ApplePurchaseExceptionResponse>(jsonDict);

    public static GooglePurchaseExceptionResponse DeserializeGooglePurchaseExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadPurchaseFailure<GooglePurchaseExceptionResponse>(jsonDict);

    public static PrePurchaseExceptionResponse DeserializePrePurchaseExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadPurchaseFailure<PrePurchaseExceptionResponse>(jsonDict);

    public static DebugBillingExceptionResponse DeserializeDebugBillingExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadPurchaseFailure<DebugBillingExceptionResponse>(jsonDict);

    /// <summary>
    /// Restoring on either store and updating a subscription answer with the same three members, so
    /// all three go through ReadSubscriptionChange.
    /// </summary>
    public static RestoreAppleSubscriptionResponse DeserializeRestoreAppleSubscriptionResponse(Dictionary<string, object?>? jsonDict) => ReadSubscriptionChange<RestoreAppleSubscriptionResponse>(jsonDict);

    public static RestoreGoogleSubscriptionResponse DeserializeRestoreGoogleSubscriptionResponse(Dictionary<string, object?>? jsonDict) => ReadSubscriptionChange<RestoreGoogleSubscriptionResponse>(jsonDict);

    public static UpdateSubscriptionResponse DeserializeUpdateSubscriptionResponse(Dictionary<string, object?>? jsonDict) => ReadSubscriptionChange<UpdateSubscriptionResponse>(jsonDict);

    /// <summary>
    /// Kept apart from the purchase failures above because the result code becomes a
    /// PurchasedResponseKind here, not a plain integer.
    /// </summary>
    public static RestoreAppleSubscriptionExceptionResponse DeserializeRestoreAppleSubscriptionExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadSubscriptionFailure<RestoreAppleSubscriptionExceptionResponse>(jsonDict);

    public static RestoreGoogleSubscriptionExceptionResponse DeserializeRestoreGoogleSubscriptionExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadSubscriptionFailure<RestoreGoogleSubscriptionExceptionResponse>(jsonDict);

    public static UpdateSubscriptionExceptionResponse DeserializeUpdateSubscriptionExceptionResponse(Dictionary<string, object?>? jsonDict) => ReadSubscriptionFailure<UpdateSubscriptionExceptionResponse>(jsonDict);

    /// <summary>
    /// Both members are optional records, so an empty object decodes into a response with two
    /// nulls.
    /// </summary>
    public static UpdateSubscriptionLpHealResponse DeserializeUpdateSubscriptionLpHealResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UpdateSubscriptionLpHealResponse));
        return new UpdateSubscriptionLpHealResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            SubscriptionLpStatus = fields.Record("subscription_lp_status", DeserializeSubscriptionLpStatus),
        };
    }

    /// <summary>
    /// Identifies the failure by a text key, not by a result code, and can still bring a
    /// subscription status along.
    /// </summary>
    public static UpdateSubscriptionLpHealExceptionResponse DeserializeUpdateSubscriptionLpHealExceptionResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UpdateSubscriptionLpHealExceptionResponse));
        return new UpdateSubscriptionLpHealExceptionResponse
        {
            ErrorKey = fields.String("error_key"),
            SubscriptionLpStatus = fields.Record("subscription_lp_status", DeserializeSubscriptionLpStatus),
        };
    }

    /// <summary>
    /// The age may be null, and so may the billing info; if the latter is present, its own required
    /// keys apply.
    /// </summary>
    public static SaveUserBirthResponse DeserializeSaveUserBirthResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(SaveUserBirthResponse));
        return new SaveUserBirthResponse
        {
            Age = fields.NullableInt32("age"),
            UserBillingInfo = fields.Record("user_billing_info", DeserializeUserBilling),
        };
    }

    /// <summary>
    /// No members to read, so the body is ignored and even null is accepted.
    /// </summary>
    public static SaveUserBirthErrorResponse DeserializeSaveUserBirthErrorResponse(Dictionary<string, object?>? jsonDict) => new();

    public static SavePurchaseOperationResponse DeserializeSavePurchaseOperationResponse(Dictionary<string, object?>? jsonDict) => new();

    /// <summary>
    /// The constraint gives access to the setters and to new(), so one body serves all records with
    /// this shape.
    /// </summary>
    private static T ReadValidatedPurchase<T>(Dictionary<string, object?>? jsonDict)
        where T : IValidatedPurchase, new()
    {
        // Takes the name from the type argument, so an error reads
        // "GooglePurchaseResponse.present_count" and not the name of the interface.
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        return new T
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            PresentCount = fields.Int32("present_count"),
            SubscriptionLpStatus = fields.Record("subscription_lp_status", DeserializeSubscriptionLpStatus),
        };
    }

    /// <summary>
    /// The code is required and the message optional, so a failure without text still decodes.
    /// </summary>
    private static T ReadPurchaseFailure<T>(Dictionary<string, object?>? jsonDict)
        where T : IPurchaseFailure, new()
    {
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        return new T
        {
            ResultCode = fields.Int32("result_code"),
            Message = fields.String("message"),
        };
    }

    /// <summary>
    /// Only the age and two nested records are read, all optional; a null body is still refused by
    /// JsonFields.
    /// </summary>
    private static T ReadSubscriptionChange<T>(Dictionary<string, object?>? jsonDict)
        where T : ISubscriptionChange, new()
    {
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        return new T
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
            Age = fields.NullableInt32("age"),
            UserBillingInfo = fields.Record("user_billing_info", DeserializeUserBilling),
        };
    }

    private static T ReadSubscriptionFailure<T>(Dictionary<string, object?>? jsonDict)
        where T : ISubscriptionFailure, new()
    {
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        // Goes through Serialization.ToEnum with the 64-bit number, whereas ReadPurchaseFailure
        // narrows the same key to an int. A missing code throws MissingKey.
        return new T
        {
            ResultCode = fields.Enum<PurchasedResponseKind>("result_code"),
            Message = fields.String("message"),
        };
    }
}
