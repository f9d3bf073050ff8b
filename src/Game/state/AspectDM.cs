using System.Numerics;

namespace Tolvane.DM.WendrelDM;

/// <summary>The blend factor between the 16:9 and 4:3 layouts.</summary>
public static class AspectDM
{
    // On a 4:3 screen a full-screen picture is three quarters of the 16:9 width high.
    private const float FourThirdsWidthFactor = 3f * 0.25f;

    /// <summary>0 for a 16:9 screen, 1 for 4:3, below 0 for wider and above 1 for narrower screens.</summary>
    public static float CalculateFreeAspectRatio(float width, float height) => ((width / height) - 1.7777778f) / -0.44444442f;

    /// <summary>
    /// The size of a picture of shape <paramref name="aspect"/> (width over height) fitted to <paramref name="width"/>: that
    /// width at <paramref name="ratio"/> 0 (16:9), three quarters of it high at 1 (4:3), blended between.
    /// </summary>
    public static Vector2 FitFreeAspect(float ratio, float width, float aspect)
    {
        var fitted = ((1f - ratio) * width) + (ratio * (width * FourThirdsWidthFactor * aspect));
        return new Vector2(fitted, fitted / aspect);
    }
}
