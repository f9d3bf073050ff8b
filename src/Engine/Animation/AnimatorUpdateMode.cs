namespace Engine.Animation;

/// <summary>Which time an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: a time scale of 0 holds it.</summary>
    Normal = 0,

    UnscaledTime = 1,
}
