/*
 * Turns anchor presets into pairs of minimum and maximum anchors, as fractions with X from 0 at
 * the left to 1 at the right and Y from 0 at the bottom to 1 at the top. Anchors only computes the
 * pair from the one passed in and applies nothing itself.
 */
using System.Numerics;

namespace Sulvex.UIControl;

public static partial class RectTransformUtils
{
    /// <summary>Anchor presets; the edge presets keep the other axis's anchors.</summary>
    public enum AnchorPoint
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        CenterLeft = 3,
        Center = 4,
        CenterRight = 5,
        BottomLeft = 6,
        BottomCenter = 7,
        BottomRight = 8,
        /// <summary>
        /// Collapses both Y anchors to 1 and keeps X: (0.2, 0.3) and (0.8, 0.6) become (0.2, 1) and
        /// (0.8, 1).
        /// </summary>
        Top = 9,
        VerticalCenter = 10,
        HorizontalCenter = 11,
        Bottom = 12,
        Left = 13,
        Right = 14,
        StretchVertical = 15,
        StretchHorizontal = 16,
        StretchFull = 17,
    }

    /// <summary>
    /// Center has no arm of its own and gets its result from the default, as does any undefined
    /// value, so a new preset added without an arm would silently centre.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Anchors(AnchorPoint point, Vector2 min, Vector2 max) => point switch
    {
        AnchorPoint.TopLeft => (new(0f, 1f), new(0f, 1f)),
        AnchorPoint.TopCenter => (new(0.5f, 1f), new(0.5f, 1f)),
        AnchorPoint.TopRight => (new(1f, 1f), new(1f, 1f)),
        AnchorPoint.CenterLeft => (new(0f, 0.5f), new(0f, 0.5f)),
        AnchorPoint.CenterRight => (new(1f, 0.5f), new(1f, 0.5f)),
        AnchorPoint.BottomLeft => (new(0f, 0f), new(0f, 0f)),
        AnchorPoint.BottomCenter => (new(0.5f, 0f), new(0.5f, 0f)),
        AnchorPoint.BottomRight => (new(1f, 0f), new(1f, 0f)),
        AnchorPoint.Top => (min with { Y = 1f }, max with { Y = 1f }),
        AnchorPoint.VerticalCenter => (min with { Y = 0.5f }, max with { Y = 0.5f }),
        AnchorPoint.HorizontalCenter => (min with { X = 0.5f }, max with { X = 0.5f }),
        AnchorPoint.Bottom => (min with { Y = 0f }, max with { Y = 0f }),
        AnchorPoint.Left => (min with { X = 0f }, max with { X = 0f }),
        AnchorPoint.Right => (min with { X = 1f }, max with { X = 1f }),
        AnchorPoint.StretchVertical => (min with { Y = 0f }, max with { Y = 1f }),
        AnchorPoint.StretchHorizontal => (min with { X = 0f }, max with { X = 1f }),
        AnchorPoint.StretchFull => (new(0f, 0f), new(1f, 1f)),
        _ => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
    };
}
