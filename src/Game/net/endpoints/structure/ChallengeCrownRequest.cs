namespace Wendrel.Structure;

public sealed class ChallengeCrownRequest(int userCardId, Tolvane.DM.Dbapi.CrownType crown) : ISerializable
{
    public int UserCardId { get; set; } = userCardId;

    public Tolvane.DM.Dbapi.CrownType Crown { get; set; } = crown;
}
