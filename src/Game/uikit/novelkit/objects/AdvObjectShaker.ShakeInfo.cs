using Sulvex.Tween;

namespace Sulvex.NovelKit;

public partial class AdvObjectShaker
{
    /// <summary>The running shake of one axis: its endless tween, its offset scale and the position it shakes around.</summary>
    public sealed record ShakeInfo(ITween<float> Tween, float Amplitude, float BaseValue);
}
