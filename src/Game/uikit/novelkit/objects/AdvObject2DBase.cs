using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>The base of the 2D script objects: a picture with size, colour, alpha, drawing order and a fade in and out.</summary>
/// <remarks>One alpha tween serves every fade, so a new fade takes over where the running one stands.</remarks>
public abstract class AdvObject2DBase : AdvObjectBase, IAdvObjectShowTransition, IAdvObjectColor
{
    private RectTransform? _rectTransform;
    private bool _hasLookedUpRect;

    protected AdvObject2DBase()
    {
        AlphaTween.OnUpdate(tween => OnUpdateAlpha(tween));
        AlphaTween.Begin = 1f;
        AlphaTween.Final = 1f;
    }

    /// <summary>The picture; set in the object's template.</summary>
    public Image? Image { get; set; }

    public RectTransform? RectTransform
    {
        get
        {
            if (!_hasLookedUpRect)
            {
                _rectTransform = Transform as RectTransform;
                _hasLookedUpRect = true;
            }

            return _rectTransform;
        }
    }

    public Vector2 Position2D
    {
        get => new(Position.X, Position.Y);
        set => Position = new Vector3(value, 0f);
    }

    public float ShowTransitionTime { get; protected set; }

    public TweenSingle AlphaTween { get; } = new();

    public override Material? Material
    {
        get => Image?.Material;
        set
        {
            if (Image is not null)
            {
                Image.Material = value!;
            }
        }
    }

    /// <summary>The size of the node's rectangle; (0, 0) without one.</summary>
    public virtual Vector2 Size
    {
        get => RectTransform is { } rect ? new Vector2(rect.Rect.Width, rect.Rect.Height) : Vector2.Zero;
        set
        {
            if (RectTransform is not { } rect)
            {
                return;
            }

            // The anchors already stretch part of the size over the parent.
            var stretched = rect.ParentRect is { } parent
                ? new Vector2((rect.AnchorMax.X - rect.AnchorMin.X) * parent.Rect.Width, (rect.AnchorMax.Y - rect.AnchorMin.Y) * parent.Rect.Height)
                : Vector2.Zero;
            rect.SizeDelta = value - stretched;
        }
    }

    public virtual Color Color
    {
        get => Image?.Color ?? Color.White;
        set
        {
            if (Image is not null && Image.Color != value)
            {
                Image.Color = value;
            }
        }
    }

    public abstract int Depth { get; set; }

    protected bool IsTransitioning => AlphaTween.State is not (TweenState.None or TweenState.Done);

    protected virtual float Alpha
    {
        get => Color.A;
        set
        {
            var color = Color;
            if (color.A != value)
            {
                Color = color with { A = value };
            }
        }
    }

    protected int RecordedDepth { get; set; }

    /// <summary>Stores the id and type, takes the fade time of the setting, and fades in from transparent.</summary>
    public override void Init(int id, ObjectType type, AdvObjectSetting.ObjectSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        base.Init(id, type, setting);
        ShowTransitionTime = setting.ShowTransitionTime;
        InitColor();
        Show();
    }

    public override void Show() => Show(ShowTransitionTime);

    public override void Hide() => Hide(ShowTransitionTime);

    /// <summary>Shows the sprite under the path, sized to it; a path the loader does not know changes nothing.</summary>
    public override void LoadResource(IAdvResourceLoader loader, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (loader.Load<Sprite>(resourcePath) is not { } sprite || Image is null)
        {
            return;
        }

        Image.Sprite = sprite;
        ResizeToResource();
    }

    public virtual void SetShowTransitionStatus(float time) => ShowTransitionTime = time;

    /// <summary>Activates the node and fades the alpha to 1 over the time; at 0 only a fully transparent object turns opaque.</summary>
    public virtual void Show(float time)
    {
        base.Show();
        if (time > 0f)
        {
            Fade(1f, time);
            return;
        }

        if (IsTransitioning)
        {
            AlphaTween.Complete();
        }

        if (Alpha == 0f)
        {
            Alpha = 1f;
        }
    }

    /// <summary>Fades the alpha to 0 over the time, leaving the node active; at 0 the node also goes inactive.</summary>
    public virtual void Hide(float time)
    {
        if (time > 0f)
        {
            Fade(0f, time);
            return;
        }

        if (IsTransitioning)
        {
            AlphaTween.Complete();
        }

        if (Alpha == 1f)
        {
            Alpha = 0f;
        }

        base.Hide();
    }

    /// <summary>Records the node's index among its siblings.</summary>
    public virtual void UpdateDepth() => RecordedDepth = SceneObject.SiblingIndex;

    protected virtual void InitColor() => Alpha = 0f;

    protected virtual void OnUpdateAlpha(ITween<float> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        Alpha = tween.Value;
    }

    protected void ResizeToResource()
    {
        if (Image?.Sprite is { } sprite)
        {
            Size = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        }
    }

    /// <summary>Moves the node to the index among its siblings: first below 1, last at or above the highest index, then records where it is.</summary>
    protected void SetSiblingDepth(int value, int max)
    {
        if (value == RecordedDepth)
        {
            return;
        }

        if (value < 1)
        {
            SceneObject.SetAsFirstSibling();
        }
        else if (value < max)
        {
            SceneObject.SetSiblingIndex(value);
        }
        else
        {
            SceneObject.SetAsLastSibling();
        }

        UpdateDepth();
    }

    /// <summary>The highest index among the node's siblings, or 0 without a parent.</summary>
    protected int ParentDepthMax() => SceneObject.Parent is { } parent ? Math.Max(0, parent.Children.Count - 1) : 0;

    protected override void OnDisable()
    {
        if (IsTransitioning)
        {
            AlphaTween.Complete();
        }
    }

    private void Fade(float final, float time)
    {
        AlphaTween.Begin = Alpha;
        AlphaTween.Final = final;
        AlphaTween.Duration = time;
        AlphaTween.Start();
    }
}
