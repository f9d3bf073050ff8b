using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Live2D;

namespace Tolvane.View.Common.Dialog;

/// <summary>An effect content that shows an idol model rendered into a picture, plays its voice-motion, offers a skip and then pops up a message.</summary>
/// <remarks>
/// Main thread only. The derived content hands in the model (<see cref="SetupIdolModel"/>) and the motions; the
/// scene's own idol is hidden while the dialog shows and comes back on its close. Timings run on the game
/// scheduler and the tween engine.
/// </remarks>
public abstract class EffectLive2DDialogItemBase : EffectDialogItemBase, ILive2DDialogContent
{
    public const string SkipButtonHierarchy = Live2DDialogStage.SkipButtonHierarchy;
    public const string MessageFrameHierarchy = Live2DDialogStage.MessageFrameHierarchy;
    public const string MessageHierarchy = Live2DDialogStage.MessageHierarchy;
    public const string CanvasHierarchy = Live2DDialogStage.CanvasHierarchy;
    public const string ImageHierarchy = Live2DDialogStage.ImageHierarchy;
    public const string CameraHierarchy = Live2DDialogStage.CameraHierarchy;

    /// <summary>The delay of the skip button after the voice-motion starts, in seconds.</summary>
    public const float SkipTime = Live2DDialogStage.SkipTime;

    /// <summary>The factor applied to the model's local position and scale.</summary>
    public const float IdolScale = Live2DDialogStage.IdolScale;

    /// <summary>How long the model's picture takes to fade in, in seconds.</summary>
    public const float FadeDuration = Live2DDialogStage.FadeDuration;

    /// <summary>The wait before the message pops up, in seconds.</summary>
    public const float MessageDelay = Live2DDialogStage.MessageDelay;

    /// <summary>How long the message takes to pop up, in seconds.</summary>
    public const float MessageDuration = Live2DDialogStage.MessageDuration;

    /// <summary>The offset added to the model's local position.</summary>
    public static readonly Vector3 IdolPosition = Live2DDialogStage.IdolPosition;

    [NonSerialized]
    private readonly Live2DDialogStage _stage;

    protected EffectLive2DDialogItemBase() => _stage = new Live2DDialogStage(this);

    public IdolModel? IdolModel => _stage.IdolModel;

    /// <summary>The voice-motion to play.</summary>
    public EventGroup? TargetEventGroup { get; protected set; }

    /// <summary>The idle motion.</summary>
    public EventGroup? WaitEventGroup { get; protected set; }

    public RawImage? IdolImage => _stage.IdolImage;

    public Camera? IdolCamera => _stage.IdolCamera;

    public RectTransform? MessageFrame => _stage.MessageFrame;

    public SimpleButton? SkipButton => _stage.SkipButton;

    /// <summary>The picture the camera renders the model into; none before the creation and after the finish.</summary>
    public RenderTexture? Texture => _stage.Texture;

    public virtual float TargetEventGroupDelay => 0f;

    public virtual float MessageFramePosYBase => 128f;

    public virtual float BackgroundEffectSEDelay => 0f;

    public virtual bool UseSkipButton => true;

    public virtual string Message => string.Empty;

    public virtual bool IsMessagePop => true;

    public virtual SoundCueInfo? BackgroundSoundEffect => SoundDM.GetCueInfo(SoundEvent.CommonContentIdolBackgroundEffect);

    public virtual bool AutoPlayBackgroundSoundEffect => true;

    public virtual bool AutoPlayVoiceMotion => true;

    /// <summary>The scene's idol-showing entry point; the current scene's is taken at the creation when none is set.</summary>
    protected ILive2DEntryPoint? EntryPoint
    {
        get => _stage.EntryPoint;
        set => _stage.EntryPoint = value;
    }

    public override void OnCreate()
    {
        _stage.Create(SceneObject, "EffectLive2D");
        DialogBase.TapScreenButton?.SetActive(false);
    }

    /// <summary>Takes the model the derived content loaded and puts it in front of the content's camera.</summary>
    public void SetupIdolModel(IdolModel im) => _stage.SetupIdolModel(im);

    public override void OnOpen() => _stage.Open();

    public override void OnClose() => _stage.Close();

    /// <summary>The picture shows the model at full strength.</summary>
    public void ResetIdolImageColor() => _stage.ResetIdolImageColor();

    public void HideMessageFrame() => _stage.HideMessageFrame();

    /// <summary>The opening: the picture fades in, the model idles, and its voice-motion starts; it completes once the voice ended and the message stands.</summary>
    public override ICompleter StartAnimation() => new Completer(_stage.StartAnimation);

    /// <summary>Plays the voice-motion, the background sound and shows the skip button, each after its delay.</summary>
    public void PlayVoiceMotion() => _stage.PlayVoiceMotion();

    /// <summary>Stops and forgets the pending delayed steps.</summary>
    public void StopVoiceMotion() => _stage.StopVoiceMotion();

    /// <summary>Pops the message frame up after its delay.</summary>
    public void ShowMessageAnimation() => _stage.ShowMessageAnimation();

    /// <summary>The model shown is swapped for the one of the next performance: it waits and is listened to again, its picture fading in as at the opening.</summary>
    public void RestartIdol() => _stage.StartAnimation(static () => { });

    void ILive2DDialogContent.OnVoiceEnd(SoundCueInfo? cue) => OnVoiceEnd(cue);

    void ILive2DDialogContent.OnMessageAnimationEnd(ITween<float> tween) => OnMessageAnimationEnd(tween);

    /// <summary>The voice ended, or the skip button was pressed (no cue): the tap button shows, then the message pops or the opening ends.</summary>
    /// <remarks>A skip leaves the voice playing.</remarks>
    protected virtual void OnVoiceEnd(SoundCueInfo? cue)
    {
        _stage.EndVoice();
        DialogBase.TapScreenButton?.SetActive(true);
        if (IsMessagePop)
        {
            ShowMessageAnimation();
            return;
        }

        StopVoiceMotion();
        _stage.CompleteOpening();
    }

    /// <summary>The voice end's own part, for a content that goes on by itself: the skip button goes and the model is no longer listened to.</summary>
    protected void EndVoice() => _stage.EndVoice();

    /// <summary>Ends the opening, for a content that pops no message.</summary>
    protected void CompleteOpening() => _stage.CompleteOpening();

    protected virtual void OnMessageAnimationEnd(ITween<float> tween) => _stage.EndMessage();

    protected override void OnFinish() => _stage.Finish();
}
