/*
 * Decodes the response bodies of linking, unlinking and looking up external accounts. The public
 * methods take a parsed JSON object, wrap it in JsonFields under the record's name and fill the
 * record key by key. Lookup answers share one account shape, read by ReadLinkedAccount; four of
 * them nest it under "data", while the Norvu id answer has it at the top level. Responses without
 * members are created without looking at the body. Nothing is kept between calls, and a body that
 * does not fit ends in a DecodingException.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    /// <summary>
    /// An absent or null "data" leaves Data null, whereas a malformed one throws with both levels
    /// in its location, for example
    /// "GetFacebookDataResponse.data/GetFacebookDataResponseData.user_id".
    /// </summary>
    public static GetFacebookDataResponse DeserializeGetFacebookDataResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetFacebookDataResponse));
        return new GetFacebookDataResponse
        {
            Data = fields.Record("data", DeserializeGetFacebookDataResponseData),
        };
    }

    public static GetTwitterDataResponse DeserializeGetTwitterDataResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetTwitterDataResponse));
        return new GetTwitterDataResponse
        {
            Data = fields.Record("data", DeserializeGetTwitterDataResponseData),
        };
    }

    public static GetSignInWithAppleDataResponse DeserializeGetSignInWithAppleDataResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetSignInWithAppleDataResponse));
        return new GetSignInWithAppleDataResponse
        {
            Data = fields.Record("data", DeserializeGetSignInWithAppleDataResponseData),
        };
    }

    /// <summary>
    /// Same wrapper shape as the other "data" lookups; the nested decoder runs only when "data"
    /// holds an object.
    /// </summary>
    public static GetGameServiceDataResponse DeserializeGetGameServiceDataResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(GetGameServiceDataResponse));
        return new GetGameServiceDataResponse
        {
            Data = fields.Record("data", DeserializeGetGameServiceDataResponseData),
        };
    }

    /// <summary>
    /// Passed as a decoder to JsonFields.Record by the wrapper above, and needs a name of its own
    /// because the type argument fixes which record is built.
    /// </summary>
    public static GetFacebookDataResponseData DeserializeGetFacebookDataResponseData(Dictionary<string, object?>? jsonDict) => ReadLinkedAccount<GetFacebookDataResponseData>(jsonDict);

    public static GetTwitterDataResponseData DeserializeGetTwitterDataResponseData(Dictionary<string, object?>? jsonDict) => ReadLinkedAccount<GetTwitterDataResponseData>(jsonDict);

    public static GetSignInWithAppleDataResponseData DeserializeGetSignInWithAppleDataResponseData(Dictionary<string, object?>? jsonDict) => ReadLinkedAccount<GetSignInWithAppleDataResponseData>(jsonDict);

    public static GetGameServiceDataResponseData DeserializeGetGameServiceDataResponseData(Dictionary<string, object?>? jsonDict) => ReadLinkedAccount<GetGameServiceDataResponseData>(jsonDict);

    /// <summary>
    /// The account fields sit directly in the body here, so a missing account shows up as a failure
    /// on a required key such as user_id, not as a null Data.
    /// </summary>
    public static GetNorvuIdDataResponse DeserializeGetNorvuIdDataResponse(Dictionary<string, object?>? jsonDict) => ReadLinkedAccount<GetNorvuIdDataResponse>(jsonDict);

    /// <summary>
    /// The user model is optional, so callers have to expect null even after a successful decode; a
    /// null body still throws.
    /// </summary>
    public static LinkFacebookResponse DeserializeLinkFacebookResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LinkFacebookResponse));
        return new LinkFacebookResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    public static LinkTwitterResponse DeserializeLinkTwitterResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LinkTwitterResponse));
        return new LinkTwitterResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    public static LinkSignInWithAppleResponse DeserializeLinkSignInWithAppleResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LinkSignInWithAppleResponse));
        return new LinkSignInWithAppleResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    public static LinkNorvuIdResponse DeserializeLinkNorvuIdResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(LinkNorvuIdResponse));
        return new LinkNorvuIdResponse
        {
            UserModel = fields.Record("user_model", DeserializeUserModel),
        };
    }

    /// <summary>
    /// Both flags are required keys: a body that leaves one out is rejected, not read as false.
    /// </summary>
    public static NorvuIdAPIErrorResponse DeserializeNorvuIdAPIErrorResponse(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(NorvuIdAPIErrorResponse));
        return new NorvuIdAPIErrorResponse
        {
            IsNotExistLinkUser = fields.Bool("is_not_exist_link_user"),
            IsNeedLogin = fields.Bool("is_need_login"),
        };
    }

    /// <summary>
    /// Unlike the other link answers, this one reads no user model. The body is ignored, so null or
    /// unexpected keys cannot make the decoding fail.
    /// </summary>
    public static LinkGameServiceResponse DeserializeLinkGameServiceResponse(Dictionary<string, object?>? jsonDict) => new();

    public static UnlinkFacebookResponse DeserializeUnlinkFacebookResponse(Dictionary<string, object?>? jsonDict) => new();

    public static UnlinkTwitterResponse DeserializeUnlinkTwitterResponse(Dictionary<string, object?>? jsonDict) => new();

    public static UnlinkSignInWithAppleResponse DeserializeUnlinkSignInWithAppleResponse(Dictionary<string, object?>? jsonDict) => new();

    public static UnlinkGameServiceResponse DeserializeUnlinkGameServiceResponse(Dictionary<string, object?>? jsonDict) => new();

    public static UnlinkNorvuIdResponse DeserializeUnlinkNorvuIdResponse(Dictionary<string, object?>? jsonDict) => new();

    /// <summary>
    /// These error answers carry no members, in contrast to the Norvu id one with its two flags;
    /// only the type tells the caller what happened.
    /// </summary>
    public static FacebookAPIErrorResponse DeserializeFacebookAPIErrorResponse(Dictionary<string, object?>? jsonDict) => new();

    public static TwitterAPIErrorResponse DeserializeTwitterAPIErrorResponse(Dictionary<string, object?>? jsonDict) => new();

    public static SignInWithAppleAPIErrorResponse DeserializeSignInWithAppleAPIErrorResponse(Dictionary<string, object?>? jsonDict) => new();

    /// <summary>
    /// Works for any record that implements ILinkedAccount and has a parameterless constructor; the
    /// interface supplies the setters used in the initializer, so a new shared key is added once
    /// here and in the interface.
    /// </summary>
    private static T ReadLinkedAccount<T>(Dictionary<string, object?>? jsonDict)
        where T : ILinkedAccount, new()
    {
        // The runtime type name is needed because nameof(T) would yield "T", and failures would no
        // longer say which record was being read.
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        // Only the authorization key and the name may be null; the numbers are required. The last
        // login stays 64 bits wide, while the other numbers are cut to 32.
        return new T
        {
            UserId = fields.Int32("user_id"),
            AuthorizationKey = fields.String("authorization_key"),
            Name = fields.String("name"),
            Rank = fields.Int32("rank"),
            LastLoginAt = fields.Int64("last_login_at"),
            FreeSnsCoin = fields.Int32("free_sns_coin"),
            PaymentSnsCoin = fields.Int32("payment_sns_coin"),
        };
    }
}
