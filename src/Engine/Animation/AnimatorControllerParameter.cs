namespace Engine.Animation;

/// <summary>A named parameter of a state machine, with the value it starts with.</summary>
public sealed record AnimatorControllerParameter(string Name, AnimatorControllerParameterType Type, bool DefaultBool = false);
