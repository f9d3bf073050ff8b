using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>The GPU copies of engine textures: uploaded on first use, updated when their pixels change.</summary>
/// <remarks>Used on the window's thread only. Disposed engine textures are freed at the next frame.</remarks>
internal sealed class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _released = [];
    private readonly Lock _releasedGate = new();
    private bool _listening;


    public unsafe uint GetId(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Raylib.UpdateTexture(entry.Gpu, pixels);
                }

                _entries[texture] = entry with { Version = texture.Version };
            }

            return entry.Gpu.Id;
        }

        GpuTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _entries[texture] = new Entry(gpu, texture.Version);
        return gpu.Id;
    }

    /// <summary>Frees the GPU copies of textures disposed since the last call.</summary>
    public void FreeReleased()
    {
        // The disposal event is the loop's: it is joined on the first frame, when the loop runs here and nothing is uploaded yet.
        if (!_listening)
        {
            EngineTexture.Disposed += OnTextureDisposed;
            _listening = true;
        }

        EngineTexture[] released;
        lock (_releasedGate)
        {
            if (_released.Count == 0)
            {
                return;
            }

            released = [.. _released];
            _released.Clear();
        }

        foreach (var texture in released)
        {
            if (_entries.Remove(texture, out var entry))
            {
                Raylib.UnloadTexture(entry.Gpu);
            }
        }
    }

    public void Dispose()
    {
        EngineTexture.Disposed -= OnTextureDisposed;
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _entries.Clear();
    }

    // Textures may be disposed on any thread; the GPU copy is freed on the window's thread.
    private void OnTextureDisposed(EngineTexture texture)
    {
        lock (_releasedGate)
        {
            _released.Add(texture);
        }
    }

    private readonly record struct Entry(GpuTexture Gpu, int Version);
}
