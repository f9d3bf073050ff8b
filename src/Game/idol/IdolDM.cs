using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The love-level stages an idol's love level reaches.</summary>
public static class IdolDM
{
    private const string AtOrBelow = "WHERE love_level <= ? ORDER BY love_level DESC";

    /// <summary>The stage whose start level is the highest one not above <paramref name="loveLevel"/>.</summary>
    /// <exception cref="InvalidOperationException">No stage starts at or below the level: the stage table is wrong.</exception>
    public static int GetLoveLevelStage(int loveLevel) => StageAt(loveLevel).LoveLevelStage;

    /// <summary>The voice package stage reached at <paramref name="loveLevel"/>.</summary>
    /// <exception cref="InvalidOperationException">No stage starts at or below the level: the stage table is wrong.</exception>
    public static int GetLoveLevelPackageStage(int loveLevel) => StageAt(loveLevel).PackageStage;

    private static IdolLoveLevelStageMaster.Row StageAt(int loveLevel) =>
        IdolLoveLevelStageMaster.Select(AtOrBelow, loveLevel).FirstOrDefault()
        ?? throw new InvalidOperationException($"No love-level stage starts at or below love level {loveLevel}.");
}
