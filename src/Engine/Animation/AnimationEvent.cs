namespace Engine.Animation;

/// <summary>A call a clip makes at a time: the named method of the animator's object's components, with an optional argument.</summary>
/// <remarks>The method takes no parameter, or one that the argument (a string, float, int or none) fits.</remarks>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
