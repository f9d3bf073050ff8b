namespace LocalServer.Content;

/// <summary>A countdown event of the master: its periods and pictures.</summary>
internal sealed record EventCountdownRule(int Id, long OpenAt, long CloseAt, long LimitAt, long EndAt, string LogoAssetPath, string SecretJacketImageAssetPath)
{
    /// <summary>Whether its lives may be played now.</summary>
    public bool IsOpen(long now) => OpenAt <= now && now < CloseAt;
}
