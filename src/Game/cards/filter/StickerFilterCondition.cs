using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A sticker kind that a query keeps.</summary>
public class StickerFilterCondition(StickerFilterCond condition) : EnumFilterCondition<StickerFilterCond>(condition)
{
}
