using System.Numerics;
using Engine;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Moves a carousel's content to rest; disabling the component ends a running move at once as completed.</summary>
public abstract class CarouselTransitionBase : Component
{
    private readonly TweenVector3 _tween = new();

    public TweenVector3 Tween => _tween;

    /// <summary>The carousel the transition moves, once initialised.</summary>
    protected Carousel? Carousel { get; set; }

    protected CarouselViewBase? View { get; set; }

    /// <summary>Stops the move without completing it.</summary>
    public abstract void StopTransition();

    /// <summary>Moves the content by <paramref name="to"/>, relative to where it is.</summary>
    public abstract void MoveContent(Vector3 to);

    public abstract void Initialize(Carousel carousel, CarouselViewBase view);

    protected override void OnDisable()
    {
        StopTransition();
        Carousel?.OnCompleteTransition();
    }
}
