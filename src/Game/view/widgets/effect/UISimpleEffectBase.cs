using System.Numerics;
using Engine;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common.Effect;

/// <summary>The base of every content of the simple UI effect dialog: what the frame asks of it and the hooks the frame calls.</summary>
/// <remarks>
/// Main thread only. A content that wants a system voice puts its cue in its parameter bag under
/// <see cref="SystemVoiceKey"/>; a delayed voice still pending when the dialog closes is dropped.
/// </remarks>
public abstract class UISimpleEffectBase : ViewBase
{
    /// <summary>The key of an optional voice cue in the content's parameter bag.</summary>
    public const string SystemVoiceKey = "SystemVoiceKey";

    private UISimpleEffectDialog? _dialogBase;
    private SoundCueInfo? _systemVoice;
    private IScheduleWorker? _voiceScheduler;

    /// <summary>Whether the scene behind is blurred.</summary>
    public virtual bool BackgroundBlur => true;

    /// <summary>Whether the dialog framework's grey-out is used instead of the frame's own backdrop fade.</summary>
    public virtual bool UseBaseGrayout => false;

    /// <summary>Seconds over which the frame's backdrop darkens before the effect starts; 0 for none.</summary>
    public virtual float BackgroundFadeOutDuration => 0f;

    /// <summary>Whether the frame shows its tap-the-screen animation.</summary>
    public virtual bool ShowTapScreen => false;

    /// <summary>Seconds between the effect's start and its system voice.</summary>
    public virtual float SystemVoicePlayDelayTime => 0f;

    /// <summary>The sound played when the effect starts, or none.</summary>
    public virtual SoundCueInfo? EffectSE => null;

    /// <summary>The frame that holds this content.</summary>
    protected UISimpleEffectDialog? DialogBase => _dialogBase;

    /// <summary>The assets the dialog waits for before it opens; none to wait for nothing.</summary>
    public virtual IAsyncOperation? LoadAssets() => null;

    /// <summary>A tap on the screen (or the back key): closes the dialog at once.</summary>
    public virtual void OnTapButton() => _dialogBase?.CloseImmediately(false);

    public void SetDialogBase(UISimpleEffectDialog dialog) => _dialogBase = dialog;

    /// <summary>Takes the system voice from the bag, then hands the bag to <see cref="OnSetup"/>.</summary>
    public void Setup(IMemory? parameter)
    {
        if (parameter is not null && parameter.Contains(SystemVoiceKey))
        {
            _systemVoice = parameter.Get<SoundCueInfo?>(SystemVoiceKey);
        }

        OnSetup(parameter);
    }

    /// <summary>Plays the effect sound, and the system voice at once or after its delay.</summary>
    public void PlaySound()
    {
        DialogSound.Play(EffectSE);
        if (_systemVoice is not { } voice)
        {
            return;
        }

        if (SystemVoicePlayDelayTime > 0f)
        {
            _voiceScheduler = Scheduler.DelaySeconds(SystemVoicePlayDelayTime, () =>
            {
                DialogSound.Play(voice);
                _voiceScheduler = null;
            }, Scheduler.WorkerLifeTime.Default);
        }
        else
        {
            DialogSound.Play(voice);
        }
    }

    /// <summary>The dialog closes: a pending voice is dropped, then <see cref="OnCloseEffect"/>.</summary>
    public void OnClose()
    {
        Scheduler.Stop(_voiceScheduler);
        _voiceScheduler = null;
        OnCloseEffect();
    }

    /// <summary>Parents an object inside the effect canvas, on the "UI" layer.</summary>
    public void SetUIEffectObject(SceneObject effect, bool worldPositionStays) => Place(effect, _dialogBase?.UIRoot, worldPositionStays, null);

    /// <summary>Parents an object in front of the effect canvas, on the "UI" layer, sorted just above it.</summary>
    public void SetFrontEffectObject(SceneObject effect, bool worldPositionStays) => Place(effect, _dialogBase?.FrontEffectRoot, worldPositionStays, 1);

    /// <summary>Parents an object behind the effect canvas, on the "UI" layer, sorted just below it.</summary>
    public void SetBackEffectObject(SceneObject effect, bool worldPositionStays) => Place(effect, _dialogBase?.BackEffectRoot, worldPositionStays, -1);

    /// <summary>Moves the scale out of the object: its position divided by its scale, its scale one.</summary>
    public static void FitPositionFromScale(SceneObject effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        var transform = effect.Transform;
        transform.LocalPosition /= transform.LocalScale;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Puts the object at depth 0 where it is.</summary>
    public static void FitPositionZ(SceneObject effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        var position = effect.Transform.LocalPosition;
        effect.Transform.LocalPosition = position with { Z = 0f };
    }

    protected virtual void OnSetup(IMemory? parameter)
    {
    }

    /// <summary>The effect starts: the dialog is open and its backdrop fade, if any, has ended.</summary>
    public virtual void OnStartEffect()
    {
    }

    protected virtual void OnCloseEffect()
    {
    }

    private void Place(SceneObject effect, Transform? parent, bool worldPositionStays, int? sortingOffset)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.Transform.SetParent(parent, worldPositionStays);
        ViewUtility.SetLayerRecursively(effect, LayerMask.NameToLayer(UISimpleEffectDialog.UILayerName));
        if (sortingOffset is { } offset && _dialogBase is { } dialog)
        {
            ViewUtility.SetSortingOrderRecursively(effect, dialog.UIEffectSortingOrder + offset);
        }
    }
}
