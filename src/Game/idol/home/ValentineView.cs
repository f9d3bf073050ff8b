using System.Collections;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Tolvane.View.Home;

/// <summary>
/// The valentine gift view: the gift box to drag onto the idol or send with the skip button, its effect, the labels of
/// the days before the valentine day, of a player without gift and after the gift; the rules and shop buttons; the
/// request, the idol's reaction and the sticker reward.
/// </summary>
/// <remarks>Main thread only. Every trigger is skipped while no effect is loaded.</remarks>
public sealed class ValentineView : ViewBase, IGiveGiftView
{
    public const string ShowEffectTrigger = "on";
    public const string DragBeginEffectTrigger = "drag";
    public const string DropEffectTrigger = "drop";
    public const string EnterEffectTrigger = "enter";
    public const string ExitEffectTrigger = "exit";
    public const string HideEffectTrigger = "off";

    /// <summary>The seconds the skip button's box takes to reach the idol.</summary>
    public const float SkipSeconds = 0.8f;

    private EntryPoint? _entryPoint;
    private GiftBoxEffect? _giftBox;
    private Sprite? _giftSprite;
    private Sprite? _giftEffectSprite;

    public GiftDragAndDrop? DragDropController { get; set; }

    public Transform? EffectParent { get; set; }

    public RawImage? GiftInfo { get; set; }

    public SceneObject? DefaultLabel { get; set; }

    public SceneObject? ValentineLabel { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? ShopButton { get; set; }

    public SceneObject? DescriptionFrame { get; set; }

    public SceneObject? NoGiftLabel { get; set; }

    public LocalizedText? NoGiftLabelText { get; set; }

    public SceneObject? BeforeGiveLabel { get; set; }

    public SceneObject? AfterGiveLabel { get; set; }

    public SimpleButton? GiftSkipButton { get; set; }

    public RectTransform? DragArea { get; set; }

    public Transform? DropArea { get; set; }

    public Transform? GiftStartPoint { get; set; }

    /// <summary>The gift record; none for another kind or after the event.</summary>
    public GiveValentineGift? ValentineInfo { get; private set; }

    /// <summary>The gift box's effect object; none until loaded.</summary>
    public SceneObject? GiftObject => _giftBox?.Object;

    /// <summary>The box was dropped or sent by the skip button.</summary>
    public bool DroppedGift { get; private set; }

    /// <summary>The sub-scene's interface is faded out.</summary>
    public bool OnUiHide { get; private set; }

    /// <inheritdoc/>
    public SoundCueInfo? GiveGiftBgm => SoundDM.GetCueInfo(SoundEvent.BgmHomeValentine);

    /// <inheritdoc/>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    public void SetParameter(IGiveGift? giveGiftInfo) => ValentineInfo = giveGiftInfo as GiveValentineGift;

    /// <inheritdoc/>
    /// <remarks>The box and its effect load only on the valentine day before the gift idol has received hers; the information picture always.</remarks>
    public IAsyncOperation? LoadAssets()
    {
        DragDropController?.SceneObject.SetActive(false);
        var loads = new List<IAsyncOperation?>();
        if (ValentineInfo is { } info && GiveGiftDM.IsGiveGiftOnValentineDay(info) && !IsReceived(info))
        {
            loads.Add(AssetLoader.LoadAsync<Sprite>(info.GiftAssetPath, sprite => _giftSprite = Clamped(sprite)));
            loads.Add(AssetLoader.LoadAsync<Sprite>(info.GiftEffectAssetPath, sprite => _giftEffectSprite = Clamped(sprite)));
            loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(GiveValentineGift.RecieveGiftEffect, PlaceEffect));
        }

        loads.Add(AssetLoader.LoadAsync<Texture2D>(AssetPath.ValentineGiftInfoImagePath, texture => GiftInfo?.Texture = texture));
        return new MixedAsyncOperation(loads);
    }

