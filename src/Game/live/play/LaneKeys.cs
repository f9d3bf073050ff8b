using System.Numerics;
using Engine;
using Engine.Input;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// The desktop's stand-in for a phone's several fingers: while its object is active and the live is not paused, the
/// engine's key fingers stand on the lanes' buttons, left to right, so that each key taps, holds and releases its lane.
/// </summary>
/// <remarks>Taken off while paused, so that a key never presses a dialog's button, and when the live's objects go.</remarks>
public sealed class LaneKeys : Component
{
    private Vector2[] _lanes = [];
    private bool _paused;

    /// <summary>The buttons' screen points, in lane order; the keys move onto them at once.</summary>
    public void Place(Vector2[] lanes)
    {
        _lanes = lanes ?? throw new ArgumentNullException(nameof(lanes));
        Apply();
    }

    public void Pause()
    {
        _paused = true;
        Apply();
    }

    public void Resume()
    {
        _paused = false;
        Apply();
    }

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => Input.KeyFingers.Clear();

    private void Apply()
    {
        if (!IsActiveAndEnabled || _paused)
        {
            Input.KeyFingers.Clear();
            return;
        }

        Input.KeyFingers.Place(_lanes);
    }
}
