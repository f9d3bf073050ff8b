namespace Engine.Rendering;

/// <summary>The colour format of a render texture; backends keep eight bits a channel for each.</summary>
public enum RenderTextureFormat
{
    Default,
    ARGB32,
}
