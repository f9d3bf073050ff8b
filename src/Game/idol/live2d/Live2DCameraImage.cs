using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common;

namespace Tolvane.View.Live2D;

/// <summary>Shows what a scene's idol camera sees: the camera draws into a texture of the screen's size that the raw image shows.</summary>
/// <remarks>Main thread only. The texture is made anew when the screen's aspect changes and released with the component.</remarks>
public sealed class Live2DCameraImage : ViewBase, IObservable
{
    private readonly IdolCameraTexture _texture = new("Live2DCameraImage");
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    public Camera? Live2DCamera { get; set; }

    public RawImage? Image { get; set; }

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>A new texture for the camera, shown in the image.</summary>
    public void Refresh(bool? increased = null)
    {
        _texture.Refresh(Live2DCamera);
        Image?.Texture = _texture.RenderTexture?.Texture;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _onNotified = new() { [ObserveType.ScreenAspect] = Refresh };
        ViewObserver.Instance.Register(this);
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        ViewObserver.Instance.UnRegister(this);
        _texture.Release(Live2DCamera);
    }
}
