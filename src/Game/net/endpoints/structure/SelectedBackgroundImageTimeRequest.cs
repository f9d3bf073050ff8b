namespace Wendrel.Structure;

public sealed class SelectedBackgroundImageTimeRequest(int idolId, int backgroundImageId, Tolvane.DM.Dbapi.BackgroundTimeType timeType) : ISerializable
{
    public int IdolId { get; set; } = idolId;

    public int BackgroundImageId { get; set; } = backgroundImageId;

    public Tolvane.DM.Dbapi.BackgroundTimeType TimeType { get; set; } = timeType;
}
