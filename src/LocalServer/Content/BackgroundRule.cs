namespace LocalServer.Content;

/// <summary>What a choice needs of a background: its id and whether it is a system background.</summary>
internal sealed record BackgroundRule(int Id, bool IsSystem)
{
    /// <summary>The master's type of a system background.</summary>
    public const int SystemType = 2;

    /// <summary>The multi-colour system background, which a player owns only as the server gave it.</summary>
    public const int MultiColorId = 1;
}
