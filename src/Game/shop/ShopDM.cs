using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The shop's rules that other screens ask.</summary>
public static partial class ShopDM
{
    /// <summary>Whether the notice on the paid coins' commercial terms must be shown: in the Jp world only.</summary>
    public static bool ShouldActOnSctDisplay() => WorldDM.GetWorld() == World.Jp;

    /// <inheritdoc cref="SubscriptionDM.IsEnableSubscription"/>
    public static bool IsEnableSubscription() => SubscriptionDM.IsEnableSubscription();
}
