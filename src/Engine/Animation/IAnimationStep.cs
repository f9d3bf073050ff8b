namespace Engine.Animation;

/// <summary>A component the animation phase steps once a frame.</summary>
internal interface IAnimationStep
{
    bool IsActiveAndEnabled { get; }

    void Step(float scaledDelta, float unscaledDelta);
}
