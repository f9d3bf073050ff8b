namespace Wendrel.Structure;

public sealed class CardSetCardImageStepRequest(int userCardId, Tolvane.DM.Dbapi.CardImageStep step) : ISerializable
{
    public int UserCardId { get; set; } = userCardId;

    public Tolvane.DM.Dbapi.CardImageStep Step { get; set; } = step;
}
