using Engine;

namespace Tolvane.Extends;

/// <summary>How far each edge of the device safe area lies inside the screen, in canvas units of <see cref="AspectUtility.ClampedScreenResolution"/>.</summary>
/// <remarks>With the fixed safe area every inset is zero; the formulas stay so the views compute their offsets the one way.</remarks>
internal readonly record struct SafeAreaInsets(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The insets of the screen as it is now.</summary>
    public static SafeAreaInsets Current
    {
        get
        {
            var safe = AspectUtility.GetSafeArea();
            var resolution = AspectUtility.ClampedScreenResolution;
            float width = Screen.Width;
            float height = Screen.Height;
            return new SafeAreaInsets(
                safe.X / width * resolution.X,
                safe.Y / height * resolution.Y,
                (1 - ((safe.X + safe.Width) / width)) * resolution.X,
                (1 - ((safe.Y + safe.Height) / height)) * resolution.Y);
        }
    }
}
