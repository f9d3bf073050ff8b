using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Sulvex.Tween;

namespace Tolvane.View.IdolCamera;

// The print of a photo: it shows opaque, its frame shrinks to half, then both fade out and the controls come back.
public sealed partial class IdolCamera
{
    /// <summary>Seconds the print takes to fade.</summary>
    public const float PrintFadeTime = 0.4f;

    /// <summary>Seconds the print's frame takes to shrink.</summary>
    public const float PrintShrinkTime = 0.5f;

    /// <summary>The share of its size the print's frame shrinks to.</summary>
    public const float PrintShrinkScale = 0.5f;

    private IEnumerator Print(Texture2D texture)
    {
        IsPrinting = true;
        var fade = new TweenSingle { Begin = 1f, Final = 0f, Duration = PrintFadeTime };
        fade.EasingWith(MotionType.Quartic, EasingType.EaseIn);
        fade.OnUpdate(step => SetPrintAlpha(step.Value));
        fade.OnComplete(_ =>
        {
            IsPrinting = false;
            UiRootNode?.SetActive(true);
            CheckDisableShutter();
        });
        var shrink = new TweenSingle { Begin = 1f, Final = PrintShrinkScale, Duration = PrintShrinkTime };
        shrink.EasingWith(MotionType.Quintic, EasingType.EaseInOut);
        shrink.OnUpdate(step => ResultImageFrame?.RectTransform.LocalScale = new Vector3(step.Value, step.Value, 1f));
        shrink.OnComplete(_ => fade.Start());
        shrink.Start();
        yield return null;
        ResultImage?.Texture = texture;
        SetPrintAlpha(1f);
    }

    // Both the print and its frame are white: the alpha alone shows or hides them.
    private void SetPrintAlpha(float alpha)
    {
        ResultImage?.Color = new Color(1f, 1f, 1f, alpha);
        ResultImageFrame?.Color = new Color(1f, 1f, 1f, alpha);
    }

    private void ClearPrint()
    {
        SetPrintAlpha(0f);
        ResultImageFrame?.RectTransform.LocalScale = Vector3.One;
        IsPrinting = false;
    }
}
