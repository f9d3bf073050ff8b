using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Gacha;

/// <summary>The draw animation's full-screen touch layer: an invisible touch button over everything and the skip button.</summary>
/// <remarks>Main thread only. Each button runs its replaceable handler, when one is set.</remarks>
public sealed class GachaAnimationTouch : ViewBase
{
    public SimpleButton? SkipButton { get; set; }

    public SimpleButton? TouchButton { get; set; }

    /// <summary>What a touch does now; none does nothing.</summary>
    public Action? OnTouchButtonClick { get; set; }

    /// <summary>What the skip button does; none does nothing.</summary>
    public Action? OnSkipButtonClick { get; set; }

    /// <summary>A new layer on the forefront canvas, as its content's first child, stretched over it.</summary>
    public static GachaAnimationTouch CreateController()
    {
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.GachaAnimationTouchPath);
        var content = ForefrontCanvas.Instance.Content;
        var layer = template.Instantiate(content.Transform);
        layer.SetParent(content, 0);
        if (layer.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
        }

        return layer.GetComponent<GachaAnimationTouch>() ?? throw new InvalidOperationException($"The touch layer '{AssetPath.GachaAnimationTouchPath}' has no {nameof(GachaAnimationTouch)}.");
    }

    /// <summary>Whether a touch reaches the touch button.</summary>
    public void SetTouchClickable(bool clickable) => TouchButton?.Clickable = clickable;

    public void SetSkipShown(bool shown) => SkipButton?.SceneObject.SetActive(shown);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        SkipButton?.AddEvent(InputEventType.OnClick, () => OnSkipButtonClick?.Invoke());
        if (TouchButton is { } touch)
        {
            touch.AddEvent(InputEventType.OnClick, () => OnTouchButtonClick?.Invoke());
            touch.DisableColor = new Color(1f, 1f, 1f, 0f);
        }
    }
}
