using System.Collections.Frozen;
using System.Collections.Immutable;
using Engine;
using Engine.Rendering;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using static Tolvane.DM.LiveLogicDM;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage monitor's picture of the deck's idols, made from its template by the player.</summary>
/// <remarks>
/// The deck's idols are laid out side by side as cells, rendered once by the idol camera into a texture that the
/// monitor background shows, and thrown away. The monitor camera renders that background under the filter into
/// <see cref="MonitorImage"/>, which the stage's screen shows; it runs only while a cut-in plays, or always when
/// the intro movie is shown, whose monitor shows the movie instead of any idol.
/// </remarks>
public class MonitorIdolImage : Component
{
    public const string SortingLayerName = "BackgroundUI";
    public const int RenderTextureWidthMin = 512;
    public const int RenderTextureHeightMin = 256;
    public const int RenderTextureSizeMax = 2048;

    private const int DepthBits = 24;

    /// <summary>The idols of <see cref="ColorTable"/>, in its order, by their name keys.</summary>
    private static readonly ImmutableArray<string> ColorTableIdols = ["belrin", "tavik", "jorell", "vessin", "kalt", "dumo", "faroh", "gisko", "hollet", "ynna", "liro"];

    private FrozenDictionary<string, Color> _colorMap = FrozenDictionary<string, Color>.Empty;
    private List<MonitorIdolCell>? _cells;
    private bool _shouldRender;
    private bool _movieEnabled;
    private bool _prevCameraEnabled;
    private RenderTexture? _staticIdolImage;
    private RenderTexture? _monitorImage;

    /// <summary>The idol picture's material, copied for each cell.</summary>
    public Material? ImageMaterial { get; set; }

    /// <summary>The cell shape's material, which writes the cell's stencil value; copied for each cell.</summary>
    public Material? MaskMaterial { get; set; }

    /// <summary>The panel's material, copied for each cell.</summary>
    public Material? BgMaterial { get; set; }

    /// <summary>The overlay drawn over the monitor picture.</summary>
    public MeshRenderer? Filter { get; set; }

    /// <summary>Renders the cells once, then goes.</summary>
    public Camera? IdolCamera { get; set; }

    /// <summary>Shows the rendered cells.</summary>
    public MeshRenderer? MonitorBackground { get; set; }

    /// <summary>Renders the monitor into <see cref="MonitorImage"/> while enabled.</summary>
    public Camera? MonitorCamera { get; set; }

    /// <summary>The panel colours: Belrin, Tavik, Jorell, Vessin, Kalt, Dumo, Faroh, Gisko, Hollet, Ynna, Liro.</summary>
    public Color[] ColorTable { get; set; } = [];

    /// <summary>The rendered monitor, which the stage's screen shows; none before creation or after destruction.</summary>
    public RenderTexture? MonitorImage => _monitorImage;

    /// <summary>The cells while the picture is built; none before the idols arrive and after the one render.</summary>
    public IReadOnlyList<MonitorIdolCell>? Cells => _cells;

    /// <summary>The side lengths of the monitor's textures: the least size, doubled at high quality while twice the size still fits the screen, up to the widest.</summary>
    public static (int Width, int Height) TextureSize(LiveEffectQualityType quality, int screenWidth, int screenHeight)
    {
        var (width, height) = (RenderTextureWidthMin, RenderTextureHeightMin);
        if (quality == LiveEffectQualityType.High)
        {
            while (width < RenderTextureSizeMax && width * 2 <= screenWidth && height * 2 <= screenHeight)
            {
                (width, height) = (width * 2, height * 2);
            }
        }

        return (width, height);
    }

    /// <summary>Loads the pictures of the deck's cards, then lays out their cells for the one render (no cells when the movie is shown).</summary>
    /// <remarks>A card whose picture is not installed is reported and left out, so the live still loads.</remarks>
    public IAsyncOperation LoadAssetsAsync()
    {
        MonitorIdolInfo[] cards = [.. MonitorIdolCards.OfType<MonitorIdolInfo>().Where(HasPicture)];
        return AssetLoader.LoadAllAsync<Sprite>([.. cards.Select(card => card.IdolAssetPath)], sprites => ShowIdols(cards, sprites));
    }

    /// <summary>Lays out one cell per card with its picture, to be rendered on the next frame; with the movie shown, only stops the rendering.</summary>
    /// <param name="cards">The filled deck slots, in slot order.</param>
    /// <param name="pictures">Their pictures, in the same order.</param>
    public void ShowIdols(IReadOnlyList<MonitorIdolInfo> cards, IReadOnlyList<Sprite> pictures)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(pictures);
        if (_movieEnabled)
        {
            StopRendering();
            return;
        }

