using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;
using Tolvane.View.Live2D;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// The player's birthday present for an idol: she speaks her first line, the gift box comes up, the player drags it
/// onto her or skips, the box opens and she thanks the player; a fade to white leads into the birthday celebration,
/// and once that closes the server hears the present was given.
/// </summary>
/// <remarks>
/// Main thread only. Without the idol's birthday entry there is nothing to speak or show: she waits in her idle
/// motion over a plain box, both lines are skipped and the celebration too, and the read is still sent.
/// </remarks>
public sealed class IdolBirthdayPresentGiftDialogItem : InfoTriggerIdolDialogItemBase
{
    public const string GiftHierarchy = "root";
    public const string GiftTextureHierarchy = "root/root_motion/Box";
    public const string GiftTextureEffectHierarchy = "root/root_motion/Box_grow";
    public const string ShowEffectTrigger = "on";
    public const string DragBeginEffectTrigger = "drag";
    public const string DropEffectTrigger = "drop";
    public const string EnterEffectTrigger = "enter";
    public const string ExitEffectTrigger = "exit";
    public const float FadeDuration = 1.5f;
    public const float UIFadeDuration = 1.0f;
    public const float SkipDuration = 0.8f;
    public const float DescriptionImageAlpha = 0.84f;

    public const string FadeHierarchy = "Fade";
    public const string BackgroundCanvasHierarchy = "BackgroundCanvas";
    public const string BackgroundHierarchy = "BackgroundCanvas/Background";
    public const string DragAndDropHierarchy = "DragAndDrop";
    public const string DragAreaHierarchy = "DragArea";
    public const string DropAreaHierarchy = "DropArea";
    public const string GiftStartPointHierarchy = "GiftStartPoint";
    public const string GiftEffectRootHierarchy = "GiftEffectRoot";
    public const string DescriptionFrameHierarchy = "DescriptionFrame";
    public const string DescriptionImageHierarchy = "DescriptionFrame/DescriptionImage";
    public const string DescriptionTextHierarchy = "DescriptionFrame/DescriptionText";
    public const string PresentSkipButtonHierarchy = "PresentSkipButton";
    public const string SkipImageHierarchy = "PresentSkipButton/SkipImage";
    public const string SkipIconHierarchy = "PresentSkipButton/SkipIcon";
    public const string SkipTextHierarchy = "PresentSkipButton/SkipText";

    [NonSerialized]
    private IdolBirthdayPresentGift? _info;

    [NonSerialized]
    private WhiteFadeImage? _fade;

    [NonSerialized]
    private GiftDragAndDrop? _dragDropController;

    [NonSerialized]
    private Engine.Transform? _dropArea;

    [NonSerialized]
    private Engine.Transform? _giftStartPoint;

    [NonSerialized]
    private Engine.Transform? _giftEffectRoot;

    [NonSerialized]
    private SceneObject? _backgroundCanvas;

    [NonSerialized]
    private BackgroundController? _background;

    [NonSerialized]
    private SceneObject? _descriptionFrame;

    [NonSerialized]
    private SimpleButton? _presentSkipButton;

    [NonSerialized]
    private Engine.UI.Graphic[] _instructions = [];

    [NonSerialized]
    private Engine.UI.Graphic? _descriptionImage;

    [NonSerialized]
    private Sprite? _giftSprite;

    [NonSerialized]
    private Sprite? _giftEffectSprite;

    [NonSerialized]
    private GiftBoxEffect? _giftBox;

    [NonSerialized]
    private TweenSingle? _presentPopTween;

    [NonSerialized]
    private EventGroup? _firstEventGroup;

    [NonSerialized]
    private bool _waitingFirstVoice;

    /// <summary>The box was dropped on the idol or sent by the skip button; it no longer follows the drag.</summary>
    public bool DroppedGift { get; private set; }

    /// <summary>The closing fade has started; later close requests do nothing.</summary>
    public bool OnStartFadeOut { get; private set; }

    /// <summary>The gift box's effect, once the popup is open.</summary>
    public GiftBoxEffect? GiftBox => _giftBox;

    /// <inheritdoc/>
    public override bool EnableBackKey => false;

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => SoundDM.GetCueInfo(SoundEvent.IdolBirthdayStart);

    /// <inheritdoc/>
    public override float TargetEventGroupDelay => 1f;

    /// <inheritdoc/>
    public override float BackgroundEffectSEDelay => 0.19f;

    /// <inheritdoc/>
    public override bool AutoPlayVoiceMotion => false;

    /// <inheritdoc/>
    public override bool PopMessage => false;

