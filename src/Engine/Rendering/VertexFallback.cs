namespace Engine.Rendering;

/// <summary>Where a vertex stage moves one vertex, in pixels of a target of <paramref name="targetHeight"/> pixels, given the draw's material.</summary>
public delegate Vertex VertexFallback(in Vertex vertex, Material? material, float targetHeight);
