using System.Numerics;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;

namespace Tolvane.View.Common.Dialog;

/// <summary>An info-trigger popup in which an idol speaks one voice line, then its message pops; the frame then shows its buttons.</summary>
/// <remarks>
/// Main thread only. The concrete item loads the model (<see cref="SetupIdolModel"/>) and sets the two timelines; the
/// scene's own idol is hidden while the popup shows. A voice line that cannot play counts as ended at once.
/// </remarks>
public abstract class InfoTriggerCommonLive2DDialogItemBase : InfoTriggerDialogItemBase, ILive2DDialogContent
{
    public const string SkipButtonHierarchy = Live2DDialogStage.SkipButtonHierarchy;
    public const string MessageFrameHierarchy = Live2DDialogStage.MessageFrameHierarchy;
    public const string MessageHierarchy = Live2DDialogStage.MessageHierarchy;
    public const string CanvasHierarchy = Live2DDialogStage.CanvasHierarchy;
    public const string ImageHierarchy = Live2DDialogStage.ImageHierarchy;
    public const string CameraHierarchy = Live2DDialogStage.CameraHierarchy;
    public const float IdolScale = Live2DDialogStage.IdolScale;
    public const float SkipTime = Live2DDialogStage.SkipTime;

    public static readonly Vector3 IdolPosition = Live2DDialogStage.IdolPosition;

    [NonSerialized]
    private readonly Live2DDialogStage _stage;

    protected InfoTriggerCommonLive2DDialogItemBase() => _stage = new Live2DDialogStage(this);

    public EventGroup? TargetEventGroup { get; set; }

    public EventGroup? WaitEventGroup { get; set; }

    public IdolModel? IdolModel => _stage.IdolModel;

    public RawImage? IdolImage => _stage.IdolImage;

    public RectTransform? MessageFrame => _stage.MessageFrame;

    public Engine.SceneObject? SkipButtonObject => _stage.SkipButton?.SceneObject;

    public virtual float TargetEventGroupDelay => 0f;

    public virtual float MessageFramePosYBase => 128f;

    public virtual float BackgroundEffectSEDelay => 0f;

    public virtual bool UseSkipButton => true;

    public virtual bool AutoPlayVoiceMotion => true;

    public virtual bool PopMessage => true;

    public virtual string Message => string.Empty;

    public virtual SoundCueInfo? BackgroundSoundEffect => SoundDM.GetCueInfo(SoundEvent.CommonContentIdolBackgroundEffect);

    public virtual bool AutoPlayBackgroundSoundEffect => true;

    /// <summary>The scene's idol-showing entry point; the current scene's is taken at the creation when none is set.</summary>
    protected ILive2DEntryPoint? EntryPoint
    {
        get => _stage.EntryPoint;
        set => _stage.EntryPoint = value;
    }

    /// <inheritdoc/>
    public override void OnCreate() => _stage.Create(SceneObject, "InfoTriggerLive2D");

    /// <summary>Takes the model the concrete item loaded and puts it in front of the item's camera.</summary>
    public void SetupIdolModel(IdolModel model) => _stage.SetupIdolModel(model);

    public void ResetIdolImageColor() => _stage.ResetIdolImageColor();

    /// <summary>Starts the voice line; the opening does so itself unless <see cref="AutoPlayVoiceMotion"/> is false.</summary>
    public void PlayVoiceMotion() => _stage.PlayVoiceMotion();

    public void ShowMessageAnimation() => _stage.ShowMessageAnimation();

    public void HideMessageFrame() => _stage.HideMessageFrame();

    public void StopVoiceMotion() => _stage.StopVoiceMotion();

    /// <summary>Stops listening for the voice's end and hides the skip button, for an item that handles the end itself.</summary>
    public void EndVoice() => _stage.EndVoice();

    /// <inheritdoc/>
    public override void OnOpen() => _stage.Open();

    /// <inheritdoc/>
    public override void OnClose() => _stage.Close();

    /// <inheritdoc/>
    public override ICompleter StartAnimation() => new Completer(_stage.StartAnimation);

    /// <summary>The voice ended, or the skip button was pressed (no cue): the message pops, or the opening ends.</summary>
    /// <remarks>A skip leaves the voice playing.</remarks>
    public virtual void OnVoiceEnd(SoundCueInfo? cue)
    {
        _stage.EndVoice();
        if (PopMessage)
        {
            ShowMessageAnimation();
            return;
        }

        StopVoiceMotion();
        _stage.CompleteOpening();
    }

    public virtual void OnMessageAnimationEnd(ITween<float> tween) => _stage.EndMessage();

    /// <inheritdoc/>
    protected override void OnFinish() => _stage.Finish();
}
