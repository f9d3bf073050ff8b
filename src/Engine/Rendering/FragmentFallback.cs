namespace Engine.Rendering;

/// <summary>The colour of one pixel, straight (not premultiplied) RGBA from 0 to 1, before blending.</summary>
public delegate System.Numerics.Vector4 FragmentFallback(in ShaderFragment fragment);
