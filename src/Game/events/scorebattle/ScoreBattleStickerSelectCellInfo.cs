using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One sticker of the choice and the idol that choosing it submits.</summary>
public sealed class ScoreBattleStickerSelectCellInfo
{
    /// <exception cref="KeyNotFoundException">The sticker has no master row.</exception>
    public ScoreBattleStickerSelectCellInfo(StickerEventScoreBattleMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var master = StickerMaster.Get(row.Id) ?? throw new KeyNotFoundException($"The sticker {row.Id} has no master row.");
        Sticker = new Sticker(master, row, null, false);
        IdolId = row.IdolId;
    }

    public Sticker Sticker { get; }

    public int IdolId { get; }
}
