using System.Numerics;
using Engine.Hosting;

namespace Game.Tests.UiKit;

/// <summary>Drives one host's pointers through the engine's input, one frame per step, with time stamps that follow the steps.</summary>
internal sealed class PointerDriver(HeadlessHost host)
{
    private double _time;

    public void Down(Vector2 at, int pointer = 1)
    {
        host.Input.PointerDown(pointer, at, _time += 0.016);
        host.StepFrame(16);
    }

    public void Move(Vector2 to, int pointer = 1)
    {
        host.Input.PointerMove(pointer, to, _time += 0.016);
        host.StepFrame(16);
    }

    public void Up(Vector2 at, int pointer = 1)
    {
        host.Input.PointerUp(pointer, at, _time += 0.016);
        host.StepFrame(16);
    }

    public void Tap(Vector2 at, int pointer = 1)
    {
        Down(at, pointer);
        Up(at, pointer);
    }

    /// <summary>Holds a pointer still for whole frames of the given length.</summary>
    public void Hold(Vector2 at, int frames, double milliseconds = 16, int pointer = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Input.PointerMove(pointer, at, _time += milliseconds / 1000.0);
            host.StepFrame(milliseconds);
        }
    }
}
