using Engine;
using Engine.Rendering;
using Sulvex.NovelKit;
using Tolvane.View.Common;

namespace Tolvane.View.Story;

/// <summary>The story's screen effect: its render texture is made again at the screen's new size whenever the screen's aspect changes.</summary>
public class AdvScreenEffectionManager : Sulvex.NovelKit.AdvScreenEffectionManager, IObservable
{
    private readonly Dictionary<ObserveType, Action<bool?>?> _onNotified;

    public AdvScreenEffectionManager() => _onNotified = new() { [ObserveType.ScreenAspect] = _ => UpdateRenderTexture() };

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    public override void Init(AdvMainEngine engine)
    {
        base.Init(engine);
        ViewObserver.Instance.Register(this);
    }

    /// <summary>Replaces the render texture by one of the screen's size, and points the off-screen camera at it; nothing while the effect is not in use.</summary>
    public void UpdateRenderTexture()
    {
        if (ScreenEffectionObject is not { } effection)
        {
            return;
        }

        var camera = OffscreenTargetCamera;
        if (camera is not null)
        {
            ReleaseOffscreenTarget();
        }

        ReleaseRenderTexture();
        Texture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 16, RenderTextureFormat.ARGB32, "ScreenEffection");
        if (effection.RawImage is not null)
        {
            effection.RawImage.Texture = Texture.Texture;
        }

        if (camera is not null)
        {
            SetOffscreenTarget(camera);
        }
    }

    protected override void OnDestroy()
    {
        ViewObserver.Instance.UnRegister(this);

        base.OnDestroy();
    }
}
