using ContentBuilder.Sound;
using Engine.Audio;
using Tests.Shared;

namespace Engine.Tests.Audio;

/// <summary>Cue sheets whose counts and lengths their bytes do not back.</summary>
public sealed class CueSheetReaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cue-sheet-reader-").FullName;

    private string SheetPath => Path.Combine(_folder, "sheet.tcs");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(500_000_000L)]
    [InlineData(-1L)]
    public void AFrameCountTheStreamCannotHoldIsRefusedBeforeAnythingIsAllocated(long frames)
    {
        var cue = AudioTestContent.TinyCue with { Name = "claims", TotalSamples = frames };
        CueSheetWriter.Write(SheetPath, [cue]);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => CueSheetReader.Read(SheetPath, null));

        Assert.Equal($"Cue 'claims' of '{SheetPath}' claims {frames} frames, more than its {cue.OggVorbis.Length}-byte stream can hold.", error.Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void ANegativeNameLengthIsDamage()
    {
        // Magic, version, flags, one cue, then a name whose 7-bit length prefix reads -1, and room for a cue.
        File.WriteAllBytes(SheetPath, [.. "TCS1"u8, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. new byte[64]]);

        var error = Assert.Throws<InvalidDataException>(() => CueSheetReader.Read(SheetPath, null));

        Assert.StartsWith($"'{SheetPath}' is damaged: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DamagedSheetsFailOnlyAsInvalidData()
    {
        var sample = File.ReadAllBytes(AudioTestContent.TinySheetPath);

        // At most as many samples as the streams can decode to: 2 channels of 4-byte floats per frame.
        Mutations.Check<InvalidDataException>(sample, bytes =>
        {
            File.WriteAllBytes(SheetPath, bytes);
            CueSheetReader.Read(SheetPath, null);
        }, maxAllocatedBytes: (2048L * 2 * sizeof(float) * sample.Length) + (4 << 20), iterations: 400);
    }
}
