/*
 * Builds a box stretched over a parent and moves its two blinds with one tween. Create makes only
 * the node; SetBlind must follow before Show or Hide has anything to draw, and the pixel and ratio
 * factories do both. Each tween update passes its value through UpdateBlinds to both blinds, where
 * 0 is gone and 1 is fully drawn.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>Two blinds that grow in from opposite edges of a plane and fade in with them, driven by one tween.</summary>
public partial class AdvLetterBoxController : Component
{
    private Blind? _blind1;
    private Blind? _blind2;
    private Action? _hideCallback;
    /// <summary>
    /// Not null only while a hide handler is registered on the tween.
    /// </summary>
    private Action<ITween<float>>? _onHidden;

    public AdvLetterBoxController() => Tween.OnUpdate(tween => UpdateBlinds(tween.Value));

    public TweenSingle Tween { get; } = new();

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>
    /// The type only names the node here; SetBlind decides the edges.
    /// </summary>
    public static AdvLetterBoxController Create(SceneObject parent, Action? hideCallback, BlindType type)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new SceneObject(type.ToString(), parent);
        var rect = node.AddComponent<RectTransform>();
        var controller = node.AddComponent<AdvLetterBoxController>();
        // Anchors at opposite corners with no extra size make the box fill its parent, whose size
        // the blinds are then measured from.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        controller._hideCallback = hideCallback;
        return controller;
    }

    public static AdvLetterBoxController CreateFromPixel(SceneObject parent, Action? hideCallback, BlindType type, float size)
    {
        var controller = Create(parent, hideCallback, type);
        controller.SetBlind(type, size);
        return controller;
    }

    /// <summary>A box whose blinds measure the ratio of the height (letter) or the width (pillar).</summary>
    public static AdvLetterBoxController CreateFromRatio(SceneObject parent, Action? hideCallback, BlindType type, float ratio)
    {
        var controller = Create(parent, hideCallback, type);
        var rect = controller.RectTransform.Rect;
        // In a box of 1920 by 1080, a ratio of 0.1 gives letter blinds 108 high or side blinds 192
        // wide.
        controller.SetBlind(type, ratio * (type == BlindType.Letter ? rect.Height : rect.Width));
        return controller;
    }

    public void SetBlind(BlindType type, float size)
    {
        var (first, second) = type == BlindType.Letter ? (Blind.Position.Top, Blind.Position.Bottom) : (Blind.Position.Left, Blind.Position.Right);
        // The first call creates the blinds; later calls reposition the same two, so their
        // pictures stay.
        _blind1 = Place(_blind1, first, size);
        _blind2 = Place(_blind2, second, size);
        // Leaves the blinds without depth and clear until Show.
        UpdateBlinds(0f);
    }

    public void Show(float time)
    {
        if (time == 0f)
        {
            UpdateBlinds(1f);
            return;
        }

        // Half way through, a blind of size 100 is 50 deep with alpha 0.5.
        Run(0f, 1f, time);
    }

    /// <summary>Draws the blinds back over the time, or at once, then calls the hide callback.</summary>
    public void Hide(float time)
    {
        if (time == 0f)
        {
            UpdateBlinds(0f);
            _hideCallback?.Invoke();
            return;
        }

        // A second Hide before the first completes finds the handler set and adds no other, so the
        // callback runs once.
        if (_hideCallback is { } callback && _onHidden is null)
        {
            _onHidden = tween =>
            {
                // The handler removes itself, or the end of a later Show would also call the
                // callback. Clearing the field before the callback lets a Hide made from inside it
                // register again.
                Tween.RemoveOnComplete(_onHidden!);
                _onHidden = null;
                callback();
            };
            Tween.OnComplete(_onHidden);
        }

        Run(1f, 0f, time);
    }

    /// <summary>Both blinds show the picture, in white.</summary>
    public void SetImage(Sprite? image)
    {
        _blind1?.SetImage(image);
        _blind2?.SetImage(image);
    }

    /// <summary>The blind at the position, for a look from outside; none before the blinds are set.</summary>
    public Blind? GetBlind(Blind.Position position) => _blind1?.At == position ? _blind1 : _blind2?.At == position ? _blind2 : null;

    /// <summary>
    /// The tween's update handler writes to the blinds, so the tween ends with the component.
    /// </summary>
    protected override void OnDestroy() => Tween.Kill();

    private Blind Place(Blind? blind, Blind.Position position, float size)
    {
        if (blind is null)
        {
            return new Blind(this, position, size);
        }

        blind.Set(position, size);
        return blind;
    }

    private void Run(float begin, float final, float time)
    {
        Tween.Begin = begin;
        Tween.Final = final;
        Tween.Duration = time;
        Tween.Start();
    }

    private void UpdateBlinds(float value)
    {
        _blind1?.Update(value);
        _blind2?.Update(value);
    }
}