    /// <summary>Takes the record; every close first plays the fade to white.</summary>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _info = parameter?.Get<IInfoTrigger?>(InfoParamKey) as IdolBirthdayPresentGift;
        DialogBase.PreCloseCallback = StartCloseAnimation;
    }

    /// <summary>Finds the popup's parts and wires the box's drag and drop and the skip button.</summary>
    public override void OnCreate()
    {
        base.OnCreate();
        _fade = new WhiteFadeImage(Find<Image>(FadeHierarchy));
        _dragDropController = Find<GiftDragAndDrop>(DragAndDropHierarchy);
        _dropArea = SceneObject.FindChild(DropAreaHierarchy)?.Transform;
        _giftStartPoint = SceneObject.FindChild(GiftStartPointHierarchy)?.Transform;
        _giftEffectRoot = SceneObject.FindChild(GiftEffectRootHierarchy)?.Transform;
        _backgroundCanvas = SceneObject.FindChild(BackgroundCanvasHierarchy);
        _background = Find<BackgroundController>(BackgroundHierarchy);
        _descriptionFrame = SceneObject.FindChild(DescriptionFrameHierarchy);
        _presentSkipButton = Find<SimpleButton>(PresentSkipButtonHierarchy);
        _descriptionImage = Find<Engine.UI.Graphic>(DescriptionImageHierarchy);
        _instructions = [.. new[] { SkipImageHierarchy, SkipIconHierarchy, SkipTextHierarchy, DescriptionTextHierarchy }.Select(Find<Engine.UI.Graphic>).OfType<Engine.UI.Graphic>()];
        _presentSkipButton?.AddEvent(InputEventType.OnClick, OnPresentSkip);
        if (_dragDropController is { } controller)
        {
            controller.DragArea = Find<RectTransform>(DragAreaHierarchy);
            controller.OnDragBeginEvent += OnGiftDragBegin;
            controller.OnDropEvent += OnGiftDrop;
            controller.OnEnterEvent += _ => _giftBox?.SetTrigger(EnterEffectTrigger);
            controller.OnExitEvent += _ => _giftBox?.SetTrigger(ExitEffectTrigger);
        }
    }

    /// <summary>The model with its lines, the idol's background and the gift's two pictures, side by side.</summary>
    public override IAsyncOperation? LoadAssets()
    {
        _dragDropController?.SceneObject.SetActive(false);
        _presentSkipButton?.SceneObject.SetActive(false);
        var loads = new List<IAsyncOperation?> { base.LoadAssets() };
        if (_info is not { } info)
        {
            return loads[0];
        }

        loads.Add(LoadBackground(info.BackgroundTheme, _background));
        if (info.FirstMotion is { } first)
        {
            loads.Add(EventGroupFactory.CreateFromVoiceMotionAsync(first, info.Suit.SuitId, group => _firstEventGroup = group));
        }

        loads.Add(LoadSprite(info.GiftAssetPath, sprite => _giftSprite = sprite));
        loads.Add(LoadSprite(info.GiftEffectAssetPath, sprite => _giftEffectSprite = sprite));
        return new MixedAsyncOperation([.. loads.OfType<IAsyncOperation>()]);
    }

    /// <summary>Places the box at its start, with its sound and pictures, and clears the white cover; the first line follows.</summary>
    public override void OnOpen()
    {
        _backgroundCanvas?.SetActive(false);
        _backgroundCanvas?.SetActive(true);
        if (AuraEffect is { } effect)
        {
            // The popup's effect root sizes the box's sprites to the screen's pixels, before the camera that draws them.
            if (_giftEffectRoot is { } effects)
            {
                effect.Transform.SetParent(effects, worldPositionStays: false);
            }

            var box = new GiftBoxEffect(effect);
            _giftBox = box;
            if (_giftStartPoint is { } start)
            {
                box.Position = start.Position;
                _dragDropController?.DragObject?.Transform.Position = start.Position;
            }

            if (effect.FindChild(GiftHierarchy) is { } root)
            {
                root.Transform.LocalPosition -= System.Numerics.Vector3.UnitZ;
            }

            box.SetSprites(GiftTextureHierarchy, _giftSprite, GiftTextureEffectHierarchy, _giftEffectSprite);
        }

        DialogSound.Play(_info?.GiftAppearSoundCueInfo);
        DroppedGift = false;
        _fade?.Fade(FadeDuration, 0f, FadeDuration, PlayFirstVoice);
        OnStartFadeOut = false;
        base.OnOpen();
    }

    /// <summary>The box's effect goes, the celebration opens, and its close tells the server the present was given.</summary>
    public override void OnClose()
    {
        if (SceneObject.IsAlive(AuraEffect))
        {
            AuraEffect.Destroy();
        }

        AuraEffect = null;
        _giftBox = null;
        _fade?.Kill();
        _presentPopTween?.Kill();
        if (_info is { } info)
        {
            var idolId = info.IdolId;
            void Read() => InfoTriggerDM.ReadInfoTrigger(Tolvane.DM.Dbapi.InfoTrigger.IdolBirthdayPresentGift, idolId, null);
            if (HasCelebration(idolId))
            {
                EffectDialog.Open<IdolBirthdayEffectDialogItem>(AssetPath.IdolBirthdayEffectDialogItemPath, IdolBirthdayEffectDialogItem.CreateParameter(HomeDM.GetIdolBirthdayDialogInfo(idolId, isMessagePop: true)), Read);
            }
            else
            {
                Read();
            }
        }

        base.OnClose();
    }

    /// <summary>Steps two to four of giving the gift: the drop, then her thanks once the box has opened.</summary>
    public void OnSuccess() => Scheduler.DelayFrame(() =>
    {
        _giftBox?.SetTrigger(DropEffectTrigger);
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.ValentineGiftDrop));
        StartRoutine(PlayVoiceWhenOpened());
    });

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_giftBox is { } box && !DroppedGift && _dragDropController?.DragObject is { } drag)
        {
            box.Position = drag.Transform.Position;
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        StopFirstVoiceListening();
        _giftBox?.KillSlide();
        base.OnFinish();
    }

    /// <summary>She thanks the player with the received line; without the birthday entry she only waits.</summary>
    protected override ShownIdol? Shown(IInfoTrigger record) =>
        record is IdolBirthdayPresentGift gift ? new ShownIdol(gift.Suit, gift.BirthdayIdolVoiceMotion, gift.WaitMotion, gift.Message) : null;

    private static bool HasCelebration(int idolId) => Wendrel.State.Inst?.HomeState.IdolBirthdayCelebrationInfoDict?.ContainsKey(idolId) == true;

    private static IAsyncOperation? LoadSprite(string? path, Action<Sprite> loaded) =>
        path is { Length: > 0 } && AssetLoader.Exists<Sprite>(path)
            ? AssetLoader.LoadAsync<Sprite>(path, sprite =>
            {
                sprite.Texture?.WrapMode = TextureWrapMode.Clamp;
                loaded(sprite);
            })
            : null;

    private T? Find<T>(string path)
        where T : Component => SceneObject.FindChild(path)?.GetComponent<T>();

    // Her first line; without one, or without a model, the instructions come at once.
    private void PlayFirstVoice()
    {
        _waitingFirstVoice = true;
        if (IdolModel is { } model && _firstEventGroup is { } first)
        {
            model.OnVoiceEnd += OnFirstVoiceEnd;
            model.OnVoiceMotionEnd += OnFirstVoiceMotionEnd;
            if (model.Play(first))
            {
                return;
            }
        }

        OnFirstVoiceEnd(null);
    }

    private void OnFirstVoiceMotionEnd() => OnFirstVoiceEnd(null);

    // The box can now be given: the drag, the skip button and the instructions fade in.
    private void OnFirstVoiceEnd(SoundCueInfo? cue)
    {
        if (!_waitingFirstVoice)
        {
            return;
        }

        StopFirstVoiceListening();
        _dragDropController?.SceneObject.SetActive(true);
        _presentSkipButton?.SceneObject.SetActive(true);
        _presentPopTween?.Kill();
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = UIFadeDuration };
        tween.OnStart(_ => _giftBox?.SetTrigger(ShowEffectTrigger));
        tween.OnUpdate(step => SetInstructionsAlpha(step.Value));
        tween.OnComplete(_ => SetInstructionsAlpha(1f));
        _presentPopTween = tween;
        SetInstructionsAlpha(0f);
        tween.Start();
    }

    private void StopFirstVoiceListening()
    {
        _waitingFirstVoice = false;
        if (IdolModel is { } model)
        {
            model.OnVoiceEnd -= OnFirstVoiceEnd;
            model.OnVoiceMotionEnd -= OnFirstVoiceMotionEnd;
        }
    }

    private void SetInstructionsAlpha(float alpha)
    {
        foreach (var graphic in _instructions)
        {
            graphic.Color = graphic.Color with { A = alpha };
        }

        _descriptionImage?.Color = _descriptionImage.Color with { A = DescriptionImageAlpha * alpha };
    }

    private void OnGiftDragBegin(DraggableEventData data)
    {
        _giftBox?.SetTrigger(DragBeginEffectTrigger);
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.ValentineGiftHold));
    }

    private void OnGiftDrop(DroppableEventData data)
    {
        DroppedGift = true;
        GiveGift();
    }

    // The skip button carries the box up to her in its own time, then gives it as a drop would.
    private void OnPresentSkip()
    {
        _presentSkipButton?.SceneObject.SetActive(false);
        _descriptionFrame?.SetActive(false);
        DroppedGift = true;
        if (_giftBox is not { } box || _giftStartPoint is not { } start || _dropArea is not { } drop)
        {
            GiveGift();
            return;
        }

        box.Slide(start.Position.Y, drop.Position.Y, SkipDuration, () =>
        {
            box.Position = drop.Position;
            GiveGift();
        });
    }

    private void GiveGift()
    {
        _descriptionFrame?.SetActive(false);
        _presentSkipButton?.SceneObject.SetActive(false);
        _dragDropController?.SceneObject.SetActive(false);
        OnSuccess();
    }

    private IEnumerator PlayVoiceWhenOpened()
    {
        while (_giftBox is { AnimationEnded: false })
        {
            yield return null;
        }

        PlayVoiceMotion();
    }

    // Every close fades to white first; a second request while it runs is ignored.
    private void StartCloseAnimation(Action continuation)
    {
        if (OnStartFadeOut)
        {
            return;
        }

        OnStartFadeOut = true;
        DialogBase.ButtonPattern1Active = false;
        _fade?.Fade(0f, 1.1f, FadeDuration, continuation);
    }
}
