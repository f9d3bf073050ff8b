using Engine;

namespace Mirrane;

/// <summary>The reset scopes of the game's loop-held state.</summary>
public static class GameScopes
{
    /// <summary>What belongs to one login: the soft restart drops it before the title logs in again.</summary>
    public static readonly LoopScope Login = new("login");
}
