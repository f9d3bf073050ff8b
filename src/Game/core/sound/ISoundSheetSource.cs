namespace Tolvane;

/// <summary>Where the sound service finds the files of a cue sheet, and whom it tells when they do not load.</summary>
public interface ISoundSheetSource
{
    /// <summary>The sheet's cue-sheet and wave-bank file paths; either may be absent.</summary>
    (string? CueSheetPath, string? WaveBankPath) GetSheetInfo(string sheetName);

    /// <summary>Marks the asset store broken, so the next download verifies it.</summary>
    void BrokenAsset();
}
