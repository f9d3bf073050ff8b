using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>One idol's panel of the stage monitor's mosaic: a coloured background and the idol's picture, both clipped by the cell's mask.</summary>
/// <remarks>
/// The cells share the monitor's width equally, centred on the origin; each draws through its own stencil value, so
/// a picture larger than its cell never spills into the next one. Fewer cells get larger panels, up to
/// <see cref="OnlyOneBgScale"/> for a single one.
/// </remarks>
public sealed class MonitorIdolCell
{
    public const float MonitorScreenWidth = 10.6f;
    public const float MonitorScreenHeight = 5.4f;
    public const float MonitorScreenY = 0.5f;
    public const float OnlyOneBgScale = 2.1f;
    public const string LayerName = "LiveMonitorCell";
    public const string SortingLayerName = "BackgroundUI";
    public const int StencilBase = 60;

    private const int MostCells = 7;
    private const int BackgroundOrder = -2;
    private const int IdolOrder = -1;
    private const int MaskOrder = -3;

    private SceneObject? _cell;
    private MeshRenderer? _bg;
    private MeshRenderer? _idol;
    private MeshRenderer? _mask;

    /// <summary>Builds cell <paramref name="index"/> of <paramref name="division"/>; a bad index or division logs an error and builds nothing.</summary>
    public MonitorIdolCell(int division, int index, Material idolMaterial, Sprite idolImage, Material maskMaterial, Material bgMaterial)
    {
        ArgumentNullException.ThrowIfNull(idolMaterial);
        ArgumentNullException.ThrowIfNull(idolImage);
        ArgumentNullException.ThrowIfNull(maskMaterial);
        ArgumentNullException.ThrowIfNull(bgMaterial);
        if (division <= 0 || index < 0 || index >= division)
        {
            TnLogger.Error("MonitorIdolCell: 入力値が正しくありません division:{0} index:{1}", division, index);
            return;
        }

        _cell = new SceneObject("Cell");
        MonitorLayers.UseCellLayer(_cell);
        _bg = Quad("Background", BackgroundOrder);
        _idol = Quad("Idol", IdolOrder);
        _mask = Quad("Mask", MaskOrder);

        var width = MonitorScreenWidth / division;
        var t = Math.Clamp((division - MostCells) / (1f - MostCells), 0f, 1f);
        var bgScale = 1f + ((OnlyOneBgScale - 1f) * t);
        _bg.Transform.LocalScale = new Vector3(MonitorScreenHeight * bgScale, MonitorScreenHeight * bgScale, bgScale);
        _mask.Transform.LocalScale = new Vector3(width, MonitorScreenHeight, 1f);
        _idol.Transform.LocalScale = new Vector3(MonitorScreenHeight, MonitorScreenHeight, 1f);
        _cell.Transform.Position = new Vector3((width * index) + ((width - MonitorScreenWidth) * 0.5f), MonitorScreenY, 0f);

        AttachIdolImage(index, idolMaterial, idolImage, maskMaterial, bgMaterial);
    }

    /// <summary>The cell's root object; none once killed, or when the cell was not built.</summary>
    public SceneObject? Cell => _cell;

    /// <summary>The panel behind the picture; none once killed, or when the cell was not built.</summary>
    public MeshRenderer? Background => _bg;

    /// <summary>The idol's picture; none once killed, or when the cell was not built.</summary>
    public MeshRenderer? Idol => _idol;

    /// <summary>The cell's clipping shape; none once killed, or when the cell was not built.</summary>
    public MeshRenderer? Mask => _mask;

    /// <summary>Places the idol's picture: scaled, turned <paramref name="degree"/> degrees about the view axis, and moved by the offset at that scale.</summary>
    public void Fix(float offsetX, float offsetY, float scale, float degree)
    {
        if (_idol is null)
        {
            return;
        }

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degree * MathF.PI / 180f);
        var transform = _idol.Transform;
        transform.LocalScale = new Vector3(MonitorScreenHeight * scale, MonitorScreenHeight * scale, 1f);
        transform.Rotation = rotation;
        transform.LocalPosition = Vector3.Transform(new Vector3(offsetX * scale, offsetY * scale, 0f), rotation);
    }

    /// <summary>Colours the panel behind the picture.</summary>
    public void SetBackgroundColor(Color color) => _bg?.SharedMaterial?.SetColor(Material.ColorProperty, color);

    /// <summary>Destroys the three quads and the root; they stop drawing at once.</summary>
    public void Kill()
    {
        if (_cell is null)
        {
            return;
        }

        _cell.SetActive(false);
        foreach (var quad in (ReadOnlySpan<MeshRenderer?>)[_bg, _idol, _mask])
        {
            quad?.SceneObject.Destroy();
        }

        _cell.Destroy();
        (_cell, _bg, _idol, _mask) = (null, null, null, null);
    }

    private MeshRenderer Quad(string name, int sortingOrder)
    {
        var quad = new SceneObject(name);
        MonitorLayers.UseCellLayer(quad);
        quad.Transform.SetParent(_cell!.Transform, worldPositionStays: false);
        quad.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad();
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.SortingLayerName = SortingLayerName;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>Gives each quad its own copy of its material, all three with the cell's stencil value.</summary>
    private void AttachIdolImage(int index, Material idolMaterial, Sprite idolImage, Material maskMaterial, Material bgMaterial)
    {
        var idol = new Material(idolMaterial) { MainTexture = idolImage.Texture };
        foreach (var (renderer, material) in (ReadOnlySpan<(MeshRenderer, Material)>)[(_bg!, new Material(bgMaterial)), (_idol!, idol), (_mask!, new Material(maskMaterial))])
        {
            material.SetFloat(Material.StencilProperty, StencilBase + index);
            renderer.SharedMaterial = material;
        }
    }
}
