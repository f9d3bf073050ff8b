/*
 * Overwrites a cue sheet on disk with malformed bytes, then follows the failure through loading,
 * reporting and later playback. Damaged builds the bytes in one of two ways: it cuts or patches a
 * properly encoded sheet, or it writes a genuine header followed by broken content. The content is
 * written by hand with BinaryWriter, so its order and types have to follow the sheet format.
 */
using System.Text;
using ContentBuilder.Sound;
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using static Game.Tests.Core.Sound.SoundTestContent;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Sound;

/// <summary>A damaged cue-sheet file takes the service's failure path instead of escaping from it.</summary>
public sealed class DamagedSheetTests : SoundTest
{
    /// <summary>
    /// Each name picks an arm of the switch in Damaged; a name without an arm throws there and
    /// fails the test.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "negative count", "huge count", "huge control count", "negative control count", "duplicate cue name", "bad string length", "string longer than the file"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSheetFailsToLoadCleanly(string damage)
    {
        var (cueSheetPath, waveBankPath) = PackageManager.GetSheetInfo(SoundDM.GetSheetName(Cue(Effect)));
        // The file is replaced before the first Load, so the service reads the damaged bytes.
        File.WriteAllBytes(cueSheetPath!, Damaged(damage));
        var crashes = StartCrashReports();

        Assert.False(Service.Load(Cue(Effect)));
        Assert.True(AssetLoader.IsBroken);
        // Single with a filter demands exactly one load-failure message but allows unrelated ones
        // beside it.
        var message = Assert.Single(CrashMessages(crashes), m => m.StartsWith("キューシートファイルまたはウェーブバンクファイルの読み込みに失敗しました", StringComparison.Ordinal));
        // Line endings are normalised because the message may use the platform's own.
        Assert.EndsWith($"\n{cueSheetPath}\n{waveBankPath}", message.ReplaceLineEndings("\n"), StringComparison.Ordinal);

        Service.UnloadAll();
        var ended = new List<SoundCueInfo?>();
        // Playing after the failure gives the error id, and the end callback still runs once, with
        // null, so a caller waiting for the end is not left hanging.
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(Effect), ended.Add));
        Assert.Equal([null], ended);
    }

    private static byte[] Damaged(string damage)
    {
        // The two names have the same length, which the "duplicate cue name" case needs for
        // patching in place.
        var valid = CueSheetWriter.Encode([SynthesizedCue.Tone("se_0001", 1, "SE_NORMAL", 50), SynthesizedCue.Tone("se_0002", 2, "SE_NORMAL", 50)], withWaveBank: false).CueSheet;
        return damage switch
        {
            "truncated" => valid[..40],
            "negative count" => [.. Header(), .. BitConverter.GetBytes(-1)],
            "huge count" => [.. Header(), .. BitConverter.GetBytes(int.MaxValue)],
            "huge control count" => ControlCount(int.MaxValue),
            "negative control count" => ControlCount(-1),
            "duplicate cue name" => Renamed(valid, "se_0002", "se_0001"),
            "bad string length" => Table(writer =>
            {
                writer.Write(1);
                // BinaryWriter's string format stores the length seven bits per byte, the high bit
                // meaning that more follow. An int needs five bytes at most, so six bytes with
                // that bit set form no valid length.
                writer.Write(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF });
            }),
            "string longer than the file" => Table(writer =>
            {
                writer.Write(1);
                // Decodes to 127 + 127 * 128 = 16383, while only the five bytes of "short" follow.
                writer.Write(new byte[] { 0xFF, 0x7F });
                writer.Write("short"u8);
            }),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    /// <summary>
    /// Writes one cue that is well formed up to its control count, so that the reader gets as far
    /// as the bad number.
    /// </summary>
    private static byte[] ControlCount(int count) => Table(writer =>
    {
        writer.Write(1);
        writer.Write("se_0001");
        writer.Write(1);
        writer.Write("SE_NORMAL");
        writer.Write(48000);
        writer.Write(1);
        writer.Write(0L);
        writer.Write(-1L);
        writer.Write(-1L);
        writer.Write(count);
        // Some bytes follow the count, so the file does not end right at it, yet far fewer than
        // int.MaxValue controls would take.
        writer.Write(new byte[64]);
    });

    /// <summary>
    /// The magic and version are the real ones, so the damage lies in what comes after them.
    /// </summary>
    private static byte[] Header() => [.. CueSheetFormat.CueSheetMagic, .. BitConverter.GetBytes(CueSheetFormat.Version), .. BitConverter.GetBytes(0)];

    private static byte[] Table(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        // The inner using flushes the writer before ToArray reads the stream, and leaveOpen keeps
        // the stream usable after that.
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Header());
            write(writer);
        }

        return stream.ToArray();
    }

    private static byte[] Renamed(byte[] sheet, string from, string to)
    {
        var copy = (byte[])sheet.Clone();
        // Only the first occurrence is replaced, and it must exist, as an index of -1 would make
        // CopyTo throw. Both names need the same byte length, so that the stored length stays
        // right and the following bytes are untouched.
        var at = copy.AsSpan().IndexOf(Encoding.UTF8.GetBytes(from));
        Encoding.UTF8.GetBytes(to).CopyTo(copy, at);
        return copy;
    }
}
