namespace Wendrel.Structure;

public sealed class DataRecoveryRequest(int serviceUserId, Tolvane.DM.Dbapi.DataLinkServiceType serviceType) : ISerializable
{
    public int ServiceUserId { get; set; } = serviceUserId;

    public Tolvane.DM.Dbapi.DataLinkServiceType ServiceType { get; set; } = serviceType;
}
