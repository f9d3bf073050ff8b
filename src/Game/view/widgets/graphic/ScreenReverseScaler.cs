using System.Numerics;
using Engine.UI;

namespace Tolvane.View.Graphic;

/// <summary>Scales its object so that it keeps covering the screen along the axis that the canvas scaler does not match.</summary>
public sealed class ScreenReverseScaler : ViewBase
{
    /// <summary>The reference the scale is measured against.</summary>
    public static readonly Vector2 TargetScreenSize = new(1136, 640);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var scaler = SceneObject.GetComponentInParent<CanvasScaler>();
        if (scaler is not { Mode: ScaleMode.ScaleWithScreenSize, ScreenMatchMode: ScreenMatchMode.MatchWidthOrHeight })
        {
            return;
        }

        var canvas = (scaler.Transform as RectTransform)?.Rect.Size ?? Vector2.Zero;
        float scale;
        switch (scaler.MatchWidthOrHeight)
        {
            case 0f:
                scale = canvas.Y / TargetScreenSize.Y;
                break;
            case 1f:
                scale = canvas.X / TargetScreenSize.X;
                break;
            default:
                TnLogger.Error("Canvas scalerのMatchWidthOrHeightが1もしくは0ではありません。 {0}", scaler.MatchWidthOrHeight);
                return;
        }

        Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
