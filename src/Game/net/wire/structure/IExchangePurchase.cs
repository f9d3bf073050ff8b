namespace Wendrel.Structure;

/// <summary>A purchase paid with an event or exchange currency.</summary>
internal interface IExchangePurchase
{
    /// <summary>The changed parts of the user model.</summary>
    UserModel? UserModel { get; set; }

    /// <summary>Number of presents waiting in the gift box after the purchase; it replaces the client's count.</summary>
    int PresentCount { get; set; }
}
