using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>How far the mouth may open while a face motion plays; never above 1.</summary>
public sealed class MouthSizeRatio
{
    private const float TableScale = 10000f;

    public MouthSizeRatio(MouthSizeRatioMaster.Row row)
        : this(row?.MotionPath ?? throw new ArgumentNullException(nameof(row)), row.Ratio / TableScale)
    {
    }

    public MouthSizeRatio(string path, float size)
    {
        MotionPath = path;
        Ratio = Math.Min(size, 1f);
    }

    public string MotionPath { get; set; }

    public float Ratio { get; set; }
}
