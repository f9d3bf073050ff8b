namespace Wendrel.Structure;

/// <summary>One side story the user has read.</summary>
public sealed class UserStorySide : BaseUserModelElement
{
    /// <summary>Time the side story was read.</summary>
    public long ReadAt { get; set; }
}
