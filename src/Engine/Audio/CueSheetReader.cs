using System.Text;
using Engine.Storage;
using NVorbis;

namespace Engine.Audio;

/// <summary>Reads our cue-sheet container (see <see cref="CueSheetFormat"/>) and decodes every cue's Ogg Vorbis stream.</summary>
/// <remarks>Decoding happens here, at load, so that mixing a playback costs no decoding.</remarks>
public static class CueSheetReader
{
    // The smallest cue record: two empty strings, four ints and five longs (controls counted as none).
    private const int MinStringBytes = 1;
    private const int MinEntryBytes = (2 * MinStringBytes) + (4 * sizeof(int)) + (5 * sizeof(long));

    // An Ogg Vorbis audio packet takes at least one byte and one lacing byte, and yields at most half of the
    // largest block (8192) in frames, so a stream cannot decode to more frames than this per byte.
    private const long MaxFramesPerStreamByte = 2048;

    /// <exception cref="IOException">A file is missing or cannot be opened.</exception>
    /// <exception cref="InvalidDataException">A file is not a cue sheet or wave bank, is damaged, or a wave does not decode.</exception>
    public static CueSheet Read(string cueSheetPath, string? waveBankPath)
    {
        ArgumentNullException.ThrowIfNull(cueSheetPath);
        using var sheet = File.OpenRead(cueSheetPath);
        using var reader = new BinaryReader(sheet, Encoding.UTF8, leaveOpen: true);
        bool external;
        List<Entry> entries;
        try
        {
            ExpectMagic(reader, CueSheetFormat.CueSheetMagic, cueSheetPath);
            var version = reader.ReadInt32();
            if (version != CueSheetFormat.Version)
            {
                throw new InvalidDataException($"'{cueSheetPath}' has cue-sheet version {version}; this reader knows {CueSheetFormat.Version}.");
            }

            external = (reader.ReadInt32() & CueSheetFormat.ExternalWaveBankFlag) != 0;
            entries = ReadTable(reader, cueSheetPath);
        }
        catch (Exception ex) when (ex is IOException or FormatException)
        {
            // A file cut short, or a string length prefix that does not decode or is negative.
            throw new InvalidDataException($"'{cueSheetPath}' is damaged: {ex.Message}", ex);
        }

        var waves = external ? ReadWaveBank(waveBankPath, cueSheetPath) : reader.ReadBytes((int)(sheet.Length - sheet.Position));
        return new CueSheet(entries.Select(entry => entry.Decode(waves, cueSheetPath)));
    }

    private static List<Entry> ReadTable(BinaryReader reader, string path)
    {
        var count = reader.ReadCount(MinEntryBytes, $"'{path}'", "cues");
        var entries = new List<Entry>(count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var entry = ReadEntry(reader, path);
            if (!names.Add(entry.Name))
            {
                throw new InvalidDataException($"'{path}' holds two cues named '{entry.Name}'.");
            }

            entries.Add(entry);
        }

        return entries;
    }

    private static Entry ReadEntry(BinaryReader reader, string path)
    {
        var name = reader.ReadString();
        var id = reader.ReadInt32();
        var category = reader.ReadString();
        var rate = reader.ReadInt32();
        var channels = reader.ReadInt32();
        var total = reader.ReadInt64();
        var loopStart = reader.ReadInt64();
        var loopEnd = reader.ReadInt64();
        var controls = new string[reader.ReadCount(MinStringBytes, $"'{path}'", "parameter controls")];
        for (var c = 0; c < controls.Length; c++)
        {
            controls[c] = reader.ReadString();
        }

        return new Entry(name, id, category, rate, channels, total, loopStart, loopEnd, controls, reader.ReadInt64(), reader.ReadInt64());
    }

    private static byte[] ReadWaveBank(string? waveBankPath, string cueSheetPath)
    {
        if (waveBankPath is null)
        {
            throw new InvalidDataException($"'{cueSheetPath}' keeps its waves in a wave bank, and none was given.");
        }

        var bytes = File.ReadAllBytes(waveBankPath);
        if (!bytes.AsSpan().StartsWith(CueSheetFormat.WaveBankMagic))
        {
            throw new InvalidDataException($"'{waveBankPath}' is not a wave bank.");
        }

        return bytes[CueSheetFormat.WaveBankMagic.Length..];
    }

    private static void ExpectMagic(BinaryReader reader, ReadOnlySpan<byte> magic, string path)
    {
        if (!reader.ReadBytes(magic.Length).AsSpan().SequenceEqual(magic))
        {
            throw new InvalidDataException($"'{path}' is not a cue sheet.");
        }
    }

    private sealed record Entry(string Name, int Id, string Category, int Rate, int Channels, long Total, long LoopStart, long LoopEnd, string[] Controls, long Offset, long Length)
    {
        public Cue Decode(byte[] waves, string path)
        {
            if (Offset < 0 || Length < 0 || Offset > waves.Length || Length > waves.Length - Offset)
            {
                throw new InvalidDataException($"Cue '{Name}' of '{path}' points outside the wave data.");
            }

            if (Channels is < 1 or > 2)
            {
                throw new InvalidDataException($"Cue '{Name}' of '{path}' has {Channels} channels; a cue has 1 or 2.");
            }

            // The table's length sizes the samples, so it must be one the stream could decode to.
            if (Total < 0 || Total > Length * MaxFramesPerStreamByte || Total * Channels > Array.MaxLength)
            {
                throw new InvalidDataException($"Cue '{Name}' of '{path}' claims {Total} frames, more than its {Length}-byte stream can hold.");
            }

            float[] samples;
            try
            {
                using var vorbis = new VorbisReader(new MemoryStream(waves, (int)Offset, (int)Length), closeOnDispose: true);
                if (vorbis.Channels != Channels || vorbis.SampleRate != Rate)
                {
                    throw new InvalidDataException($"Cue '{Name}' of '{path}' is {vorbis.Channels} channels at {vorbis.SampleRate} Hz, not {Channels} at {Rate} Hz.");
                }

                samples = ReadAll(vorbis, (int)(Total * Channels));
            }
            catch (Exception ex) when (ex is not InvalidDataException)
            {
                throw new InvalidDataException($"Cue '{Name}' of '{path}' does not decode: {ex.Message}", ex);
            }

            var frames = samples.Length / Channels;
            var loops = LoopStart >= 0 && LoopEnd > LoopStart && LoopStart < frames;
            return new Cue(
                Name,
                Id,
                Category,
                Rate,
                Channels,
                samples,
                loops ? LoopStart : CueSheetFormat.NoLoop,
                loops ? Math.Min(LoopEnd, frames) : CueSheetFormat.NoLoop,
                Controls);
        }

        // The table's length is the cue's length: a stream that decodes longer is cut, a shorter one ends in silence.
        private static float[] ReadAll(VorbisReader vorbis, int count)
        {
            var samples = new float[count];
            var filled = 0;
            int read;
            while (filled < count && (read = vorbis.ReadSamples(samples, filled, count - filled)) > 0)
            {
                filled += read;
            }

            return samples;
        }
    }
}
