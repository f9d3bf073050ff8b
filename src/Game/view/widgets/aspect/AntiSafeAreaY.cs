using Engine;
using Tolvane.View;

namespace Tolvane.Extends;

/// <summary>Undoes, for one panel, the vertical safe-area inset of a <see cref="SafeArea"/>; the gacha top screen calls it.</summary>
/// <remarks>The safe area here is always the whole screen (<see cref="AspectUtility.HasSafeArea"/> is false), so no panel ever has an inset to undo and the call changes nothing.</remarks>
public sealed class AntiSafeAreaY : ViewBase
{
    /// <summary>Changes nothing: a panel would need a <see cref="SafeArea"/> on a device with a safe area.</summary>
    public void SetUp(SceneObject? panel)
    {
    }
}