    /// <inheritdoc/>
    public void Setup()
    {
        var valentine = GiveGiftDM.IsGiveGiftOnValentineDay(ValentineInfo);
        var received = valentine && ValentineInfo is { } info && IsReceived(info);
        var held = ValentineInfo?.Gift.Amount > 0;
        DragDropController?.SceneObject.SetActive(valentine && !received && held);
        DefaultLabel?.SetActive(!valentine);
        ValentineLabel?.SetActive(valentine);
        if (!valentine)
        {
            DescriptionFrame?.SetActive(false);
            return;
        }

        _giftBox?.SetSprites(GiveValentineGift.GiftTextureHierarchy, _giftSprite, GiveValentineGift.GiftTextureEffectHierarchy, _giftEffectSprite);

        DescriptionFrame?.SetActive(true);
        AfterGiveLabel?.SetActive(received);
        BeforeGiveLabel?.SetActive(!received && held);
        NoGiftLabel?.SetActive(!received && !held);
        GiftSkipButton?.Clickable = !received && held;
        if (received)
        {
            if (!DroppedGift)
            {
                SetTrigger(HideEffectTrigger);
            }
        }
        else if (held)
        {
            if (!DroppedGift && _giftBox?.Animator is not null)
            {
                SetTrigger(ShowEffectTrigger);
                PlaySound(GiveGiftDM.ValentineGiftAppearSoundCueInfo);
            }
        }
        else
        {
            NoGiftLabelText?.Text = GiveGiftDM.GetValentineNoGiftMessage(ValentineInfo?.Gift.Name ?? string.Empty);
            SetTrigger(HideEffectTrigger);
        }
    }

    /// <inheritdoc/>
    public void Clean()
    {
        _giftBox?.Object.Destroy();
        _giftBox = null;
        DroppedGift = false;
        OnUiHide = false;
    }

    /// <inheritdoc/>
    /// <remarks>A fresh record; inside a successful gift the received map already holds the idol, and the dropped box is left alone.</remarks>
    public void OnGiftAmountChanged(bool? increased)
    {
        ValentineInfo = GiveGiftDM.GetGiveGiftInfo(GiveGiftDM.GetGiftIdolId()) as GiveValentineGift;
        Setup();
    }

    /// <summary>Hides the box, when it is loaded.</summary>
    public void HideGift() => SetTrigger(HideEffectTrigger);

    /// <summary>Sends one gift for the gift idol.</summary>
    public void GiveGift() => GiveGiftDM.GiveGift(GiveGiftDM.GetGiftIdolId(), ValentineInfo, 1, OnSuccess, OnNotAvailable, OnOtherError);

    /// <summary>The accepted gift: on the next frame the box drops, then the idol reacts.</summary>
    public void OnSuccess() => PlayEffect();

    /// <summary>The drop under the guarded loading screen, the idol's reaction once the drop's animation has ended, then the reward.</summary>
    public void PlayEffect()
    {
        Loading.Show(Loading.LoadingType.GuardedText);
        Scheduler.DelayFrame(() =>
        {
            SetTrigger(DropEffectTrigger);
            PlaySound(GiveGiftDM.ValentineGiftDropSoundCueInfo);
            StartRoutine(WaitForEffect(PlayReaction));
        });
    }

    /// <summary>Calls back once the effect's first layer has played its current state to the end, checking at once and then each frame.</summary>
    public IEnumerator WaitForEffect(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        while (_giftBox is { AnimationEnded: false })
        {
            yield return null;
        }

        callback();
    }

    /// <summary>The end of the idol's reaction: the interface back, and the sticker reward.</summary>
    public void OnIdolVoiceMotionEnd()
    {
        if (_entryPoint is { } entryPoint)
        {
            entryPoint.OnIdolVoiceMotionEndEvent -= OnIdolVoiceMotionEnd;
        }

        ShowUI();
        Loading.Hide(Loading.LoadingType.GuardedText);
        if (ValentineInfo is { } info)
        {
            RewardDialog.Open(info.StickerReward, null);
        }
    }

    /// <summary>The event is over: says so, then back to the home top.</summary>
    public void OnNotAvailable() => Fail("ui_View_Home_GiveValentineGiftNotAvaliableErrorTitle_2", "ui_View_Home_GiveValentineGiftNotAvaliableErrorMessage_2");

    /// <summary>Another refusal: says so, then back to the home top.</summary>
    public void OnOtherError() => Fail("ui_View_Home_GiveValentineGiftOtherErrorTitle", "ui_View_Home_GiveValentineGiftOtherErrorMessage");

    public void OnGiftDragBegin(DraggableEventData data) => SetTrigger(DragBeginEffectTrigger);

    public void OnGiftDrop(DroppableEventData data)
    {
        DroppedGift = true;
        _entryPoint?.ResetLive2DMotion();
        GiveGift();
    }

    public void OnEnterGiftArea(DroppableEventData data)
    {
        SetTrigger(EnterEffectTrigger);
        HideUI();
    }

    public void OnExitGiftArea(DroppableEventData data)
    {
        SetTrigger(ExitEffectTrigger);
        ShowUI();
    }

    /// <summary>Fades the sub-scene's interface out, once until it is shown again.</summary>
    public void HideUI()
    {
        if (OnUiHide || _entryPoint is not { } entryPoint || ActiveSubScene(entryPoint) is not { } subScene)
        {
            return;
        }

        OnUiHide = true;
        entryPoint.StartFadeOutAnimation(subScene.Transitions, subScene, null);
    }

