namespace Engine.CharacterModels;

/// <summary>A parameter of a character model: its id, its range and the value it starts from.</summary>
public sealed record ModelParameter(string Id, float Minimum, float Maximum, float Default);
