using System.Text;
using Engine.Audio;

namespace ContentBuilder.Sound;

/// <summary>Writes cue sheets, with their waves inline or in a separate wave bank, in the engine's container format.</summary>
public static class CueSheetWriter
{
    /// <summary>Writes a cue sheet; with <paramref name="waveBankPath"/> the waves go to that file instead.</summary>
    public static void Write(string cueSheetPath, IReadOnlyList<CueDefinition> cues, string? waveBankPath = null)
    {
        ArgumentNullException.ThrowIfNull(cueSheetPath);
        var (sheet, bank) = Encode(cues, waveBankPath is not null);
        File.WriteAllBytes(cueSheetPath, sheet);
        if (waveBankPath is not null)
        {
            // Encode makes a wave bank whenever it is asked for one.
            File.WriteAllBytes(waveBankPath, bank!);
        }
    }

    /// <summary>The bytes of a cue sheet and, with <paramref name="withWaveBank"/>, of the wave bank that holds its waves.</summary>
    /// <exception cref="ArgumentException">Two cues share a name.</exception>
    public static (byte[] CueSheet, byte[]? WaveBank) Encode(IReadOnlyList<CueDefinition> cues, bool withWaveBank)
    {
        ArgumentNullException.ThrowIfNull(cues);
        if (cues.Select(c => c.Name).Distinct(StringComparer.Ordinal).Count() != cues.Count)
        {
            throw new ArgumentException("Cue names in one sheet must differ.", nameof(cues));
        }

        var sheet = Bytes(writer =>
        {
            writer.Write(CueSheetFormat.CueSheetMagic);
            writer.Write(CueSheetFormat.Version);
            writer.Write(withWaveBank ? CueSheetFormat.ExternalWaveBankFlag : 0);
            WriteTable(writer, cues);
            if (!withWaveBank)
            {
                WriteWaves(writer, cues);
            }
        });
        var bank = withWaveBank
            ? Bytes(writer =>
            {
                writer.Write(CueSheetFormat.WaveBankMagic);
                WriteWaves(writer, cues);
            })
            : null;
        return (sheet, bank);
    }

    private static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            write(writer);
        }

        return stream.ToArray();
    }

    private static void WriteTable(BinaryWriter writer, IReadOnlyList<CueDefinition> cues)
    {
        writer.Write(cues.Count);
        long offset = 0;
        foreach (var cue in cues)
        {
            writer.Write(cue.Name);
            writer.Write(cue.Id);
            writer.Write(cue.Category);
            writer.Write(cue.SampleRate);
            writer.Write(cue.Channels);
            writer.Write(cue.TotalSamples);
            writer.Write(cue.LoopStart);
            writer.Write(cue.LoopEnd);
            writer.Write(cue.ParamControls.Count);
            foreach (var control in cue.ParamControls)
            {
                writer.Write(control);
            }

            writer.Write(offset);
            writer.Write((long)cue.OggVorbis.Length);
            offset += cue.OggVorbis.Length;
        }
    }

    private static void WriteWaves(BinaryWriter writer, IReadOnlyList<CueDefinition> cues)
    {
        foreach (var cue in cues)
        {
            writer.Write(cue.OggVorbis);
        }
    }
}
