namespace Engine.Rendering;

/// <summary>Textures the engine provides for drawing without an image of one's own.</summary>
public static class DefaultTextures
{
    private static readonly Texture2D SharedWhite = Texture2D.Solid(4, 4, Color32.White);
    private static readonly Texture2D SharedBlack = Texture2D.Solid(4, 4, new Color32(0, 0, 0, 255));

    /// <summary>A small opaque white texture; sampling it leaves vertex colours as they are. Shared: do not change or dispose it.</summary>
    public static Texture2D White => SharedWhite;

    /// <summary>A small opaque black texture. Shared: do not change or dispose it.</summary>
    public static Texture2D Black => SharedBlack;
}
