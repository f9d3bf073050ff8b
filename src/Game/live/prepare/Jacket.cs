using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common;

namespace Tolvane.View.LivePrepare;

/// <summary>The song jacket: the first path shows at once, later ones wait for the focus and cross-fade from the jacket before.</summary>
/// <remarks>
/// Main thread only. The previous jacket lies on <see cref="PreImage"/> with its own copy of the picture's material;
/// "_Range" 0 shows it fully, 1 hides it. The desktop draws it with the plain picture shader, so its alpha follows the range.
/// </remarks>
public sealed class Jacket : AsyncImage
{
    public const string TransitionPropertyName = "_Range";

    public const string TexturePropertyName = "_MainTex";

    private Material? _preImageMaterial;
    private Texture2D? _lastShownImageTexture;
    private string? _imagePath;

    // Made once: a song without a jacket asks again on every focus change.
    private Action? _keepShownTexture;
    private float _transitionPassedTimeSec;
    private bool _transitionPlaying;

    /// <summary>Shows the previous jacket during the cross-fade; optional.</summary>
    public RawImage? PreImage { get; set; }

    public float TransitionTimeSec { get; set; } = 0.3f;

    /// <summary>Takes the path; only the first (or the first after <see cref="ClearImagePath"/>) loads at once.</summary>
    public void ApplyImagePath(string? path)
    {
        if (string.IsNullOrEmpty(_imagePath))
        {
            LoadImage(path, _keepShownTexture ??= () => _lastShownImageTexture = Image?.Texture, null);
        }

        _imagePath = path;
    }

    /// <summary>Loads the path last taken, cross-fading from the jacket shown before when there is one.</summary>
    public void OnFocusCell()
    {
        if (PreImage is not { } preImage || _preImageMaterial is not { } material)
        {
            LoadImage(_imagePath);
            return;
        }

        if (_lastShownImageTexture is { } previous)
        {
            material.SetTexture(TexturePropertyName, previous);
            preImage.Texture = previous;
            ShowPreImage();
        }

        LoadImage(_imagePath, PlayTransition, null);
    }

    /// <summary>The effect hook of a settled focus; this jacket has none.</summary>
    public void PlayEffect()
    {
    }

    public void ClearImagePath() => _imagePath = null;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (PreImage is { } preImage)
        {
            _preImageMaterial = new Material(preImage.Material);
            preImage.Material = _preImageMaterial;
        }

        HidePreImage();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_transitionPlaying || TransitionTimeSec <= 0f || PreImage is null || _preImageMaterial is null)
        {
            return;
        }

        SetRange(Math.Clamp(_transitionPassedTimeSec / TransitionTimeSec, 0f, 1f));
        if (_transitionPassedTimeSec > TransitionTimeSec)
        {
            _transitionPlaying = false;
        }

        _transitionPassedTimeSec += Time.DeltaTime;
    }

    private void PlayTransition()
    {
        if (_lastShownImageTexture is not null)
        {
            _transitionPassedTimeSec = 0f;
            _transitionPlaying = true;
        }

        _lastShownImageTexture = Image?.Texture;
    }

    private void ShowPreImage() => SetRange(0f);

    private void HidePreImage() => SetRange(1f);

    private void SetRange(float range)
    {
        if (_preImageMaterial is null)
        {
            return;
        }

        _preImageMaterial.SetFloat(TransitionPropertyName, range);
        PreImage?.Color = PreImage.Color with { A = 1f - range };
    }
}
