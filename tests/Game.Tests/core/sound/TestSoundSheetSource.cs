using Tolvane;

namespace Game.Tests.Core.Sound;

/// <summary>Finds sheets in the test content folder and counts the broken-asset reports.</summary>
internal sealed class TestSoundSheetSource : ISoundSheetSource
{
    public int BrokenAssetCount { get; private set; }

    public (string? CueSheetPath, string? WaveBankPath) GetSheetInfo(string sheetName)
    {
        var path = Path.Combine(SoundTestContent.Folder, sheetName + ".tcs");
        return (File.Exists(path) ? path : null, null);
    }

    public void BrokenAsset() => BrokenAssetCount++;
}
