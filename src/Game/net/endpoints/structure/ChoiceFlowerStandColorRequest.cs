namespace Wendrel.Structure;

public sealed class ChoiceFlowerStandColorRequest(int eventId, int mainColor, int subColor) : ISerializable
{
    public int EventId { get; set; } = eventId;

    public int MainColor { get; set; } = mainColor;

    public int SubColor { get; set; } = subColor;
}
