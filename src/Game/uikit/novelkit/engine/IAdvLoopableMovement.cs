using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>A movement that takes the loop mode of a kept movement.</summary>
public interface IAdvLoopableMovement : IAdvMovement
{
    void SetLoopMode(LoopMode loopMode);
}
