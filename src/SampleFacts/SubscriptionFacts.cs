namespace SampleFacts;

/// <summary>
/// The text keys the local server answers a refused subscription heal with; the content builder writes their texts
/// into the "subscription" dictionary, so the client finds a text for each.
/// </summary>
public static class SubscriptionFacts
{
    /// <summary>The dictionary the keys name.</summary>
    public const string DictionaryTag = "subscription";

    /// <summary>The text id of the refusal of a player without a running subscription.</summary>
    public const string NotSubscribedId = "ui_View_Lp_Add_Error_Not_Subscribed";

    /// <summary>The text id of the refusal of a second heal in one game day.</summary>
    public const string AlreadyReceivedId = "ui_View_Lp_Add_Error_Already_Received";

    public const string NotSubscribedKey = DictionaryTag + "." + NotSubscribedId;

    public const string AlreadyReceivedKey = DictionaryTag + "." + AlreadyReceivedId;
}
