using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.DM;
using Tolvane.View.Common.Canvas;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.Common.Dialog;

/// <summary>The frame of an info-trigger popup: it hosts one item, plays the record's effects and shows the buttons the item asks for.</summary>
/// <remarks>
/// Main thread only. Frames open through the suspend queue, so the popups of a push come one after another. The close
/// action runs after a dismissal; a frame ended without one (every dialog closed at once) runs its end action instead,
/// so whoever waits for the popup still goes on.
/// </remarks>
public sealed partial class InfoTriggerDialog : Base
{
    public const string DialogItemPathKey = "DialogItem";
    public const string DialogItemTypeKey = "DialogItemType";
    public const string DialogParameterKey = "DialogParameter";
    public const string OpenCallbackKey = "OpenCallback";
    public const string CloseCallbackKey = "CloseCallback";
    public const string ReadCallbackKey = "ReadCallback";

    /// <summary>The action run when the frame ends without its close action having run.</summary>
    public const string EndCallbackKey = "EndCallback";

    public const string DefaultAnimationTrigger = "white";

    private const string TapScreenTrigger = "nonframed";

    private const string TapAreaImagePath = "TapArea/Image";

    /// <summary>The aspect the effects are made for; wider or narrower screens scale them.</summary>
    private const float ReferenceAspect = 1.7777778f;

    private static readonly LoopValue<int> ExistCount = new(LoopScope.Application, 0);

#pragma warning disable CS0649 // Set by the template.
    private Engine.Transform? _itemContainer;
    private Engine.Transform? _uiEffectContainer;
    private Engine.Transform? _buttonPattern1;
    private SimpleButton? _tapScreenButton;
    private SceneObjectTemplate? _tapScreenAnimatorObj;
    private Engine.Transform? _tapScreenAnimatorRoot;
    private Engine.Transform? _buttonPattern2;
    private SimpleButton? _closeButton;
    private SimpleButton? _transitionButton;
    private TextView? _transitionText;
#pragma warning restore CS0649

    [NonSerialized]
    private InfoTriggerDialogItemBase? _itemBase;

    [NonSerialized]
    private bool _dismissed;

    [NonSerialized]
    private IInfoTrigger? _info;

    [NonSerialized]
    private Animator? _tapScreenAnimator;

    [NonSerialized]
    private bool _shouldInvokeCloseCallback;

    [NonSerialized]
    private bool _closeCallbackRan;

    [NonSerialized]
    private bool _counted;

    /// <summary>True while a frame exists, from its creation to its destruction.</summary>
    public static bool ExistInfoTriggerDialog => ExistCount.Value != 0;

    /// <summary>The hosted item.</summary>
    public InfoTriggerDialogItemBase? ItemBase => _itemBase;

    public Action? OpenCallback { get; private set; }

    public Action<Action>? ReadCallback { get; private set; }

    public Action? CloseCallback { get; private set; }

    public Action? EndCallback { get; private set; }

    /// <summary>A closing sequence an item plays before the read and close; it calls the continuation when done.</summary>
    public Action<Action>? PreCloseCallback { get; set; }

    /// <summary>Where the tap prompt's picture stands in the world, so items can align their own art with it.</summary>
    public Vector2 ButtonPattern1Position => _buttonPattern1?.SceneObject.FindChild(TapAreaImagePath)?.Transform.Position is { } position
        ? new Vector2(position.X, position.Y)
        : Vector2.Zero;

    /// <inheritdoc/>
    /// <remarks>The birthday and White Day items draw their own backdrop.</remarks>
    public override bool BackgroundBlur => !DrawsOwnBackdrop;

    /// <inheritdoc/>
    public override bool BackgroundGrayout => !DrawsOwnBackdrop;

    private bool DrawsOwnBackdrop => _itemBase is UserBirthdayDialogItem or WhitedayDialogItem;

    /// <summary>Whether the tap-anywhere pattern shows.</summary>
    public bool ButtonPattern1Active
    {
        get => _buttonPattern1?.SceneObject.ActiveSelf == true;
        set => _buttonPattern1?.SceneObject.SetActive(value);
    }

    /// <summary>Whether the close and transition buttons show.</summary>
    public bool ButtonPattern2Active => _buttonPattern2?.SceneObject.ActiveSelf == true;

