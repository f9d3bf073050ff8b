using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The popups' module: the info-trigger and login-bonus popups, shown over other screens; it has no scene of its own.</summary>
public static class PopupsFeature
{
    public static FeatureModule Module { get; } = new("popups")
    {
        CoversGuide = static () => View.Common.Dialog.InfoTriggerDialog.ExistInfoTriggerDialog,
        DefersPurchaseGuide = static () => View.Common.InfoTrigger.IsActive,
    };
}
