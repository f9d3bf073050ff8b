using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>An off-screen target that cameras draw into; backends keep its pixels and may sample it as a texture.</summary>
/// <remarks>
/// Draws aimed at it carry it in <see cref="DrawState.Target"/>; a backend clears it to <see cref="ClearColor"/>
/// before the first draw into it each frame. To show it, use <see cref="Texture"/> wherever a texture goes: a backend
/// that meets that texture in <see cref="DrawState.Texture"/> finds the render texture with <see cref="TryGetTarget"/>
/// and samples the target's pixels instead.
/// </remarks>
public sealed class RenderTexture : IDisposable
{
    private static readonly ConditionalWeakTable<Texture2D, RenderTexture> Targets = new();

    private Texture2D? _texture;

    public RenderTexture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name ?? string.Empty;
    }

    /// <summary>Raised when any render texture is disposed, so backends can free what they made for it.</summary>
    public static event Action<RenderTexture>? Disposed;

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    public Color ClearColor { get; set; } = Color.Clear;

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

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        _texture?.Dispose();
        Disposed?.Invoke(this);
    }

    public override string ToString() => Name;
}
