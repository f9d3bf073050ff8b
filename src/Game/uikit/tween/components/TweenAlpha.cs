using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Tweens the alpha of its object's renderer, UI graphic or canvas group.</summary>
public class TweenAlpha : TweenBase
{
    private readonly TweenTargetSelector<TargetType, ITweenAlphaTarget> _target;

    public TweenAlpha()
    {
        _target = new(BuildTarget);
    }

    /// <summary>Which alpha the tween drives.</summary>
    public enum TargetType
    {
        Renderer = 0,
        Graphic = 1,
        CanvasGroup = 2,
    }

    public TweenSingle Tween { get; } = new();

    /// <inheritdoc/>
    public override ITween ITween => Tween;

    /// <summary>Setting another value rebuilds the target at once; a value outside the enumeration keeps the old target.</summary>
    public TargetType Type
    {
        get => _target.Type;
        set => _target.Set(value);
    }

    protected override void Awake()
    {
        _target.Rebuild();
        Tween.OnUpdate(tween => _target.Current?.Alpha = tween.Value);
        Tween.OnComplete(OnCompleteTween);
    }

    private ITweenAlphaTarget? BuildTarget(TargetType type) => type switch
    {
        TargetType.Renderer => new TweenColorTargetRenderer(SceneObject),
        TargetType.Graphic => new TweenColorTargetGraphic(SceneObject),
        TargetType.CanvasGroup => new TweenAlphaTargetCanvasGroup(SceneObject),
        _ => null,
    };
}
