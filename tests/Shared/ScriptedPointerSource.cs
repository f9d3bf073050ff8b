using System.Numerics;
using Engine.Input;

namespace Tests.Shared;

/// <summary>Pointer transitions at scripted virtual times, handed to the input as the host's clock reaches them.</summary>
/// <remarks>Give it to the headless host as its pointer source; each frame receives every transition due by its end.</remarks>
internal sealed class ScriptedPointerSource : IPointerSource
{
    private readonly List<(double Milliseconds, PointerPhase Phase, int Finger, Vector2 Position)> _events = [];
    private int _next;

    public ScriptedPointerSource Add(double milliseconds, PointerPhase phase, int finger, Vector2 position)
    {
        _events.Add((milliseconds, phase, finger, position));
        return this;
    }

    /// <summary>A press at <paramref name="milliseconds"/> and its release <paramref name="heldMilliseconds"/> later, in place.</summary>
    public ScriptedPointerSource Tap(double milliseconds, double heldMilliseconds, int finger, Vector2 position) =>
        Add(milliseconds, PointerPhase.Began, finger, position).Add(milliseconds + heldMilliseconds, PointerPhase.Ended, finger, position);

    public void Deliver(InputState input, double until)
    {
        for (; _next < _events.Count && _events[_next].Milliseconds <= until * 1000.0; _next++)
        {
            var (milliseconds, phase, finger, position) = _events[_next];
            var seconds = milliseconds / 1000.0;
            switch (phase)
            {
                case PointerPhase.Began:
                    input.PointerDown(finger, position, seconds);
                    break;
                case PointerPhase.Ended:
                    input.PointerUp(finger, position, seconds);
                    break;
                case PointerPhase.Canceled:
                    input.PointerCancel(finger, seconds);
                    break;
                default:
                    input.PointerMove(finger, position, seconds);
                    break;
            }
        }
    }
}