    /// <summary>Opens the frame over the item's template, or queues it behind the suspendable dialogs on screen.</summary>
    /// <typeparam name="T">The item's class; added to the template's root when the template has none.</typeparam>
    public static void Open<T>(string dialogItemPath, IMemory? parameter, Action? onOpen, Action? onClose, Action<Action>? onRead = null)
        where T : InfoTriggerDialogItemBase
    {
        ArgumentNullException.ThrowIfNull(dialogItemPath);
        var bag = new Memory();
        bag.Set(DialogItemPathKey, dialogItemPath);
        bag.Set(DialogItemTypeKey, typeof(T));
        bag.Set(DialogParameterKey, parameter);
        bag.Set(OpenCallbackKey, onOpen);
        bag.Set(CloseCallbackKey, onClose);
        bag.Set(EndCallbackKey, onClose);
        bag.Set(ReadCallbackKey, onRead);
        SuspendOrOpen(DialogTemplates.Frame(AssetPath.InfoTriggerDialogPath), bag, onClose);
    }

    /// <summary>Opens the item in the common item template of its base.</summary>
    /// <exception cref="InvalidOperationException">The item derives from neither common base.</exception>
    public static void CommonOpen<T>(IMemory? parameter, Action? onOpen, Action? onClose, Action<Action>? onRead = null)
        where T : InfoTriggerDialogItemBase
    {
        var path = typeof(InfoTriggerCommonDialogItemBase).IsAssignableFrom(typeof(T)) ? AssetPath.InfoTriggerCommonDialogItemPath
            : typeof(InfoTriggerCommonLive2DDialogItemBase).IsAssignableFrom(typeof(T)) ? AssetPath.InfoTriggerCommonLive2DDialogItemPath
            : throw new InvalidOperationException("Not supported common type for info trigger.");
        Open<T>(path, parameter, onOpen, onClose, onRead);
    }

    /// <summary>The scale of the forefront effects on this screen: the effects are made for 16:9.</summary>
    public static float EffectScale() => ViewUtility.GetScreenAspectScale(ForefrontCanvas.Instance.Canvas.WorldCamera, 1f, ReferenceAspect);

    /// <summary>Marks the close action due and closes the frame.</summary>
    public void Close(bool forced)
    {
        _shouldInvokeCloseCallback = true;
        CloseDialog(forced);
    }

    /// <summary>Marks the close action due and ends the frame without its close animation.</summary>
    public void CloseImmediately(bool forced)
    {
        _shouldInvokeCloseCallback = true;
        CloseDialogImmediately(forced);
    }

    /// <summary>Marks the close action due without closing.</summary>
    public void ReserveCloseCallback() => _shouldInvokeCloseCallback = true;

