using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a texture over the rectangle, mapped by a texture-coordinate rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            if (!ReferenceEquals(_texture, value))
            {
                _texture = value;
                SetMaterialDirty();
            }
        }
    }

    /// <summary>The part of the texture drawn, in texture coordinates; values beyond 0..1 repeat where the backend wraps.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect != value)
            {
                _uvRect = value;
                SetVerticesDirty();
            }
        }
    }

    /// <inheritdoc/>
    public override Texture2D? MainTexture => _texture;

    /// <summary>Sizes the rectangle to the drawn part of the texture in pixels; nothing without a texture.</summary>
    public void SetNativeSize()
    {
        if (_texture is null)
        {
            return;
        }

        RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, _texture.Width * _uvRect.Width);
        RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, _texture.Height * _uvRect.Height);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.AddRect(RectTransform.Rect, _uvRect, Color.ToColor32());
    }
}
