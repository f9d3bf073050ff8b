namespace Engine.CharacterModels;

/// <summary>A part of a character model: a node of the opacity tree that drawables belong to.</summary>
/// <param name="Id">The part's id.</param>
/// <param name="Parent">The index of the part it hangs under, or -1 for a root part.</param>
/// <param name="Opacity">The opacity the part starts with, 0 to 1.</param>
public sealed record ModelPart(string Id, int Parent, float Opacity);
