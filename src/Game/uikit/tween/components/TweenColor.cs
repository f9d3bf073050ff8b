using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Tweens the colour of its object's renderer, UI graphic or whole graphic hierarchy.</summary>
public class TweenColor : TweenBase
{
    private readonly TweenTargetSelector<TargetType, ITweenColorTarget> _target;

    public TweenColor()
    {
        _target = new(BuildTarget);
    }

    /// <summary>Which colour the tween drives.</summary>
    public enum TargetType
    {
        Renderer = 0,
        Graphic = 1,
        GraphicWithChildren = 2,
    }

    public Sulvex.Tween.TweenColor Tween { get; } = new();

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
        Tween.OnUpdate(tween => _target.Current?.Color = tween.Value);
        Tween.OnComplete(OnCompleteTween);
    }

    private ITweenColorTarget? BuildTarget(TargetType type) => type switch
    {
        TargetType.Renderer => new TweenColorTargetRenderer(SceneObject),
        TargetType.Graphic => new TweenColorTargetGraphic(SceneObject),
        TargetType.GraphicWithChildren => new TweenColorTargetGraphics(SceneObject),
        _ => null,
    };
}
