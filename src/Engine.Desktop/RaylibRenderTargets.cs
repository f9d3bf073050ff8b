using Raylib_cs;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Desktop;

/// <summary>The GPU framebuffers of engine render textures, made on first use and freed when those are disposed.</summary>
internal sealed class RaylibRenderTargets : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineRenderTexture> _released = [];
    private readonly Lock _releasedGate = new();

    public RaylibRenderTargets()
    {
        EngineRenderTexture.Disposed += OnDisposed;
    }

    public RenderTexture2D Get(EngineRenderTexture target)
    {
        if (!_targets.TryGetValue(target, out var gpu))
        {
            gpu = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            _targets[target] = gpu;
        }

        return gpu;
    }

    public void FreeReleased()
    {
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
            if (_targets.Remove(target, out var gpu))
            {
                Raylib.UnloadRenderTexture(gpu);
            }
        }
    }

    public void Dispose()
    {
        EngineRenderTexture.Disposed -= OnDisposed;
        foreach (var gpu in _targets.Values)
        {
            Raylib.UnloadRenderTexture(gpu);
        }

        _targets.Clear();
    }

    private void OnDisposed(EngineRenderTexture target)
    {
        lock (_releasedGate)
        {
            _released.Add(target);
        }
    }
}
