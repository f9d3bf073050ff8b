namespace Sulvex.NovelKit;

/// <summary>Reads a script container's resource and script sections into lines.</summary>
/// <remarks>The header's offsets and lengths are checked against the bytes present first, so a corrupt container raises
/// only the <see cref="FormatException"/> of the decompression before anything is allocated: a compressed section may claim
/// at most <see cref="AdvUTF8Decompressor.MaxCompressionRatio"/> times its stored bytes, and both sections together at most
/// <see cref="AdvUTF8Decompressor.MaxDataLength"/>.</remarks>
public class AdvScriptDataDecoder
{
    private const string UnsupportedFormat = "Trying to decompression for data in unsupported format!";

    private IAdvScriptDataDecompressor? _decompressor = new AdvUTF8Decompressor();
    private AdvScriptDataReadHeader? _header;
    private string[] _data = [];

    public bool IsBlockTamper { get; set; }

    public string SecretWord { get; set; } = string.Empty;

    public Action? OnTampered { get; set; }

    /// <summary>Undoes the compression; none leaves a compressed container without lines.</summary>
    public virtual IAdvScriptDataDecompressor? Decompressor
    {
        get => _decompressor;
        set => _decompressor = value;
    }

    /// <summary>The last stream decoded is a container.</summary>
    public virtual bool IsEnable => _header?.IsEnable ?? false;

    /// <summary>Reads the script section of a container; for other bytes the lines are left as they were.</summary>
    /// <exception cref="FormatException">The container is corrupt.</exception>
    public virtual void Decode(byte[] stream)
    {
        if (!Begin(stream, out var header))
        {
            return;
        }

        Check(header, stream.Length);
        if (!IsTrusted(stream))
        {
            return;
        }

        _data = Read(stream, header.DataBeginIndex, header.DataLength, stream.Length, header.IsCompressed);
    }

    /// <summary>Reads the resource section of a container that has one.</summary>
    /// <exception cref="FormatException">The container is corrupt.</exception>
    public virtual void DecodeResources(byte[] stream)
    {
        if (!Begin(stream, out var header) || !header.HasResource)
        {
            return;
        }

        Check(header, stream.Length);
        if (!IsTrusted(stream))
        {
            return;
        }

        _data = Read(stream, header.ResourceBeginIndex, header.ResourceLength, header.DataBeginIndex, header.IsCompressed);
    }

    /// <summary>The lines of the last section decoded.</summary>
    public virtual string[] GetData() => _data;

    /// <summary>Checks the proof over the sections; calls <see cref="OnTampered"/> when it fails.</summary>
    protected virtual bool Authentication(byte[] stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var header = _header ?? new AdvScriptDataReadHeader(stream);
        var begin = header.HasResource ? header.ResourceBeginIndex : header.DataBeginIndex;
        var valid = begin >= AdvScriptDataHeader.HeaderLength && begin <= stream.Length
            && AdvAuthority.Authentication(
                stream.AsSpan(begin),
                new AdvAuthority.AuthData(header.CheckByte, header.Nonce, header.KeyNonce),
                SecretWord,
                AdvAuthority.Difficulty);
        if (!valid)
        {
            OnTampered?.Invoke();
        }

        return valid;
    }

    private static void Check(AdvScriptDataReadHeader header, int streamLength)
    {
        if (!FitsSection(header.DataBeginIndex, header.DataLength, streamLength, header.IsCompressed)
            || (header.HasResource
                && (header.ResourceBeginIndex > header.DataBeginIndex
                    || !FitsSection(header.ResourceBeginIndex, header.ResourceLength, header.DataBeginIndex, header.IsCompressed)
                    || (long)header.ResourceLength + header.DataLength > AdvUTF8Decompressor.MaxDataLength)))
        {
            throw new FormatException(UnsupportedFormat);
        }
    }

    // A section begins after the header and ends by its end; compressed, it rebuilds no more than the ratio allows.
    private static bool FitsSection(int begin, int length, int end, bool isCompressed)
    {
        if (begin < AdvScriptDataHeader.HeaderLength || begin > end)
        {
            return false;
        }

        var stored = (long)end - begin;
        return AdvUTF8Decompressor.Fits(stored, length) && (isCompressed || length <= stored);
    }

    private bool Begin(byte[] stream, out AdvScriptDataReadHeader header)
    {
        ArgumentNullException.ThrowIfNull(stream);
        header = new AdvScriptDataReadHeader(stream);
        _header = header;
        return header.IsEnable;
    }

    private bool IsTrusted(byte[] stream)
    {
        if (IsBlockTamper && !Authentication(stream))
        {
            _data = [];
            return false;
        }

        return true;
    }

    private string[] Read(byte[] stream, int begin, int length, int end, bool isCompressed)
    {
        if (!isCompressed)
        {
            return AdvScriptLines.Split(stream.AsSpan(begin, length));
        }

        if (Decompressor is not { } decompressor)
        {
            return [];
        }

        return end == stream.Length
            ? decompressor.DecompressionLines(stream, begin, length)
            : decompressor.DecompressionLines(stream[begin..end], 0, length);
    }
}
