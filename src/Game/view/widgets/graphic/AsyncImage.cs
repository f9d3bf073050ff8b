using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Common;

/// <summary>
/// A picture loaded on demand by asset path: a loading marker while it loads, results for a path no longer wanted
/// dropped, the texture cached under the tag of the dialog it lives in, and a fade-in once shown.
/// </summary>
/// <remarks>
/// Main thread only. Subclasses show further pictures of the same request by overriding <see cref="LoadSuccess"/>
/// and reading the textures after the first. A failed load raises the asset loader's error: the marker stays and
/// neither callback runs.
/// </remarks>
public class AsyncImage : ViewBase
{
    private const float FadeSeconds = 0.5f;

    private TweenSingle? _tween;
    private bool _isLoading;
    private Color _color = new(1f, 1f, 1f, 0f);
    private string? _currentImageAssetPath;

    // Counts accepted requests, so a dropped older arrival does not end the loading state of the newer one.
    private int _requestCount;

    /// <summary>The picture; set by the template.</summary>
    public RawImage? Image { get; set; }

    /// <summary>The loading marker: shown with local scale one, hidden with scale zero, and left active.</summary>
    public SceneObject? Loading { get; set; }

    /// <summary>The tint last applied; setting it tints the picture and keeps the picture's current alpha.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (Image is { } image)
            {
                image.Color = value with { A = image.Color.A };
            }
        }
    }

    /// <summary>The cache tag for a picture: its dialog's own tag on the two front layers, else the shared async-image tag.</summary>
    public static uint GetProperTag(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var root = target.SceneObject.Root;
        var onFrontLayer = root.GetComponent<ForefrontCanvas>() is not null || root.GetComponent<SemifrontCanvas>() is not null;
        if (onFrontLayer && target.SceneObject.GetComponentInParent<Dialog.Base>() is { } dialog)
        {
            return dialog.AssetTag;
        }

        return Tag.GetTag(Tag.TagType.AsyncImage);
    }

    /// <summary>Whether a request is in flight.</summary>
    public bool IsLoading() => _isLoading;

    /// <summary>The first path of the latest accepted request: none at first, empty after <see cref="ClearCurrentImageData"/>.</summary>
    public string? GetCurrentImagePath() => _currentImageAssetPath;

    public virtual void LoadImage(string? imageAssetPath, Func<bool>? changesPolicy = null) => LoadImage(imageAssetPath, null, null, changesPolicy);

    /// <remarks>No path is a cancel at once, without building the path list.</remarks>
    public virtual void LoadImage(string? imageAssetPath, Action? success, Action? cancel, Func<bool>? changesPolicy = null)
    {
        if (string.IsNullOrEmpty(imageAssetPath))
        {
            cancel?.Invoke();
            return;
        }

        LoadImages([imageAssetPath], success, cancel, changesPolicy);
    }

    /// <summary>Loads the pictures at the paths and shows the first; asking again for the path shown or loading is a cancel.</summary>
    /// <param name="imageAssetPaths">Asset paths; missing and empty entries are left out.</param>
    /// <param name="success">Runs when the first picture is shown, at the start of its fade.</param>
    /// <param name="cancel">Runs when the request is refused, or when its pictures arrive no longer wanted.</param>
    /// <param name="changesPolicy">Asked when the pictures arrive; false drops them as no longer wanted.</param>
    /// <remarks>Pictures already in the asset cache are shown before this returns.</remarks>
    public virtual void LoadImages(string?[]? imageAssetPaths, Action? success, Action? cancel, Func<bool>? changesPolicy = null)
    {
        if (imageAssetPaths is not { Length: > 0 } || imageAssetPaths[0] == _currentImageAssetPath)
        {
            cancel?.Invoke();
            return;
        }

        string[] paths = [.. imageAssetPaths.Where(static path => !string.IsNullOrEmpty(path))!];
        if (paths.Length == 0)
        {
            cancel?.Invoke();
            return;
        }

        var requested = paths[0];
        _currentImageAssetPath = requested;
        LoadPreProcess();
        Image?.Texture = null;
        _tween?.Kill();
        ShowLoading(true);
        _isLoading = true;
        var request = ++_requestCount;
        var tag = GetProperTag(Image is { } image ? image.Transform : Transform);
        AssetLoader.LoadAllAsync<Texture2D>(paths, tag, textures => OnTexturesLoaded(request, requested, textures, success, cancel, changesPolicy), requested);
    }

    /// <summary>Stops the fade, makes the picture opaque, forgets the path and hides the marker; the texture stays.</summary>
    public void ClearCurrentImageData()
    {
        _tween?.Kill();
        SetAlpha(1f);
        _currentImageAssetPath = string.Empty;
        ShowLoading(false);
    }

    /// <summary>Hides the picture before a load: alpha 0, tint kept.</summary>
    protected virtual void LoadPreProcess() => SetAlpha(0f);

    /// <summary>Shows the first texture and fades it in over half a second; <paramref name="success"/> runs at once.</summary>
    protected virtual void LoadSuccess(Action? success, Texture2D[] texs)
    {
        ArgumentNullException.ThrowIfNull(texs);
        Image?.Texture = texs[0];
        SetAlpha(0f);
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = FadeSeconds };
        tween.OnUpdate(OnFadeUpdate);
        _tween = tween;
        tween.Start();
        success?.Invoke();
    }

    private void OnTexturesLoaded(int request, string requested, Texture2D[] textures, Action? success, Action? cancel, Func<bool>? changesPolicy)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (request == _requestCount)
        {
            _isLoading = false;
        }

        if (_currentImageAssetPath == requested && (changesPolicy is null || changesPolicy()))
        {
            ShowLoading(false);
            LoadSuccess(success, textures);
        }
        else
        {
            cancel?.Invoke();
        }
    }

    private void OnFadeUpdate(ITween<float> tween)
    {
        if (!IsDestroyed)
        {
            SetAlpha(tween.Value);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (Image is { } image)
        {
            image.Color = image.Color with { A = alpha };
        }
    }

    private void ShowLoading(bool visible)
    {
        if (Loading is not { } loading)
        {
            return;
        }

        if (visible && !loading.ActiveSelf)
        {
            loading.SetActive(true);
        }

        loading.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
    }
}
