namespace Tolvane.DM.WendrelDM;

/// <summary>The blend factor between the 16:9 and 4:3 layouts.</summary>
public static class AspectDM
{
    /// <summary>0 for a 16:9 screen, 1 for 4:3, below 0 for wider and above 1 for narrower screens.</summary>
    public static float CalculateFreeAspectRatio(float width, float height) => ((width / height) - 1.7777778f) / -0.44444442f;
}
