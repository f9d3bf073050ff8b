namespace Wendrel.Structure;

public sealed class GachaDrawRequest(int gachaId, int? selectIdolId, Tolvane.DM.Dbapi.GachaDiscountType discountType) : ISerializable
{
    public int GachaId { get; set; } = gachaId;

    public int? SelectIdolId { get; set; } = selectIdolId;

    public Tolvane.DM.Dbapi.GachaDiscountType DiscountType { get; set; } = discountType;
}
