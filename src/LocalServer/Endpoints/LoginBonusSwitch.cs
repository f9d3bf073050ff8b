namespace LocalServer.Endpoints;

/// <summary>Whether the home answer grants the sample's login bonuses.</summary>
/// <remarks>
/// Thread-safe. On for a server players use; off by default on a server with test controls, whose tests arrive at
/// the home for other screens and switch the bonuses on where they are the subject.
/// </remarks>
public sealed class LoginBonusSwitch(bool enabled)
{
    private volatile bool _enabled = enabled;

    public bool Enabled { get => _enabled; set => _enabled = value; }
}
