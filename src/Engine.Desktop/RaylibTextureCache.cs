using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>The GPU copies of engine textures: uploaded on first use, updated when their pixels or sampling change.</summary>
/// <remarks>
/// Used on the window's thread only. The cache holds its textures weakly, so a texture nothing else holds is
/// collected (as after <see cref="Resources.UnloadUnusedAssets"/>); its GPU copy is freed at the next frame after a
/// collection, and a disposed texture's at the next frame.
/// </remarks>
internal sealed class RaylibTextureCache : IDisposable
{
    private readonly ConditionalWeakTable<EngineTexture, Slot> _slots = new();
    private readonly List<(WeakReference<EngineTexture> Texture, Slot Slot)> _uploaded = [];
    private readonly List<EngineTexture> _released = [];
    private readonly Lock _releasedGate = new();
    private bool _listening;
    private int _sweptCollections;

    public unsafe uint GetId(EngineTexture texture)
    {
        var sampling = new GpuSampling(texture.FilterMode, texture.WrapMode);
        if (_slots.TryGetValue(texture, out var slot))
        {
            if (slot.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Raylib.UpdateTexture(slot.Gpu, pixels);
                }

                slot.Version = texture.Version;
            }

            if (slot.Sampling != sampling)
            {
                sampling.ApplyTo(slot.Gpu);
                slot.Sampling = sampling;
            }

            return slot.Gpu.Id;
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

        sampling.ApplyTo(gpu);
        slot = new Slot(gpu, texture.Version, sampling);
        _slots.Add(texture, slot);
        _uploaded.Add((new WeakReference<EngineTexture>(texture), slot));
        return gpu.Id;
    }

    /// <summary>Frees the GPU copies of textures disposed since the last call, and after a collection those of textures collected.</summary>
    public void FreeReleased()
    {
        // The disposal event is the loop's: it is joined on the first frame, when the loop runs here and nothing is uploaded yet.
        if (!_listening)
        {
            EngineTexture.Disposed += OnTextureDisposed;
            _listening = true;
        }

        FreeCollected();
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
            if (_slots.TryGetValue(texture, out var slot))
            {
                _slots.Remove(texture);
                _uploaded.RemoveAll(entry => entry.Slot == slot);
                Raylib.UnloadTexture(slot.Gpu);
            }
        }
    }

    public void Dispose()
    {
        EngineTexture.Disposed -= OnTextureDisposed;
        foreach (var (_, slot) in _uploaded)
        {
            Raylib.UnloadTexture(slot.Gpu);
        }

        _uploaded.Clear();
        _slots.Clear();
    }

    // Collected textures can only be found after a collection, which steady frames never cause.
    private void FreeCollected()
    {
        var collections = GC.CollectionCount(0);
        if (collections == _sweptCollections)
        {
            return;
        }

        _sweptCollections = collections;
        for (var i = _uploaded.Count - 1; i >= 0; i--)
        {
            if (!_uploaded[i].Texture.TryGetTarget(out _))
            {
                Raylib.UnloadTexture(_uploaded[i].Slot.Gpu);
                _uploaded.RemoveAt(i);
            }
        }
    }

    // Textures may be disposed on any thread; the GPU copy is freed on the window's thread.
    private void OnTextureDisposed(EngineTexture texture)
    {
        lock (_releasedGate)
        {
            _released.Add(texture);
        }
    }

    /// <summary>The GPU copy of one texture and what it was last set from.</summary>
    private sealed class Slot(GpuTexture gpu, int version, GpuSampling sampling)
    {
        public GpuTexture Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public GpuSampling Sampling { get; set; } = sampling;
    }
}
