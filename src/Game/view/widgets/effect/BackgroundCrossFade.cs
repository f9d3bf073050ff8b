using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tolvane.View.Common.Effect;

/// <summary>The background's cross-fade: a copy of the picture shown lies over the new one and dissolves.</summary>
/// <remarks>Main thread only.</remarks>
public static class BackgroundCrossFade
{
    /// <summary>The dissolve's length, in seconds.</summary>
    public const float Seconds = 1f;

    /// <summary>
    /// Lays the cut of the old picture shown in <paramref name="background"/> over it, hands the new texture to
    /// <paramref name="change"/> and fades the copy out, hiding it at the end. With no picture shown yet, or no fade
    /// image, the new texture is set at once.
    /// </summary>
    public static void Start(FadeImage? fade, RectTransform? background, Texture2D texture, Action<Texture2D> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (fade is null || background is null || background.SceneObject.GetComponent<RawImage>() is not { Texture: { } old } shown)
        {
            change(texture);
            return;
        }

        if (fade.Transform is RectTransform rect)
        {
            rect.SizeDelta = background.SizeDelta;
            rect.LocalScale = background.LocalScale;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
        }

        fade.Range = 1f;
        var uv = shown.UvRect;
        fade.Sprite = Sprite.Create(old, new Rect(uv.X * old.Width, uv.Y * old.Height, uv.Width * old.Width, uv.Height * old.Height), new Vector2(0.5f, 0.5f));
        fade.SceneObject.SetActive(true);
        change(texture);
        fade.Fade(false, Seconds, () => fade.SceneObject.SetActive(false));
    }
}
