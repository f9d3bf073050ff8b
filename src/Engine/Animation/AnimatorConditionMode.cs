namespace Engine.Animation;

/// <summary>What a transition's condition asks of its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The trigger is set or the bool true.</summary>
    If = 0,

    /// <summary>The bool is false.</summary>
    IfNot = 1,
}
