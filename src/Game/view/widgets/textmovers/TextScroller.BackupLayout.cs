/*
 * Holds the five layout values TextScroller overwrites to scroll, captured once on enable before
 * Setup can move the target, whose original AnchoredPosition.X also counts toward the text width.
 */
using System.Numerics;
using Engine.UI;

namespace Tolvane.View.Common;

public partial class TextScroller
{
    /// <summary>The scroll target's layout as the scene gave it.</summary>
    public readonly record struct BackupLayout(Vector2 AnchorMax, Vector2 AnchorMin, Vector2 Pivot, Vector2 SizeDelta, Vector2 AnchoredPosition)
    {
        public static BackupLayout Of(RectTransform rect)
        {
            ArgumentNullException.ThrowIfNull(rect);
            return new(rect.AnchorMax, rect.AnchorMin, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition);
        }

        /// <summary>
        /// Setup calls this when the measured width does not exceed the box, so equal widths
        /// restore too.
        /// </summary>
        public void Restore(RectTransform rect)
        {
            ArgumentNullException.ThrowIfNull(rect);
            rect.AnchorMax = AnchorMax;
            rect.AnchorMin = AnchorMin;
            rect.Pivot = Pivot;
            rect.SizeDelta = SizeDelta;
            rect.AnchoredPosition = AnchoredPosition;
        }
    }
}
