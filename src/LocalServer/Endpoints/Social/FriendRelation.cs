namespace LocalServer.Endpoints.Social;

/// <summary>How one player stands to another, seen from the first.</summary>
public enum FriendRelation
{
    None = 0,
    Friend = 1,

    /// <summary>The first sent the other a request that waits.</summary>
    Sent = 2,

    /// <summary>The other sent the first a request that waits.</summary>
    Received = 3,
}
