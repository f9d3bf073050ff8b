namespace Engine.Rendering;

/// <summary>An off-screen target that cameras draw into; backends keep its pixels and may sample it as a texture.</summary>
/// <remarks>Draws aimed at it carry it in <see cref="DrawState.Target"/>. A backend clears it to <see cref="ClearColor"/> before the first draw into it each frame.</remarks>
public sealed class RenderTexture : IDisposable
{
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

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        Disposed?.Invoke(this);
    }

    public override string ToString() => Name;
}
