using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Tweens the colour of its object's renderer, UI graphic or whole graphic hierarchy.</summary>
public class TweenColor : TweenBase
{
    private TargetType _type;
    private ITweenColorTarget? _target;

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
        get => _type;
        set
        {
            if (_type == value)
            {
                return;
            }

            _type = value;
            InitTarget();
        }
    }

    protected override void Awake()
    {
        InitTarget();
        Tween.OnUpdate(tween =>
        {
            if (_target is not null)
            {
                _target.Color = tween.Value;
            }
        });
        Tween.OnComplete(OnCompleteTween);
    }

    private void InitTarget()
    {
        _target = _type switch
        {
            TargetType.Renderer => new TweenColorTargetRenderer(SceneObject),
            TargetType.Graphic => new TweenColorTargetGraphic(SceneObject),
            TargetType.GraphicWithChildren => new TweenColorTargetGraphics(SceneObject),
            _ => _target,
        };
    }
}
