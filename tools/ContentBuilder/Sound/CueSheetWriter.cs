/*
 * Lays out cues as a header, a table describing each cue, and the encoded waves back to back.
 * Write checks its input, then calls WriteTable for the sheet and WriteWaves for whichever file
 * holds the waves. The two helpers share only the list's order, so both must walk it alike for the
 * table's offsets to hold.
 */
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
        ArgumentNullException.ThrowIfNull(cues);
        // Checked before File.Create truncates anything, so a refused list leaves existing files
        // as they were. The comparison is ordinal: "a" and "A" count as different names.
        if (cues.Select(c => c.Name).Distinct(StringComparer.Ordinal).Count() != cues.Count)
        {
            throw new ArgumentException("Cue names in one sheet must differ.", nameof(cues));
        }

        using (var sheet = File.Create(cueSheetPath))
        using (var writer = new BinaryWriter(sheet, Encoding.UTF8))
        {
            writer.Write(CueSheetFormat.CueSheetMagic);
            writer.Write(CueSheetFormat.Version);
            writer.Write(waveBankPath is null ? 0 : CueSheetFormat.ExternalWaveBankFlag);
            WriteTable(writer, cues);
            if (waveBankPath is null)
            {
                WriteWaves(writer, cues);
            }
        }

        if (waveBankPath is not null)
        {
            using var bank = File.Create(waveBankPath);
            using var writer = new BinaryWriter(bank, Encoding.UTF8);
            writer.Write(CueSheetFormat.WaveBankMagic);
            WriteWaves(writer, cues);
        }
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
            // The count goes first because the controls vary in number and have no end mark; zero
            // is followed directly by the offset.
            writer.Write(cue.ParamControls.Count);
            foreach (var control in cue.ParamControls)
            {
                writer.Write(control);
            }

            // Relative to the first wave's first byte, not the file's start: lengths 100 and 50
            // give offsets 0 and 100, inline or in a bank.
            writer.Write(offset);
            writer.Write((long)cue.OggVorbis.Length);
            offset += cue.OggVorbis.Length;
        }
    }

    private static void WriteWaves(BinaryWriter writer, IReadOnlyList<CueDefinition> cues)
    {
        // No padding or length between waves; either would shift every later cue off its table
        // offset.
        foreach (var cue in cues)
        {
            writer.Write(cue.OggVorbis);
        }
    }
}