    protected override void OnCreate()
    {
        ExistCount.Value++;
        _counted = true;
        var parameters = Request.Parameters;
        var itemPath = parameters?.Get<string?>(DialogItemPathKey)
            ?? throw new InvalidOperationException($"An info-trigger dialog needs its item template path under \"{DialogItemPathKey}\".");
        var itemType = parameters.Get<Type?>(DialogItemTypeKey) ?? typeof(InfoTriggerDialogItemBase);
        var item = AssetLoader.Load<SceneObjectTemplate>(itemPath).Instantiate();
        item.Transform.SetParent(_itemContainer ?? Transform, worldPositionStays: false);
        var itemBase = item.GetComponents<InfoTriggerDialogItemBase>().Find(itemType.IsInstanceOfType)
            ?? (itemType.IsAbstract ? null : item.AddComponent(itemType) as InfoTriggerDialogItemBase);
        if (itemBase is null)
        {
            item.DestroyImmediate();
            throw new InvalidOperationException($"Item template '{itemPath}' cannot host an info-trigger item of type {itemType.Name}.");
        }

        var bag = parameters.Get<IMemory?>(DialogParameterKey);
        _info = bag?.Get<IInfoTrigger?>(InfoTriggerDialogItemBase.InfoParamKey);
        OpenCallback = parameters.Get<Action?>(OpenCallbackKey);
        CloseCallback = parameters.Get<Action?>(CloseCallbackKey);
        EndCallback = parameters.Get<Action?>(EndCallbackKey);
        ReadCallback = parameters.Get<Action<Action>?>(ReadCallbackKey);
        _dismissed = false;
        item.SetActive(true);
        _itemBase = itemBase;
        itemBase.SetDialogBase(this);
        itemBase.Setup(bag);
        itemBase.OnCreate();
        if (!string.IsNullOrEmpty(itemBase.DialogName))
        {
            SceneObject.Name = itemBase.DialogName;
        }

        foreach (var rect in new[] { SceneObject.GetComponent<RectTransform>(), item.GetComponent<RectTransform>() })
        {
            if (rect is not null)
            {
                rect.Pivot = new Vector2(0.5f, 0.5f);
                DialogRegistry.Stretch(rect);
            }
        }
        _buttonPattern1?.SceneObject.SetActive(false);
        _buttonPattern2?.SceneObject.SetActive(false);
        _transitionText?.Text = itemBase.TransitionText;
        _tapScreenButton?.AddEvent(InputEventType.OnClick, Dismiss);
        _closeButton?.AddEvent(InputEventType.OnClick, Dismiss);
        _transitionButton?.AddEvent(InputEventType.OnClick, OnTransition);
        if (_tapScreenAnimatorObj is { } prompt)
        {
            _tapScreenAnimator = prompt.Instantiate(_tapScreenAnimatorRoot).GetComponent<Animator>();
        }
    }

    protected override IAsyncOperation? LoadAssets()
    {
        if (_itemBase is not { } item)
        {
            return null;
        }

        var loads = new List<IAsyncOperation>();
        var forefront = ForefrontCanvas.Instance.Canvas;
        var scale = EffectScale();
        var aura = item.AuraEffectLocalPosition;
        var ui = item.UIEffectLocalPosition;
        RewardDialog.LoadEffect(loads, Present<SceneObjectTemplate>(_info?.MainEffectAssetPath), forefront.Transform, new Vector3(0f, 0f, 4f), effect => item.MainEffect = effect, new Vector3(scale));
        RewardDialog.LoadEffect(loads, Present<SceneObjectTemplate>(_info?.AuraEffectAssetPath), forefront.Transform, new Vector3(aura.X * scale, aura.Y * scale, 4f), effect => item.AuraEffect = effect, new Vector3(scale));
        if (RewardDialog.LoadEffect(loads, Present<SceneObjectTemplate>(_info?.UIEffectAssetPath), _uiEffectContainer ?? Transform, new Vector3(ui.X, ui.Y, 0f), effect => item.UIEffect = effect))
        {
            var rewardUI = _info?.RewardUI is RewardEffectDM.RewardIcon icon && Present<Engine.Rendering.Sprite>(icon.RewardIconAssetPath) is null ? null : _info?.RewardUI;
            item.Sticker = (rewardUI as RewardEffectDM.RewardSticker)?.Sticker;
            if (RewardPictureLoader.Load(rewardUI, sprite => item.RewardIcon = sprite, thumbnail => item.RewardCardThumbnail = thumbnail, card => item.RewardBromideStyleCardThumbnail = card) is { } picture)
            {
                loads.Add(picture);
            }
        }

        if (item.LoadAssets() is { } own)
        {
            loads.Add(own);
        }

        return loads.Count == 0 ? null : new MixedAsyncOperation(loads);
    }

    protected override void OnOpen()
    {
        if (_itemBase is not { } item)
        {
            return;
        }

        if (item.UIEffect is not null && item.HasRewardPicture)
        {
            item.SetupRewardUI();
        }

        var layer = LayerMask.NameToLayer(RewardDialog.EffectLayerName);
        foreach (var effect in new[] { item.MainEffect, item.UIEffect, item.AuraEffect })
        {
            if (effect is not null)
            {
                ViewUtility.SetLayerRecursively(effect, layer);
            }
        }

        if (item.MainEffect is { } main)
        {
            main.SetActive(true);
            main.GetComponent<Animator>()?.SetTrigger(MainEffectTrigger(_info));
        }

        item.AuraEffect?.SetActive(true);
        item.UIEffect?.SetActive(true);
        OpenCallback?.Invoke();
        item.OnOpen();
        Runner.Run(PlayOpening(item));
        if (item.AutoPlayOpenSE)
        {
            var sound = item.OpenSE;
            Scheduler.DelayFrame(() => DialogSound.Play(sound), Scheduler.WorkerLifeTime.Default);
        }
    }

