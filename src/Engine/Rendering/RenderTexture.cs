using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>An off-screen target that cameras draw into; backends keep its pixels and may sample it as a texture.</summary>
/// <remarks>
/// <para>Draws aimed at it carry it in <see cref="DrawState.Target"/>. It starts transparent and keeps its pixels
/// between frames; cameras clear it as their clear flags say. To show it, use <see cref="Texture"/> wherever a texture
/// goes: a backend that meets that texture in <see cref="DrawState.Texture"/> finds the render texture with
/// <see cref="TryGetTarget"/> and samples the target's pixels instead.</para>
/// <para>Temporary textures (<see cref="GetTemporary"/>) come from a pool keyed by size, depth bits and format, and go
/// back to it with <see cref="ReleaseTemporary"/>; each loop has its own pool, and its end disposes the spares. Main
/// thread only, like the rest of drawing.</para>
/// </remarks>
public sealed class RenderTexture : IDisposable
{
    private static readonly ConditionalWeakTable<Texture2D, RenderTexture> Targets = new();
    private static readonly LoopLocal<TemporaryRenderTextures> Spares = new(LoopScope.Application, static () => new TemporaryRenderTextures());
    private static readonly LoopEvent<RenderTexture> DisposedHandlers = new(LoopScope.Application);

    private Texture2D? _texture;

    public RenderTexture(int width, int height, string name = "")
        : this(width, height, 0, RenderTextureFormat.Default, name)
    {
    }

    /// <param name="width">The width in pixels.</param>
    /// <param name="height">The height in pixels.</param>
    /// <param name="depthBuffer">The depth buffer's bits: 0, 16 or 24.</param>
    /// <param name="format">The colour format.</param>
    /// <param name="name">A name for diagnostics.</param>
    public RenderTexture(int width, int height, int depthBuffer, RenderTextureFormat format = RenderTextureFormat.Default, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (depthBuffer is not (0 or 16 or 24))
        {
            throw new ArgumentOutOfRangeException(nameof(depthBuffer), depthBuffer, "A depth buffer has 0, 16 or 24 bits.");
        }

        Width = width;
        Height = height;
        DepthBuffer = depthBuffer;
        Format = format;
        Name = name ?? string.Empty;
    }

    /// <summary>The target that <see cref="Graphics.Clear"/> clears and a blit leaves behind; none for the screen, where every loop starts.</summary>
    public static RenderTexture? Active
    {
        get => EngineLoop.Current.RenderPass.ActiveTarget;
        set => EngineLoop.Current.RenderPass.ActiveTarget = value;
    }

    /// <summary>Raised when any render texture of the loop is disposed, on the disposing thread, so backends can free what they made for it.</summary>
    public static event Action<RenderTexture>? Disposed
    {
        add => DisposedHandlers.Add(value);
        remove => DisposedHandlers.Remove(value);
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    /// <summary>The depth buffer's bits: 0, 16 or 24.</summary>
    public int DepthBuffer { get; }

    public RenderTextureFormat Format { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Whether the texture came from <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The texture that stands for this target when it is drawn; backends without a window keep a CPU copy of the pixels in it.</summary>
    public Texture2D Texture
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            if (_texture is null)
            {
                _texture = new Texture2D(Width, Height) { Name = $"Render Texture ({Name})" };
                Targets.Add(_texture, this);
            }

            return _texture;
        }
    }

    /// <summary>The render texture a texture stands for, if it is the <see cref="Texture"/> of one.</summary>
    public static bool TryGetTarget(Texture2D texture, [NotNullWhen(true)] out RenderTexture? target)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Targets.TryGetValue(texture, out target);
    }

    /// <summary>A render texture of that size, depth bits and format: a released temporary one when the pool has one, else a new one.</summary>
    /// <remarks>A reused texture keeps the pixels it had; clear it before drawing if that matters.</remarks>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.Default)
        => Spares.Value.Take(width, height, depthBuffer, format)
        ?? new RenderTexture(width, height, depthBuffer, format, "Temporary") { IsTemporary = true };

    /// <summary>Gives a temporary texture back to the pool; the caller must not use it after this.</summary>
    /// <exception cref="ArgumentException">The texture did not come from <see cref="GetTemporary"/>, or was released already.</exception>
    public static void ReleaseTemporary(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var spares = Spares.Value;
        if (!texture.IsTemporary || spares.Holds(texture))
        {
            throw new ArgumentException($"The render texture '{texture.Name}' is not a temporary one in use; dispose textures made with a constructor.", nameof(texture));
        }

        if (!texture.IsDisposed && !spares.TryKeep(texture))
        {
            texture.Dispose();
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        _texture?.Dispose();
        DisposedHandlers.Raise(this);
    }

    public override string ToString() => Name;
}
