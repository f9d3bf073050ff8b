using System.Globalization;
using System.Text;
using Engine.Rendering;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>A label and a bar on the window's background, drawn straight through Raylib while work runs elsewhere before the loop does.</summary>
/// <remarks>Main thread. Texts are turned into Raylib's form only when they change, so a frame whose texts stay allocates nothing.</remarks>
internal sealed unsafe class ProgressScreen
{
    // Enough to see the bar move; the rest of the processor is the work's.
    private const int FrameRate = 30;
    private const int FontSize = 20;
    private const int BarHeight = 16;
    private const int Gap = 12;

    private static readonly RaylibColor Ink = new(235, 235, 240, 255);

    private byte[] _label = [0];
    private string? _labelText;
    private byte[] _percent = [0];
    private int _percentShown = -1;

    /// <summary>Draws frames until the work has ended.</summary>
    /// <param name="work">The work shown.</param>
    /// <param name="progress">What to show, read each frame: a label and the share done, from 0 to 1.</param>
    /// <param name="closeRequested">Whether a close was asked for, read each frame.</param>
    /// <returns>Whether the work ended; false when the window was closed or a close was asked for first.</returns>
    public bool Show(Task work, Func<(string Label, double Done)> progress, Func<bool> closeRequested)
    {
        Raylib.SetTargetFPS(FrameRate);
        while (!work.IsCompleted)
        {
            if (Raylib.WindowShouldClose() || closeRequested())
            {
                return false;
            }

            Draw(progress());
        }

        return true;
    }

    private void Draw((string Label, double Done) state)
    {
        var done = Math.Clamp(state.Done, 0, 1);
        Prepare(state.Label, (int)Math.Floor(done * 100));
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var barWidth = Math.Min(480, width * 3 / 5);
        var (x, y) = ((width - barWidth) / 2, (height - BarHeight) / 2);
        var clear = RenderSettings.ClearColor.ToColor32();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RaylibColor(clear.R, clear.G, clear.B, (byte)255));
        fixed (byte* label = _label)
        fixed (byte* percent = _percent)
        {
            Raylib.DrawText((sbyte*)label, (width - Raylib.MeasureText((sbyte*)label, FontSize)) / 2, y - Gap - FontSize, FontSize, Ink);
            Raylib.DrawText((sbyte*)percent, (width - Raylib.MeasureText((sbyte*)percent, FontSize)) / 2, y + BarHeight + Gap, FontSize, Ink);
        }

        Raylib.DrawRectangle(x, y, (int)(barWidth * done), BarHeight, Ink);
        Raylib.DrawRectangleLines(x, y, barWidth, BarHeight, Ink);
        Raylib.EndDrawing();
    }

    private void Prepare(string label, int percent)
    {
        if (!ReferenceEquals(label, _labelText))
        {
            _labelText = label;
            _label = Terminated(label);
        }

        if (percent != _percentShown)
        {
            _percentShown = percent;
            _percent = Terminated(percent.ToString(CultureInfo.InvariantCulture) + "%");
        }
    }

    // Raylib reads C strings; its default font has the ASCII characters only.
    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
