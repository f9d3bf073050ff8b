namespace Wendrel.Structure;

/// <summary>A restored or updated subscription.</summary>
internal interface ISubscriptionChange
{
    /// <summary>The changed parts of the user model after the restore or renewal, merged into the client state.</summary>
    UserModel? UserModel { get; set; }

    /// <summary>The user's registered age; null when none is registered.</summary>
    int? Age { get; set; }

    /// <summary>The user's purchase limit.</summary>
    UserBilling? UserBillingInfo { get; set; }
}
