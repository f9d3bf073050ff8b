using Engine;
using Engine.Bundles;
using Engine.Rendering;

namespace Sulvex.NovelKit;

/// <summary>The screen effect: one camera renders into a texture that a screen-effect object shows, so a whole layer can be tinted, faded or moved.</summary>
/// <remarks>The texture is made once per engine start at the screen's size and released at <see cref="Uninit"/> and on destruction; switching only redirects a camera.</remarks>
public class AdvScreenEffectionManager : Component, IAdvManagementComponent
{
    public static readonly int ScreenEffectionObjectId = 1;

    private bool _enable;
    private bool _autoSwitchScreenEffection = true;
    private Color _targetCameraClearColor;
    private CameraClearFlags _targetCameraClearFlag;

    /// <summary>The parent of the screen-effect object; set in the scene.</summary>
    public SceneObject? EffectionRoot { get; set; }

    /// <summary>Whether the target camera clears to a solid colour while it renders off-screen; set in the scene.</summary>
    public bool AutoChangeClearFlag { get; set; }

    public AdvObjectScreenEffection? ScreenEffectionObject { get; private set; }

    public RenderTexture? Texture { get; protected set; }

    public Camera? OffscreenTargetCamera { get; private set; }

    /// <summary>Whether the effect is on; with auto switching the object shows and hides with it. Without the object only the flag is kept.</summary>
    public bool Enable
    {
        get => _enable;
        set
        {
            if (_enable == value)
            {
                return;
            }

            _enable = value;
            if (_autoSwitchScreenEffection && ScreenEffectionObject is { } shown)
            {
                if (value && !shown.SceneObject.ActiveSelf)
                {
                    shown.Show(0f);
                }
                else if (!value && shown.SceneObject.ActiveSelf)
                {
                    shown.Hide(0f);
                }
            }

            if (!value)
            {
                ReleaseOffscreenTarget();
            }
        }
    }

    /// <summary>Makes the screen-effect object and its texture when the engine uses the effect; a missing template leaves it off.</summary>
    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var setting = engine.Settings.EngineSetting;
        if (!setting.UseScreenEffection || ScreenEffectionObject is not null)
        {
            return;
        }

        _autoSwitchScreenEffection = setting.AutoSwitchScreenEffection;
        var objectSetting = engine.Settings.ObjectSetting.ScreenEffection;
        if (engine.Loader?.Load<SceneObjectTemplate>(objectSetting.ResourcePath) is not { } template
            || template.Instantiate((EffectionRoot ?? SceneObject).Transform).GetComponent<AdvObjectScreenEffection>() is not { } effection)
        {
            return;
        }

        effection.Init(ScreenEffectionObjectId, AdvObjectBase.ObjectType.ScreenEffection, objectSetting);
        engine.ObjectManager.RegisterObject(effection, false);
        ScreenEffectionObject = effection;
        Texture = new RenderTexture(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), 16, RenderTextureFormat.ARGB32, "ScreenEffection");
        if (effection.RawImage is not null)
        {
            effection.RawImage.Texture = Texture.Texture;
        }

        effection.Hide(0f);
    }

    /// <summary>Switches the effect off without showing or hiding anything and releases the texture.</summary>
    public virtual void Uninit()
    {
        _enable = false;
        ReleaseOffscreenTarget();
        ReleaseRenderTexture();
        ScreenEffectionObject = null;
    }

    /// <summary>Has the camera render into the texture on a transparent background; nothing without a texture.</summary>
    public void SetOffscreenTarget(Camera target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Texture is null)
        {
            return;
        }

        OffscreenTargetCamera = target;
        _targetCameraClearColor = target.BackgroundColor;
        if (AutoChangeClearFlag)
        {
            _targetCameraClearFlag = target.ClearFlags;
            target.ClearFlags = CameraClearFlags.SolidColor;
        }

        target.BackgroundColor = Color.Clear;
        target.TargetTexture = Texture;
    }

    /// <summary>Has the camera render to the screen again with its own clearing.</summary>
    public void ReleaseOffscreenTarget()
    {
        if (OffscreenTargetCamera is not { } camera)
        {
            return;
        }

        camera.TargetTexture = null;
        if (AutoChangeClearFlag)
        {
            camera.ClearFlags = _targetCameraClearFlag;
        }

        camera.BackgroundColor = _targetCameraClearColor;
        OffscreenTargetCamera = null;
    }

    public void ReleaseRenderTexture()
    {
        Texture?.Dispose();
        Texture = null;
    }

    protected override void OnDestroy()
    {
        ReleaseOffscreenTarget();
        ReleaseRenderTexture();
    }
}
