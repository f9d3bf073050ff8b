namespace Wendrel.Structure;

public sealed class SaveSupporterUserCardRequest(Tolvane.DM.Dbapi.SupporterRental supporterRentalId, int? userCardId) : ISerializable
{
    public Tolvane.DM.Dbapi.SupporterRental SupporterRentalId { get; set; } = supporterRentalId;

    public int? UserCardId { get; set; } = userCardId;
}
