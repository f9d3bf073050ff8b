using Engine;
using Mirrane;

namespace Tolvane.View.Common.Effect;

/// <summary>The touch effect's switch.</summary>
public static class TapEffect
{
    private static readonly LoopLocal<BindableObject<bool>> Switch = new(LoopScope.Application, static () => new(true));

    /// <summary>Whether touches show the effect; the scene entry points turn it off in the title and the live.</summary>
    public static BindableObject<bool> IsShowEffect => Switch.Value;
}
