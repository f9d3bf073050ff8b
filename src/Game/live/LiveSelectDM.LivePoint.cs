namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>Whether the subscription can add live points now, offered instead of the shortage.</summary>
    public static bool IsCanLPAddFromSubscription() => WendrelDM.SubscriptionDM.IsCanLPAddFromSubscription();
}
