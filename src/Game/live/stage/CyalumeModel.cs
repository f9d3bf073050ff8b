using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The glow-stick crowd's motions: by list index, 0 the beat motion of the song, 1 the slow sway, 2 the fail motion.</summary>
public class CyalumeModel : Component
{
    public CyalumeMotion[] CyalumeMotions { get; set; } = [];

    /// <summary>One motion, named by its object: the stick's three angles (degrees) over one cycle of 0 to 1.</summary>
    public sealed class CyalumeMotion : Component
    {
        public AnimationCurve X { get; set; } = new();

        public AnimationCurve Y { get; set; } = new();

        public AnimationCurve Z { get; set; } = new();
    }
}
