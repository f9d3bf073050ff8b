using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Tweens the alpha of its object's renderer, UI graphic or canvas group.</summary>
public class TweenAlpha : TweenBase
{
    private TargetType _type;
    private ITweenAlphaTarget? _target;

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
                _target.Alpha = tween.Value;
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
            TargetType.CanvasGroup => new TweenAlphaTargetCanvasGroup(SceneObject),
            _ => _target,
        };
    }
}
