namespace Tolvane.DM;

/// <summary>Another player as the friend screens show them.</summary>
public class OtherUser(Wendrel.Structure.OtherUser user)
{
    /// <summary>The record the server sent.</summary>
    public Wendrel.Structure.OtherUser User { get; } = user;
}
