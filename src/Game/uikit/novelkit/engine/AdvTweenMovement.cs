using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>A movement around one tween.</summary>
public class AdvTweenMovement(ITween? tween) : IAdvMovement
{
    public ITween? Tween { get; } = tween;

    public void Complete() => Tween?.Complete();
}
