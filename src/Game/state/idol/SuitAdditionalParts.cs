using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>An extra part attached to a suit's model at a mark.</summary>
public sealed class SuitAdditionalParts
{
    public SuitAdditionalParts(SuitAdditionalPartsMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        PartsMarkId = row.PartsMarkId;
        PartsAssetPath = row.PartsAssetPath;
    }

    /// <summary>The mark the part hangs on; also the name of the part's scene object.</summary>
    public string PartsMarkId { get; set; }

    public string PartsAssetPath { get; set; }
}
