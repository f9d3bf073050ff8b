using Engine;

namespace Tolvane.View.Common;

/// <summary>The download screen shown while a package download runs.</summary>
/// <remarks>Main thread only. One screen at a time; it keeps its kind, the gauge and the percentage line it shows.</remarks>
public sealed partial class Download
{
    /// <summary>The share of the remaining distance the gauge moves each frame.</summary>
    public const float GaugeSmoothnessRatio = 0.5f;

    private static readonly LoopValue<Download?> Shown = new(LoopScope.Application, null);

    private Download(Type kind)
    {
        Kind = kind;
    }

    /// <summary>The looks of the screen.</summary>
    public enum Type
    {
        Title = 0,
        Tips = 1,
    }

    /// <summary>The screen shown now; none while hidden.</summary>
    public static Download? Current => Shown.Value;

    public Type Kind { get; private set; }

    /// <summary>The progress last given.</summary>
    public ProgressObject? Progress { get; private set; }

    /// <summary>Where the gauge heads, 0 to 1.</summary>
    public float ProgressGaugeDestValue { get; private set; }

    /// <summary>What the gauge shows, 0 to 1.</summary>
    public float ProgressGaugeValue { get; private set; }

    /// <summary>The percentage line.</summary>
    public string ProgressText { get; private set; } = string.Empty;

    /// <summary>Shows the screen of that kind; a screen already shown changes only its kind.</summary>
    public static Download Show(Type kind)
    {
        var screen = Shown.Value ??= new Download(kind);
        screen.Kind = kind;
        return screen;
    }

    public static void Hide() => Shown.Value = null;

    public static bool IsShowing() => Shown.Value is not null;

    public void SetProgress(ProgressObject progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        Progress = progress;
        ProgressGaugeDestValue = Math.Clamp(progress.GaugeDestValue, 0f, 1f);
        ProgressText = progress.Text;
    }

    /// <summary>One frame: the gauge closes half the distance to its target, or jumps there once the target is full.</summary>
    public void OnUpdate() =>
        ProgressGaugeValue = ProgressGaugeDestValue >= 1f
            ? ProgressGaugeDestValue
            : ProgressGaugeValue + ((ProgressGaugeDestValue - ProgressGaugeValue) * GaugeSmoothnessRatio);
}
