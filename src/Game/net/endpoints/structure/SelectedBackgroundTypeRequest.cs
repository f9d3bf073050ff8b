namespace Wendrel.Structure;

public sealed class SelectedBackgroundTypeRequest(int idolId, Tolvane.DM.Dbapi.BackgroundType backgroundType) : ISerializable
{
    public int IdolId { get; set; } = idolId;

    public Tolvane.DM.Dbapi.BackgroundType BackgroundType { get; set; } = backgroundType;
}
