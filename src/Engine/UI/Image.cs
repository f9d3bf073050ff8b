using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a sprite (or plain colour without one) simple, sliced, tiled or filled.</summary>
/// <remarks>Open so that a game image can reshape the mesh it builds.</remarks>
public class Image : Graphic, ILayoutElement
{
    // More tiles than this stretch instead, so a tiny sprite cannot flood the mesh.
    private const int MaximumTiles = 4096;

    private Sprite? _sprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;

    // The colour's bytes as the mesh was last filled with them.
    private Color32 _filledColor;

    // A plain image's colour's bytes, worked out once as the colour changes: a refill of the amount needs them too.
    private Color32 _colorBytes = Color.White.ToColor32();

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }

            _sprite = value;
            SetAllDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    /// <summary>Whether a simple or filled sprite keeps its aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its centre part.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>The filled share, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var amount = Math.Clamp(value, 0f, 1f);
            if (amount != _fillAmount)
            {
                _fillAmount = amount;
                SetVerticesRefill();
            }
        }
    }

    /// <summary>Whether radial fills sweep clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <inheritdoc/>
    public override Texture2D? MainTexture => _sprite?.Texture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit => (_sprite?.PixelsPerUnit ?? 100f) / (Canvas?.ReferencePixelsPerUnit ?? 100f);

    public float MinWidth => 0f;

    public float PreferredWidth => PreferredSize(0);

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => PreferredSize(1);

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
        {
            return;
        }

        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, _sprite.Rect.Width / PixelsPerUnit);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, _sprite.Rect.Height / PixelsPerUnit);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var rect = RectTransform.Rect;
        var uv = _sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        var color = _filledColor = Color.ToColor32();
        switch (_type)
        {
            case ImageType.Sliced when _sprite is { Border: var border } && border != Vector4.Zero:
                ImageMeshes.Sliced(mesh, rect, _sprite, PixelsPerUnit, color, _fillCenter);
                break;
            case ImageType.Tiled when _sprite is not null && TileCount(rect) <= MaximumTiles:
                ImageMeshes.Tiled(mesh, rect, _sprite.Rect.Size / PixelsPerUnit, uv, color);
                break;
            case ImageType.Filled:
                ImageMeshes.Filled(mesh, Fit(rect), uv, color, _fillMethod, _fillAmount, _fillOrigin, _fillClockwise);
                break;
            default:
                mesh.AddRect(Fit(rect), uv, color);
                break;
        }
    }

    /// <summary>Moves a linear fill's quad to the new amount; any other shape, or a fill that appears or empties, is built again.</summary>
    /// <remarks>Only a plain image: a subclass may reshape what it builds.</remarks>
    protected override bool RefillMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (GetType() != typeof(Image) || _type != ImageType.Filled || _fillMethod is not (FillMethod.Horizontal or FillMethod.Vertical)
            || _fillAmount <= 0f || mesh.VertexCount != 4)
        {
            return false;
        }

        var (position, uv) = ImageMeshes.LinearFill(Fit(RectTransform.Rect), _sprite?.UvRect ?? new Rect(0, 0, 1, 1), _fillMethod, _fillAmount, _fillOrigin);
        mesh.SetRect(0, position, uv, _filledColor = _colorBytes);
        return true;
    }

    /// <summary>Gives every vertex the new colour: each shape a plain image builds is of its one colour.</summary>
    protected override bool RecolorMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.SetColor(_filledColor = _colorBytes);
        return true;
    }

    /// <inheritdoc/>
    /// <remarks>A plain image takes its new colour where its vertices lie (a linear fill as a change of the amount
    /// does), and a colour that rounds to the bytes its mesh already holds leaves the mesh as it is (what modifiers
    /// make of it comes from the mesh alone); a subclass is told as any graphic is, so that what it does on a rebuild
    /// still runs.</remarks>
    protected override void OnColorChanged()
    {
        if (GetType() != typeof(Image))
        {
            base.OnColorChanged();
            return;
        }

        _colorBytes = Color.ToColor32();
        if (!IsVerticesDirty && _colorBytes == _filledColor)
        {
            return;
        }

        if (_type == ImageType.Filled && _fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            SetVerticesRefill();
        }
        else
        {
            SetVerticesRecolor();
        }
    }

    private int TileCount(Rect rect)
    {
        var tile = _sprite!.Rect.Size / PixelsPerUnit;
        return (int)Math.Min(int.MaxValue, MathF.Ceiling(rect.Width / tile.X) * MathF.Ceiling(rect.Height / tile.Y));
    }

    private Rect Fit(Rect rect)
    {
        if (!_preserveAspect || _sprite is null || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var spriteAspect = _sprite.Rect.Width / _sprite.Rect.Height;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > spriteAspect)
        {
            var width = rect.Height * spriteAspect;
            return rect with { X = rect.X + ((rect.Width - width) * pivot.X), Width = width };
        }

        var height = rect.Width / spriteAspect;
        return rect with { Y = rect.Y + ((rect.Height - height) * pivot.Y), Height = height };
    }

    private float PreferredSize(int axis)
    {
        if (_sprite is null)
        {
            return 0f;
        }

        if (_type is ImageType.Sliced or ImageType.Tiled)
        {
            var border = _sprite.Border;
            return (axis == 0 ? border.X + border.Z : border.Y + border.W) / PixelsPerUnit;
        }

        return _sprite.Rect.Size[axis] / PixelsPerUnit;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
    }
}
