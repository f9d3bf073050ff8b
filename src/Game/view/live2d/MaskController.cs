using Engine;
using Engine.CharacterModels;
using Engine.Rendering;
using Tolvane.Cubism.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Live2D;

/// <summary>
/// The shared mask pass of the animated idols: once a frame it draws the masks of every registered model, each group
/// of masks into its own tile of one mask texture, and then tells every clipped drawable its texture, tile and transform.
/// </summary>
/// <remarks>
/// One object kept across scene loads, made on first use; the live scene switches it off while it runs. Main thread
/// only. The pool's 64 tiles serve all models at once: a group beyond them is reported and drawn unclipped.
/// </remarks>
public sealed partial class MaskController : SingletonComponent<MaskController>
{
    /// <summary>The mask texture's edge in pixels.</summary>
    public const int MaskTextureSize = 256;

    public const string MaskCameraName = "MaskCamera";

    private readonly Dictionary<IdolModel, MaskItem> _maskItems = [];
    private RenderTexture? _maskTexture;
    private Camera _maskCamera = null!;
    private MaskTilePool _tilePool = null!;

    public RenderTexture? MaskTexture => _maskTexture;

    public Camera MaskCamera => _maskCamera;

    /// <summary>The pool the junctions take their tiles from.</summary>
    public MaskTilePool TilePool => _tilePool;

    /// <summary>The registered model's junctions, tiles and mask root, or none when it is not registered.</summary>
    public MaskItem? ItemOf(IdolModel model) => _maskItems.TryGetValue(model, out var item) ? item : null;

    /// <summary>Registers a model: one junction per distinct list of masks among its clipped renderers, each with a tile while tiles last.</summary>
    /// <param name="model">The model, whose suit names the object of its mask copies.</param>
    /// <param name="renderer">The model's renderers, one per drawable, in drawable order.</param>
    /// <exception cref="InvalidOperationException">The model has no suit.</exception>
    public void CreateJunctions(IdolModel model, IdolRenderer[] renderer)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(renderer);
        var suit = model.Suit ?? throw new InvalidOperationException("An idol model registers its masks once its suit is set.");
        ReleaseJunctions(model);
        var root = new SceneObject(suit.ModelName) { Layer = _maskCamera.SceneObject.Layer };
        root.Transform.SetParent(_maskCamera.Transform, worldPositionStays: false);
        var pairs = new MasksMaskedsPairs();
        foreach (var masked in renderer)
        {
            if (masked.Drawable.IsMasked)
            {
                pairs.Add(root, masked, masked.GetMasks(renderer));
            }
        }

        var junctions = pairs.CreateJunctions(_maskTexture!);
        var tiles = new MaskTile?[junctions.Length];
        for (var i = 0; i < junctions.Length; i++)
        {
            tiles[i] = _tilePool.Acquire();
            junctions[i].SetMaskTile(tiles[i]);
            if (tiles[i] is null)
            {
                foreach (var mask in junctions[i].Masks)
                {
                    mask.MeshRenderer.Enabled = false;
                }
            }
        }

        var untiled = Array.FindAll(tiles, tile => tile is null).Length;
        if (untiled > 0)
        {
            TnLogger.Error($"The mask texture has no tile left for {untiled} of the {junctions.Length} mask groups of the model '{suit.ModelName}'; they are drawn unclipped.");
        }

        _maskItems[model] = new MaskItem(junctions, tiles, root);
    }

    /// <summary>Unregisters a model: its tiles back to the pool, its mask copies destroyed; an unknown model is ignored.</summary>
    public void ReleaseJunctions(IdolModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (!_maskItems.Remove(model, out var item))
        {
            return;
        }

        foreach (var tile in item.Tiles)
        {
            if (tile is not null)
            {
                _tilePool.Return(tile);
            }
        }

        // The copies draw the model's textures, which a going model frees before the deferred destroy comes.
        item.MeshRoot.SetActive(false);
        item.MeshRoot.Destroy();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _maskTexture = new RenderTexture(MaskTextureSize, MaskTextureSize, 0, RenderTextureFormat.ARGB32, "Live2DMask");
        _tilePool = new MaskTilePool(3, 4);
        var node = new SceneObject(MaskCameraName) { Layer = ViewLayers.Live2DMaskLayer };
        node.Transform.SetParent(Transform, worldPositionStays: false);
        _maskCamera = node.AddComponent<Camera>();
        // Clear to no coverage in any channel, alpha included, as the mask writer adds coverage to what is there.
        (_maskCamera.ClearFlags, _maskCamera.BackgroundColor) = (CameraClearFlags.SolidColor, Color.Clear);
        (_maskCamera.Orthographic, _maskCamera.OrthographicSize, _maskCamera.NearClipPlane, _maskCamera.FarClipPlane) = (true, 1f, -1f, 1f);
        (_maskCamera.CullingMask, _maskCamera.TargetTexture) = (1 << node.Layer, _maskTexture);
        _maskCamera.Enabled = false;
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (_maskTexture is null)
        {
            return;
        }

        _maskCamera.TargetTexture = null;
        _maskTexture.Dispose();
        _maskTexture = null;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (_maskItems.Count == 0)
        {
            return;
        }

        foreach (var item in _maskItems.Values)
        {
            foreach (var junction in item.Junctions)
            {
                junction.UpdateMaskMesh();
            }
        }

        _maskCamera.Render();
        foreach (var item in _maskItems.Values)
        {
            foreach (var junction in item.Junctions)
            {
                junction.Update();
            }
        }
    }
}
