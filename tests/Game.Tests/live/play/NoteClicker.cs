using System.Numerics;
using Engine;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>Clicks each note's button as the note arrives, letting go on the next frame.</summary>
/// <remarks>The press comes a frame's time early, so it lands within the note's best timing window.</remarks>
internal sealed class NoteClicker(IReadOnlyList<Wire> chart)
{
    private const int Lead = 18;

    private int _next;
    private Vector2? _down;

    /// <summary>Presses or lets go for the frame at music time <paramref name="time"/>.</summary>
    public void Step(Player player, int time)
    {
        if (_down is { } pressed)
        {
            EngineLoop.Current.Input.PointerUp(0, pressed, Time.RealtimeSinceStartup);
            _down = null;
        }
        else if (_next < chart.Count && time >= chart[_next].TapTime - Lead)
        {
            var point = player.NoteCapturers[chart[_next].TrackIndex].ScreenPoint;
            EngineLoop.Current.Input.PointerDown(0, point, Time.RealtimeSinceStartup);
            _down = point;
            _next++;
        }
    }
}
