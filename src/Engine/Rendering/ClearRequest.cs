namespace Engine.Rendering;

/// <summary>A clear of a target's area: the stencil always, the colour when one is given.</summary>
public readonly record struct ClearRequest(Color? Color);
