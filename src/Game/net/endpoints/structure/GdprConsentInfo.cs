namespace Wendrel.Structure;

public sealed class GdprConsentInfo(Tolvane.DM.Dbapi.GdprConsentType gdprType, bool consented, string? adId, string? appsflyerId) : ISerializable
{
    public Tolvane.DM.Dbapi.GdprConsentType GdprType { get; set; } = gdprType;

    public bool HasConsented { get; set; } = consented;

    public string? AdIdentifier { get; set; } = adId;

    public string? AppsFlyerId { get; set; } = appsflyerId;
}
