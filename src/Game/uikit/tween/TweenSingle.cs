/*
 * Interpolates a float linearly between Begin and Final by the eased progress, which may carry it
 * past either end.
 */
namespace Sulvex.Tween;

/// <summary>A tween of one float, unclamped.</summary>
public class TweenSingle : TweenBase<float>
{
    public TweenSingle()
    {
    }

    public TweenSingle(Action<ITween<float>> onUpdate)
        : base(onUpdate)
    {
    }

    public TweenSingle(ITween<float> other)
        : base(other)
    {
    }

    public TweenSingle(ITween<float> other, Action<ITween<float>> onUpdate)
        : base(other, onUpdate)
    {
    }

    /// <inheritdoc/>
    public override float Change
    {
        get => Final - Begin;
        // Only Final is stored: Begin 2 and change 3 give 5, and moving Begin to 4 then makes
        // Change 1.
        set => Final = Begin + value;
    }

    /// <inheritdoc/>
    public override float ValueAt(float time) => Begin + (Change * Progress(time));
}
