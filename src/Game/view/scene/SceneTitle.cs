using System.Collections;
using Engine;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using Sulvex.TextView;
using Tolvane.Extends;

namespace Tolvane.View.Common;

/// <summary>The scene header: a title and a detail line that scrolls when it is wider than its frame.</summary>
/// <remarks>Main thread only. Each <see cref="SetTitle"/> restarts the scrolling from position 0.</remarks>
public class SceneTitle : ViewBase
{
    /// <summary>Seconds the detail line rests before each scroll.</summary>
    public const float TextAnimationWaitTime = 3.0f;

    /// <summary>Layout units the detail line moves left each frame while it scrolls out.</summary>
    public const float TextAnimationScrollSpeed = 2.0f;

    /// <summary>Layout units the detail line moves left each frame while it slides back in from the right.</summary>
    public const float TextAnimationResetSpeed = 20.0f;

#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _title;
    private TextView? _detail;
    private SceneObject? _detailFrame;
#pragma warning restore CS0649
    private float _detailPreferredWidth;

    /// <summary>The title label.</summary>
    public LocalizedText? TitleText => _title;

    /// <summary>The detail line.</summary>
    public TextView? Detail => _detail;

    /// <summary>The detail line's frame, shown only with a detail.</summary>
    public SceneObject? DetailFrame => _detailFrame;

    /// <summary>The detail's measured first-line width.</summary>
    public float DetailPreferredWidth => _detailPreferredWidth;

    /// <summary>Shows the title and the detail; a detail wider than its parent starts scrolling.</summary>
    public void SetTitle(string title, string? detail)
    {
        _detailFrame?.SetActive(!string.IsNullOrEmpty(detail));
        _title?.Text = title;
        StopAllRoutines();
        if (_detail is not { } view)
        {
            return;
        }

        view.Text = detail ?? string.Empty;
        _detailPreferredWidth = view.GetPreferredWidth(PreferredWidthType.FirstLine);
        var rect = view.RectTransform;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, _detailPreferredWidth);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        if (ParentWidth(rect) < _detailPreferredWidth)
        {
            StartRoutine(Scroll(rect));
        }
    }

    private static float ParentWidth(RectTransform rect) => rect.ParentRect?.Rect.Width ?? 0f;

    private IEnumerator Scroll(RectTransform rect)
    {
        while (true)
        {
            yield return new WaitForSeconds(TextAnimationWaitTime);
            while (rect.AnchoredPosition.X > -_detailPreferredWidth)
            {
                Move(rect, rect.AnchoredPosition.X - TextAnimationScrollSpeed);
                yield return null;
            }

            Move(rect, ParentWidth(rect));
            while (rect.AnchoredPosition.X > 0f)
            {
                Move(rect, MathF.Max(0f, rect.AnchoredPosition.X - TextAnimationResetSpeed));
                yield return null;
            }
        }
    }

    private static void Move(RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
}
