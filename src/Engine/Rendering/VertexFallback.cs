using System.Numerics;

namespace Engine.Rendering;

/// <summary>Where a vertex stage moves one vertex, in pixels of a target of <paramref name="targetSize"/> pixels, given the draw's material and the renderer's property block.</summary>
public delegate Vertex VertexFallback(in Vertex vertex, Material? material, MaterialPropertyBlock? properties, Vector2 targetSize);
