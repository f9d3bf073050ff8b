using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>A script object that fades in and out.</summary>
public interface IAdvObjectShowTransition
{
    float ShowTransitionTime { get; }

    TweenSingle AlphaTween { get; }

    void Show(float time);

    void Hide(float time);
}
