namespace Wendrel.Structure;

public sealed class SetCrownByItemRequest(int userCardId, Tolvane.DM.Dbapi.CrownType crown, int crownItemId) : ISerializable
{
    public int UserCardId { get; set; } = userCardId;

    public Tolvane.DM.Dbapi.CrownType Crown { get; set; } = crown;

    public int CrownItemId { get; set; } = crownItemId;
}