        DevideMesh(cards, pictures);
        _shouldRender = true;
    }

    /// <summary>Turns the monitor camera on (a cut-in starts).</summary>
    public void StartRendering() => SetCameraEnabled(true);

    /// <summary>Turns the monitor camera off, unless the movie is shown, whose monitor renders throughout.</summary>
    public void StopRendering()
    {
        if (!_movieEnabled)
        {
            SetCameraEnabled(false);
        }
    }

    /// <summary>Keeps the monitor camera's state and turns it off (the live pauses).</summary>
    public void PauseRenderingState()
    {
        _prevCameraEnabled = MonitorCamera is { Enabled: true };
        SetCameraEnabled(false);
    }

    /// <summary>Puts the monitor camera back as it was at the pause (the live resumes).</summary>
    public void ResumeRenderingState()
    {
        SetCameraEnabled(_prevCameraEnabled);
        _prevCameraEnabled = false;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _cells = [];
        _colorMap = ColorTableIdols.Zip(ColorTable).ToFrozenDictionary(pair => pair.First, pair => pair.Second, StringComparer.Ordinal);
        foreach (var renderer in (ReadOnlySpan<MeshRenderer?>)[Filter, MonitorBackground])
        {
            if (renderer is not null)
            {
                renderer.SortingLayerName = SortingLayerName;
                MonitorLayers.UseMonitorLayer(renderer.SceneObject);
            }
        }

        _movieEnabled = ShowMovie;
        var (width, height) = TextureSize(EffectQualyty, Screen.Width, Screen.Height);
        _staticIdolImage = BlackTexture(width, height, "MonitorIdolImage.StaticIdolImage");
        _monitorImage = BlackTexture(width, height, "MonitorIdolImage.MonitorImage");
        IdolCamera?.TargetTexture = _staticIdolImage;
        MonitorCamera?.TargetTexture = _monitorImage;
        MonitorBackground?.SharedMaterial?.MainTexture = _staticIdolImage.Texture;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_shouldRender)
        {
            RenderOnce();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _staticIdolImage?.Dispose();
        _monitorImage?.Dispose();
        (_staticIdolImage, _monitorImage) = (null, null);
    }

    private static bool HasPicture(MonitorIdolInfo card)
    {
        if (PackageManager.CheckAsset(card.IdolAssetPath))
        {
            return true;
        }

        TnLogger.Error("The monitor has no picture '{0}' of card {1}; the card is left out.", card.IdolAssetPath, card.CardId);
        return false;
    }

    private static RenderTexture BlackTexture(int width, int height, string name)
    {
        var texture = new RenderTexture(width, height, DepthBits, RenderTextureFormat.ARGB32, name) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        Graphics.Blit(DefaultTextures.Black, texture);
        RenderTexture.Active = null;
        return texture;
    }

    private void DevideMesh(IReadOnlyList<MonitorIdolInfo> cards, IReadOnlyList<Sprite> pictures)
    {
        if (ImageMaterial is null || MaskMaterial is null || BgMaterial is null)
        {
            throw new InvalidOperationException($"The monitor's template lacks a material ({nameof(ImageMaterial)}, {nameof(MaskMaterial)} and {nameof(BgMaterial)} are needed).");
        }

        _cells ??= [];
        for (var i = 0; i < pictures.Count; i++)
        {
            var cell = new MonitorIdolCell(pictures.Count, i, ImageMaterial, pictures[i], MaskMaterial, BgMaterial);
            _cells.Add(cell);
            var card = cards[i];
            cell.Fix(card.OffsetXToFix, card.OffsetYToFix, card.ScaleToFix, card.DegreeToFix);
            cell.SetBackgroundColor(_colorMap.GetValueOrDefault(card.IdolName, Color.Black));
            cell.Cell?.Transform.SetParent(Transform, worldPositionStays: true);
        }
    }

    /// <summary>Renders the cells into the idol texture and the monitor once, then keeps only the textures.</summary>
    private void RenderOnce()
    {
        IdolCamera?.Render();
        MonitorCamera?.Render();
        _shouldRender = false;
        if (IdolCamera is { } idolCamera)
        {
            idolCamera.Enabled = false;
            idolCamera.TargetTexture = null;
            idolCamera.SceneObject.Destroy();
            IdolCamera = null;
        }

        foreach (var cell in _cells ?? [])
        {
            cell.Kill();
        }

        _cells = null;
        StopRendering();
    }

    private void SetCameraEnabled(bool enabled)
    {
        if (MonitorCamera is { } camera)
        {
            camera.Enabled = enabled;
        }
    }
}
