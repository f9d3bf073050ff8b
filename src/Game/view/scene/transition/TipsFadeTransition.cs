using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.SceneTransition;
using Tolvane.View.Common.Dialog;

namespace Tolvane.Extends;

/// <summary>The fade that shows the tips interface, rendered off screen, over the changing scene.</summary>
/// <remarks>
/// Main thread only. The tips camera draws into a screen-sized texture from the awakening to the end of the fade-in;
/// the covered screen turns white while the cover holds. The tap catcher is off while any dialog is open.
/// </remarks>
public class TipsFadeTransition : TolvaneBaseTransition
{
#pragma warning disable CS0649 // Set by the template.
    private Camera? _uiCamera;
    private Camera? _renderTextureCamera;
    private CanvasGroup? _group;
    private RawImage? _renderImage;
    private SceneObject? _touchCollider;
#pragma warning restore CS0649

    [NonSerialized]
    private RenderTexture? _targetTexture;

    [NonSerialized]
    private float _deltatime;

    /// <summary>The texture the tips interface is drawn into; none once the fade-in has ended.</summary>
    public RenderTexture? TargetTexture => _targetTexture;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        SetAlpha(0f);
        _targetTexture = new RenderTexture(Screen.Width, Screen.Height, 0, RenderTextureFormat.Default, nameof(TipsFadeTransition));
        if (_uiCamera is not null)
        {
            _uiCamera.TargetTexture = _targetTexture;
        }

        if (_renderImage is not null)
        {
            _renderImage.Texture = _targetTexture.Texture;
        }

        ClearDepthOnly();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var catchTaps = !Base.ExistAnyDialog;
        if (_touchCollider is not null && _touchCollider.ActiveSelf != catchTaps)
        {
            _touchCollider.SetActive(catchTaps);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinishSceneLoad()
    {
        _deltatime = 0f;
        base.OnFinishSceneLoad();
    }

    /// <inheritdoc/>
    protected override void SceneOutTransition()
    {
        _deltatime += Time.DeltaTime;
        SetAlpha(Math.Clamp(_deltatime * 2f, 0f, 1f));
        if (_deltatime >= TolvaneFadeTransition.FadeOutTime)
        {
            NoticeMessageFinishOutTransition();
            SetAlpha(1f);
            _deltatime = 0f;
            CurrentState = State.Hold;
            if (_renderTextureCamera is not null)
            {
                _renderTextureCamera.ClearFlags = CameraClearFlags.SolidColor;
                _renderTextureCamera.BackgroundColor = Color.White;
            }
        }
    }

    /// <inheritdoc/>
    protected override void WaitInTransition()
    {
        if (SceneTransitionManager.Instance.IsReadyInTransition)
        {
            CurrentState = State.SceneInTransition;
            ClearDepthOnly();
        }
    }

    /// <inheritdoc/>
    protected override void SceneInTransition()
    {
        _deltatime += Time.DeltaTime;
        SetAlpha(Math.Clamp(1f - (_deltatime * 2f), 0f, 1f));
        if (_deltatime >= TolvaneFadeTransition.FadeInTime)
        {
            CurrentState = State.None;
            _deltatime = 0f;
            NoticeMessageFinishInTransition();
            ReleaseTexture();
            SceneObject.Destroy();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ReleaseTexture();

    private void ClearDepthOnly()
    {
        if (_renderTextureCamera is not null)
        {
            _renderTextureCamera.ClearFlags = CameraClearFlags.Depth;
        }
    }

    private void ReleaseTexture()
    {
        if (_targetTexture is null)
        {
            return;
        }

        if (_uiCamera is not null)
        {
            _uiCamera.TargetTexture = null;
        }

        _targetTexture.Dispose();
        _targetTexture = null;
    }

    private void SetAlpha(float alpha)
    {
        if (_group is not null)
        {
            _group.Alpha = alpha;
        }
    }
}
