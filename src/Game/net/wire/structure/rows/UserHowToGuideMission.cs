namespace Wendrel.Structure;

/// <summary>One how-to guide theme, keyed by its id.</summary>
public sealed class UserHowToGuideMission : BaseUserModelElement
{
    /// <summary>Time the guide was read; the theme counts as read only when a row exists and this is not null.</summary>
    public long? ReadAt { get; set; }
}
