using System.Collections.Immutable;
using Engine;
using Tolvane.View.Common.Menu;

namespace Tolvane.View;

/// <summary>The feature modules the start-up hands the shared screens, which ask them what to show instead of naming the features.</summary>
/// <remarks>Main thread only. None given means no feature contributes; held for the application, so a soft restart keeps them.</remarks>
public static class FeatureProviders
{
    private static readonly LoopValue<ImmutableArray<FeatureModule>> Given = new(LoopScope.Application, []);

    public static ImmutableArray<FeatureModule> Modules
    {
        get => Given.Value;
        set => Given.Value = value.IsDefault ? throw new ArgumentNullException(nameof(value)) : value;
    }

    /// <summary>Whether any feature answering the condition says it holds.</summary>
    public static bool IsBadgeLit(MenuBadgeKind kind)
    {
        foreach (var module in Modules)
        {
            foreach (var badge in module.MenuBadges)
            {
                if (badge.Kind == kind && badge.IsLit())
                {
                    return true;
                }
            }
        }

        return false;
    }
}
