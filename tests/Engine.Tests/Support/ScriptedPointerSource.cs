using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Support;

/// <summary>Pointer events at scripted virtual times, fed to the host's input as the clock reaches them.</summary>
internal sealed class ScriptedPointerSource
{
    private readonly List<(double Milliseconds, PointerPhase Phase, int Finger, Vector2 Position)> _events = [];
    private int _next;

    public ScriptedPointerSource Add(double milliseconds, PointerPhase phase, int finger, Vector2 position)
    {
        _events.Add((milliseconds, phase, finger, position));
        return this;
    }

    /// <summary>Feeds every event due by the end of the coming frame, then runs that frame.</summary>
    public void StepFrame(HeadlessHost host)
    {
        var frameEnd = host.ElapsedMilliseconds + host.FrameMilliseconds;
        for (; _next < _events.Count && _events[_next].Milliseconds <= frameEnd; _next++)
        {
            var (milliseconds, phase, finger, position) = _events[_next];
            var seconds = milliseconds / 1000.0;
            switch (phase)
            {
                case PointerPhase.Began:
                    host.Input.PointerDown(finger, position, seconds);
                    break;
                case PointerPhase.Ended:
                    host.Input.PointerUp(finger, position, seconds);
                    break;
                case PointerPhase.Canceled:
                    host.Input.PointerCancel(finger, seconds);
                    break;
                default:
                    host.Input.PointerMove(finger, position, seconds);
                    break;
            }
        }

        host.StepFrame();
    }
}
