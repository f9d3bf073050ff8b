using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// The player's birthday greeting: it opens white and clears over the birthday effects with the favourite idol's
/// flash, plays the celebration sounds and pops the greeting; the third anniversary's look adds its own effect.
/// </summary>
/// <remarks>Main thread only. The look follows the anniversary switch at the popup's creation.</remarks>
public sealed class UserBirthdayDialogItem : InfoTriggerCommonDialogItemBase
{
    public const float FadeTime = 0.4f;
    public const float SeDelayTime = 0.4f;
    public const string FadeHierarchy = "Fade";
    public const string BackgroundCanvasHierarchy = "BackgroundCanvas";
    public const string BackgroundOldHierarchy = "BackgroundCanvas/BackgroundOld";
    public const string Background3rdHierarchy = "BackgroundCanvas/Background3rd";
    public const string MessageCanvasHierarchy = "MessageCanvas";

    [NonSerialized]
    private UserBirthday? _info;

    [NonSerialized]
    private WhiteFadeImage? _fade;

    [NonSerialized]
    private SceneObject? _extensionEffect;

    [NonSerialized]
    private IScheduleWorker? _seWorker;

    [NonSerialized]
    private bool _anniversary;

    /// <summary>The anniversary's extra effect, once loaded; none outside the anniversary.</summary>
    public SceneObject? ExtensionEffect => _extensionEffect;

    /// <inheritdoc/>
    public override Vector2 AuraEffectLocalPosition => _anniversary ? new Vector2(0f, -0.7f) : Vector2.Zero;

    /// <inheritdoc/>
    public override Vector2 UIEffectLocalPosition => _anniversary ? Vector2.Zero : new Vector2(0f, 50f);

    /// <inheritdoc/>
    public override bool EnableTapScreenButton => true;

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => SoundDM.GetCueInfo(SoundEvent.UserBirthdayStart);

    /// <inheritdoc/>
    public override string Message => _info?.Message ?? string.Empty;

    /// <inheritdoc/>
    public override float MessageTweenDelay => 1.5f;

    /// <inheritdoc/>
    public override float MessageAnchoredDistance => 80f;

    /// <inheritdoc/>
    public override string MessageFrameHierarchy => "MessageCanvas/FramePanel/MessageFrame";

    /// <inheritdoc/>
    public override string MessageHierarchy => "MessageCanvas/FramePanel/MessageFrame/Message";

    private static SoundCueInfo? BackgroundSound => SoundDM.GetCueInfo(SoundEvent.CommonContentIdolBackgroundEffect);

    /// <summary>Takes the record and starts fully white.</summary>
    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<IInfoTrigger?>(InfoParamKey) as UserBirthday;
        _anniversary = IsOpen3rdUserBirthday;
        _fade = new WhiteFadeImage(SceneObject.FindChild(FadeHierarchy)?.GetComponent<Image>());
        _fade.SetAlpha(1f);
        _fade.SetActive(true);
    }

    /// <summary>The anniversary's effect, on the forefront canvas, scaled like the main effect and hidden until the opening.</summary>
    public override IAsyncOperation? LoadAssets()
    {
        if (!_anniversary || _info?.ExtensionEffectAssetPath is not { } path || !AssetLoader.Exists<SceneObjectTemplate>(path))
        {
            return null;
        }

        var loads = new List<IAsyncOperation>();
        var scale = InfoTriggerDialog.EffectScale();
        RewardDialog.LoadEffect(loads, path, ForefrontCanvas.Instance.Canvas.Transform, new Vector3(0f, 0f, 4f), effect => _extensionEffect = effect, new Vector3(scale));
        return loads[0];
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        foreach (var path in new[] { BackgroundCanvasHierarchy, MessageCanvasHierarchy })
        {
            if (SceneObject.FindChild(path)?.GetComponent<RectTransform>() is { } rect)
            {
                rect.Pivot = new Vector2(0.5f, 0.5f);
                DialogRegistry.Stretch(rect);
            }
        }

        if (_info?.MainEffectTrigger is { Length: > 0 } trigger)
        {
            MainEffect?.GetComponent<Animator>()?.SetTrigger(trigger);
        }

        _fade?.Fade(1f, 0f, FadeTime, () => _fade?.SetActive(false));
        _seWorker = Scheduler.DelaySeconds(SeDelayTime, () =>
        {
            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonGetContent));
            DialogSound.Play(BackgroundSound);
        });
        if (_extensionEffect is { } extension)
        {
            ViewUtility.SetLayerRecursively(extension, LayerMask.NameToLayer("UI"));
            extension.SetActive(true);
        }

        SceneObject.FindChild(_anniversary ? BackgroundOldHierarchy : Background3rdHierarchy)?.SetActive(false);
    }

    /// <summary>Stops the celebration's background sound, and its start when it is still due.</summary>
    public override void OnClose()
    {
        Scheduler.Stop(_seWorker);
        _seWorker = null;
        Sound.Instance.Stop(BackgroundSound, ignoresReleaseTime: false);
        _fade?.Kill();
        base.OnClose();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (SceneObject.IsAlive(_extensionEffect))
        {
            _extensionEffect.Destroy();
        }

        _extensionEffect = null;
    }
}
