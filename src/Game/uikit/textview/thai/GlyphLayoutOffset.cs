namespace ThaiUtils;

/// <summary>A pixel offset at the base size of 36; positive x moves right, positive y down.</summary>
public readonly record struct GlyphLayoutOffset(int X, int Y)
{
    public static GlyphLayoutOffset Zero => new(0, 0);
}