    /// <summary>Fades the sub-scene's interface back in, when it was faded out.</summary>
    public void ShowUI()
    {
        if (!OnUiHide || _entryPoint is not { } entryPoint || ActiveSubScene(entryPoint) is not { } subScene)
        {
            return;
        }

        OnUiHide = false;
        entryPoint.PlayFadeInAnimation(subScene.Transitions, null, subScene);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        OnUiHide = false;
        RuleButton?.AddEvent(InputEventType.OnClick, OnRuleButton);
        ShopButton?.AddEvent(InputEventType.OnClick, OnShopButton);
        GiftSkipButton?.AddEvent(InputEventType.OnClick, OnSkip);
        if (DragDropController is { } controller)
        {
            controller.DragArea = DragArea;
            controller.OnDragBeginEvent += OnGiftDragBegin;
            controller.OnDropEvent += OnGiftDrop;
            controller.OnEnterEvent += OnEnterGiftArea;
            controller.OnExitEvent += OnExitGiftArea;
        }
    }

    /// <inheritdoc/>
    /// <remarks>The box follows the finger until it is dropped.</remarks>
    protected override void OnUpdate()
    {
        if (_giftBox is { } box && !DroppedGift && DragDropController?.DragObject is { } drag)
        {
            box.Position = drag.Transform.Position;
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _giftBox?.KillSlide();

    private static bool IsReceived(GiveValentineGift info) => info.RecieveGiftState.GetValueOrDefault(GiveGiftDM.GetGiftIdolId());

    private static Sprite Clamped(Sprite sprite)
    {
        sprite.Texture?.WrapMode = TextureWrapMode.Clamp;
        return sprite;
    }

    private static SubSceneBase? ActiveSubScene(EntryPoint entryPoint) => entryPoint.CurrentSubScene is { } current
        ? entryPoint.SubSceneController?.SubScenes.FirstOrDefault(view => view.Info == current.Info)
        : null;

    // The effect stands under its parent where the template places it, drawn over the interface, hidden until set up.
    private void PlaceEffect(SceneObjectTemplate template)
    {
        var box = new GiftBoxEffect(template.Instantiate(EffectParent));
        _giftBox = box;
        SetTrigger(HideEffectTrigger);
        if (GiftStartPoint is { } start)
        {
            box.Position = start.Position;
            DragDropController?.DragObject?.Transform.Position = start.Position;
        }
    }

    private static void PlaySound(SoundCueInfo? cue)
    {
        if (cue is not null)
        {
            Sound.Instance.Play(cue);
        }
    }

    private void SetTrigger(string trigger) => _giftBox?.SetTrigger(trigger);

    // The reaction plays on the idol; its end brings the reward.
    private void PlayReaction()
    {
        if (_entryPoint is not { } entryPoint || ValentineInfo is not { } info)
        {
            return;
        }

        entryPoint.OnIdolVoiceMotionEndEvent += OnIdolVoiceMotionEnd;
        entryPoint.VoiceMotion.Value = info.RecieveGiftReaction;
    }

    private void OnSkip()
    {
        GiftSkipButton?.Clickable = false;
        _entryPoint?.ResetLive2DMotion();
        HideUI();
        Loading.Show(Loading.LoadingType.GuardedText);
        var from = GiftStartPoint?.Position.Y ?? 0f;
        var to = DropArea?.Position.Y ?? from;
        DroppedGift = true;
        void Arrived()
        {
            Loading.Hide(Loading.LoadingType.GuardedText);
            if (_giftBox is { } box && DropArea is { } drop)
            {
                box.Position = drop.Position;
            }

            GiveGift();
        }

        if (_giftBox is not { } box)
        {
            Arrived();
            return;
        }

        box.Slide(from, to, SkipSeconds, Arrived);
    }

    private void OnRuleButton()
    {
        if (!GiveGiftDM.IsGiveGiftAvailable(ValentineInfo) || GiveGiftDM.GetGiveGiftRule(ValentineInfo) is not { } rule)
        {
            OnNotAvailable();
            return;
        }

        CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDialogParameters.Detail(rule));
    }

    private void OnShopButton()
    {
        if (!GiveGiftDM.IsGiveGiftAvailable(ValentineInfo))
        {
            OnNotAvailable();
            return;
        }

        FeatureProviders.OpenItemShop(MedalProductCategory.Other, null, null);
    }

    private void Fail(string titleKey, string messageKey) =>
        MessageDialog.Open(LocaleDM.GetText("home", titleKey), LocaleDM.GetText("home", messageKey), DialogAttribute.YesButton, (_, _) =>
        {
            HideGift();
            _entryPoint?.Back();
        });
}