    protected override void OnBackKey()
    {
        if (!IdleState || _itemBase is not { } item)
        {
            return;
        }

        if (!item.EnableBackKey)
        {
            SystemMessageDialog.NoBackKeyDialog();
        }
        else if (ButtonPattern1Active || ButtonPattern2Active)
        {
            Dismiss();
        }
        else
        {
            item.NotButtonPatternOnBackKey();
        }
    }

    protected override void OnClose()
    {
        _itemBase?.OnClose();
        if (_shouldInvokeCloseCallback)
        {
            _shouldInvokeCloseCallback = false;
            _closeCallbackRan = true;
            CloseCallback?.Invoke();
        }
    }

    protected override void OnFinish()
    {
        if (_counted)
        {
            _counted = false;
            ExistCount.Value--;
        }

        foreach (var owned in new[] { _itemBase?.MainEffect, _itemBase?.AuraEffect, _itemBase?.UIEffect, _tapScreenAnimator?.SceneObject, _itemBase?.RewardCardThumbnail?.SceneObject, _itemBase?.RewardBromideStyleCardThumbnail?.SceneObject })
        {
            if (SceneObject.IsAlive(owned))
            {
                owned.Destroy();
            }
        }

        if (!_closeCallbackRan)
        {
            _closeCallbackRan = true;
            EndCallback?.Invoke();
        }
    }

    /// <summary>Waits for the item's opening, then shows the buttons it asks for.</summary>
    private IEnumerator<ICompleter?> PlayOpening(InfoTriggerDialogItemBase item)
    {
        yield return item.StartAnimation();
        if (IsDestroyed)
        {
            yield break;
        }

        ButtonPattern1Active = item.EnableTapScreenButton;
        _buttonPattern2?.SceneObject.SetActive(item.EnableTransitionButton);
        if (item.EnableTapScreenButton)
        {
            _tapScreenAnimator?.SetTrigger(TapScreenTrigger);
        }
    }

    /// <summary>The main effect's trigger: the idol's own for the records that carry one, the default for every other.</summary>
    /// <summary>The path, or none when the content lacks the asset: the popup then shows without it, logged, rather than never finishing its load.</summary>
    private static string? Present<T>(string? path)
        where T : class
    {
        if (string.IsNullOrEmpty(path) || AssetLoader.Exists<T>(path))
        {
            return path;
        }

        TnLogger.Warn("The info-trigger asset {0} is missing; the popup shows without it.", path);
        return null;
    }

    private static string MainEffectTrigger(IInfoTrigger? info) => info switch
    {
        LoveLevelUpInfo love => love.MainEffectTrigger,
        LoveLevelStageChangeInfo or FriendShipRankStageChangeInfo or HomeVoiceMotionSetUnLockInfo => ((IdolModelInfo)info).MainEffectTrigger,
        SuitUnLockInfo or SideStoryUnLockInfo or AnotherColorSuitUnLockInfo => ((IdolUnlockInfo)info).MainEffectTrigger,
        _ => DefaultAnimationTrigger,
    };

    /// <summary>The tap or the close button: the item's closing sequence, then the read request when there is one, then the close with its action due.</summary>
    /// <remarks>It runs once: a second tap or back key while the read is on its way would send the read again.</remarks>
    private void Dismiss()
    {
        if (_dismissed)
        {
            return;
        }

        _dismissed = true;
        if (PreCloseCallback is { } preClose)
        {
            preClose(ReadAndClose);
            return;
        }

        ReadAndClose();
    }

    /// <summary>Sends the read when there is one and closes once it is answered; without a read it closes at once.</summary>
    public void ReadAndClose()
    {
        if (ReadCallback is { } read)
        {
            read(() => Close(false));
            return;
        }

        Close(false);
    }

    private void OnTransition()
    {
        if (IdleState)
        {
            _itemBase?.OnTransitionClick?.Invoke();
        }
    }
}
