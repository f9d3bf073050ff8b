using Raylib_cs;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Desktop;

/// <summary>The GPU framebuffers of engine render textures, made on first use (cleared, with a stencil) and freed when those are disposed.</summary>
internal sealed class RaylibRenderTargets : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, Entry> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineRenderTexture> _released = [];
    private readonly Lock _releasedGate = new();
    private bool _listening;


    /// <summary>The framebuffer of a target, with its sampling set to the target's filter and wrap modes.</summary>
    public RenderTexture2D Get(EngineRenderTexture target)
    {
        if (!_targets.TryGetValue(target, out var entry))
        {
            entry = new Entry(Create(target.Width, target.Height), GpuSampling.Unset);
        }

        var sampling = new GpuSampling(target.FilterMode, target.WrapMode);
        if (entry.Sampling != sampling)
        {
            sampling.ApplyTo(entry.Gpu.Texture);
            entry = entry with { Sampling = sampling };
        }

        _targets[target] = entry;
        return entry.Gpu;
    }

    public void FreeReleased()
    {
        // The disposal event is the loop's: it is joined on the first frame, when the loop runs here and nothing is uploaded yet.
        if (!_listening)
        {
            EngineRenderTexture.Disposed += OnDisposed;
            _listening = true;
        }

        EngineRenderTexture[] released;
        lock (_releasedGate)
        {
            if (_released.Count == 0)
            {
                return;
            }

            released = [.. _released];
            _released.Clear();
        }

        foreach (var target in released)
        {
            if (_targets.Remove(target, out var entry))
            {
                Raylib.UnloadRenderTexture(entry.Gpu);
            }
        }
    }

    public void Dispose()
    {
        EngineRenderTexture.Disposed -= OnDisposed;
        foreach (var entry in _targets.Values)
        {
            Raylib.UnloadRenderTexture(entry.Gpu);
        }

        _targets.Clear();
    }

    // Raylib's own render textures have a depth buffer without stencil; masks in a target need one with it.
    private static unsafe RenderTexture2D Create(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depthStencil;
        GlNative.GenRenderbuffers(1, &depthStencil);
        GlNative.BindRenderbuffer(GlNative.Renderbuffer, depthStencil);
        GlNative.RenderbufferStorage(GlNative.Renderbuffer, GlNative.Depth24Stencil8, width, height);
        GlNative.BindRenderbuffer(GlNative.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depthStencil, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, depthStencil, FramebufferAttachType.Stencil, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            throw new InvalidOperationException($"A {width}x{height} framebuffer with a stencil could not be made complete.");
        }

        // A new target starts transparent.
        Rlgl.ClearColor(0, 0, 0, 0);
        GlNative.StencilMask(0xFF);
        GlNative.ClearStencil(0);
        GlNative.Clear(GlNative.ColorBufferBit | GlNative.DepthBufferBit | GlNative.StencilBufferBit);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Raylib_cs.Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Raylib_cs.Texture2D { Id = depthStencil, Width = width, Height = height, Mipmaps = 1 },
        };
    }

    private void OnDisposed(EngineRenderTexture target)
    {
        lock (_releasedGate)
        {
            _released.Add(target);
        }
    }

    private readonly record struct Entry(RenderTexture2D Gpu, GpuSampling Sampling);
}
