namespace Engine.Animation;

/// <summary>The kinds of animator parameters that transitions test.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>Set by a call, cleared when a transition uses it or on reset.</summary>
    Trigger = 0,

    Bool = 1,
}
