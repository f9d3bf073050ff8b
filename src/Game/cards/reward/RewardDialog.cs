using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.View.Common.Dialog;

/// <summary>The popup that celebrates one obtained reward: its effects, its picture in the framing effect, the message, and a tap to close.</summary>
/// <remarks>
/// Main thread only. The main and aura effects play in the foremost canvas behind every dialog and go with this one;
/// an empty effect path leaves that effect out. The back key acts as the tap, once the tap button shows.
/// </remarks>
public sealed partial class RewardDialog : Base
{
    public const string InfoParameterKey = "InfoParameter";
    public const string CloseCallbackKey = "CloseCallback";

    /// <summary>The trigger fired on the main effect's animator.</summary>
    public const string DefaultAnimationTrigger = "white";

    /// <summary>The trigger that starts the tap prompt.</summary>
    public const string TapScreenTrigger = "nonframed";

    /// <summary>The path, under the framing effect, of the picture that shows the reward.</summary>
    public const string RewardIconHierarchyPath = "root/motion/item";

    /// <summary>The object layer the effects draw on.</summary>
    public const string EffectLayerName = "UI";

    /// <summary>The wait before the message pops up, in seconds.</summary>
    public const float MessageDelay = 0.1f;

    /// <summary>How long the message takes to pop up, in seconds.</summary>
    public const float MessageDuration = 0.2f;

    /// <summary>How far above the dialog's bottom the message frame's lower edge sits.</summary>
    public const float MessageFramePosYBase = 128f;

    private static readonly Vector3 MainEffectPosition = new(0f, 0f, 4f);
    private static readonly Vector3 AuraEffectPosition = new(0f, 1.6f, 4f);
    private static readonly Vector3 UIEffectPosition = new(0f, 100f, 0f);

#pragma warning disable CS0649 // Set by the template.
    private Engine.Transform? _uiEffectContainer;
    private SimpleButton? _tapScreenButton;
    private SceneObjectTemplate? _tapScreenAnimatorObj;
    private Engine.Transform? _tapScreenAnimatorRoot;
    private RectTransform? _messageFrame;
    private TextView? _message;
#pragma warning restore CS0649

    [NonSerialized]
    private TweenSingle? _messageTween;

    [NonSerialized]
    private SceneObject? _mainEffect;

    [NonSerialized]
    private SceneObject? _auraEffect;

    [NonSerialized]
    private SceneObject? _uiEffect;

    [NonSerialized]
    private Sprite? _rewardIcon;

    [NonSerialized]
    private RectTransform? _rewardCardThumbnail;

    [NonSerialized]
    private RewardEffectInfo _rewardInfo = null!;

    [NonSerialized]
    private Action? _closeCallback;

    [NonSerialized]
    private Animator? _tapScreenAnimator;

    public SceneObject? MainEffect => _mainEffect;

    public SceneObject? AuraEffect => _auraEffect;

    public SceneObject? UIEffect => _uiEffect;

    /// <summary>The card thumbnail of a card reward, once it arrived.</summary>
    public RectTransform? RewardCardThumbnail => _rewardCardThumbnail;

    public SimpleButton? TapScreenButton => _tapScreenButton;

    public RectTransform? MessageFrame => _messageFrame;

    public TextView? Message => _message;

    /// <summary>The tap prompt's animator.</summary>
    public Animator? TapScreenAnimator => _tapScreenAnimator;

    /// <summary>Opens the dialog for the reward at once.</summary>
    /// <exception cref="InvalidOperationException">The dialog's template is missing.</exception>
    public static RewardDialog Open(RewardEffectInfo info, Action? onClose) =>
        (RewardDialog)Open(DialogTemplates.Frame(AssetPath.RewardDialogPath), CreateParameter(info, onClose));

    /// <summary>Opens the dialog for the reward, or queues it while a suspendable dialog is visible.</summary>
    /// <exception cref="InvalidOperationException">The dialog's template is missing.</exception>
    public static void SuspendOrOpen(RewardEffectInfo info, Action? onClose) =>
        SuspendOrOpen(DialogTemplates.Frame(AssetPath.RewardDialogPath), CreateParameter(info, onClose));

    public static Memory CreateParameter(RewardEffectInfo info, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(info);
        var bag = new Memory();
        bag.Set(InfoParameterKey, info);
        bag.Set(CloseCallbackKey, onClose);
        return bag;
    }

    public void Close(bool forced) => CloseDialog(forced);

    public void CloseImmediately(bool forced) => CloseDialogImmediately(forced);

    protected override void OnCreate()
    {
        _rewardInfo = Request.Parameters?.Get<RewardEffectInfo?>(InfoParameterKey)
            ?? throw new InvalidOperationException($"A reward dialog needs its reward under \"{InfoParameterKey}\"; open it with {nameof(Open)}.");
        _closeCallback = Request.Parameters.Get<Action?>(CloseCallbackKey);
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
        }

        if (_messageFrame is { } frame)
        {
            frame.Pivot = new Vector2(0.5f, 0.5f);
            frame.AnchorMin = Vector2.Zero;
            frame.AnchorMax = Vector2.UnitX;
            frame.LocalScale = new Vector3(1f, 0f, 1f);
        }

        if (_tapScreenButton is { } button)
        {
            button.SceneObject.SetActive(false);
            button.AddEvent(InputEventType.OnClick, OnTapScreen);
        }

        if (_tapScreenAnimatorObj is { } prompt)
        {
            _tapScreenAnimator = prompt.Instantiate(_tapScreenAnimatorRoot).GetComponent<Animator>();
        }
    }

    protected override IAsyncOperation? LoadAssets()
    {
        var loads = new List<IAsyncOperation>();
        var forefront = ForefrontCanvas.Instance.Canvas.Transform;
        LoadEffect(loads, _rewardInfo.MainEffectAssetPath, forefront, MainEffectPosition, effect => _mainEffect = effect);
        LoadEffect(loads, _rewardInfo.AuraEffectAssetPath, forefront, AuraEffectPosition, effect => _auraEffect = effect);
        if (LoadEffect(loads, _rewardInfo.UIEffectAssetPath, _uiEffectContainer ?? Transform, UIEffectPosition, effect => _uiEffect = effect))
        {
            LoadRewardPicture(loads);
        }

        return loads.Count == 0 ? null : new MixedAsyncOperation(loads);
    }

    protected override void OnOpen()
    {
        var layer = LayerMask.NameToLayer(EffectLayerName);
        foreach (var effect in new[] { _mainEffect, _uiEffect, _auraEffect })
        {
            if (effect is not null)
            {
                ViewUtility.SetLayerRecursively(effect, layer);
            }
        }

        SetupEffect();
        StartAnimation();
        Scheduler.DelayFrame(() => DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonGetContent)), Scheduler.WorkerLifeTime.Default);
    }

    protected override void OnBackKey()
    {
        if (IdleState && _tapScreenButton is { } button && button.SceneObject.ActiveInHierarchy)
        {
            ViewUtility.TriggerButtonEvents(button, InputEventType.OnClick);
        }
    }

    protected override void OnClose()
    {
        _messageTween?.Kill();
        _closeCallback?.Invoke();
    }

    protected override void OnFinish()
    {
        foreach (var owned in new[] { _mainEffect, _auraEffect, _uiEffect, _tapScreenAnimator?.SceneObject })
        {
            if (SceneObject.IsAlive(owned))
            {
                owned.Destroy();
            }
        }
    }

    /// <summary>Starts loading one effect unless its path is empty or unset; it arrives hidden, first among its new siblings.</summary>
    /// <remarks>A <paramref name="scale"/> replaces the template's own local scale.</remarks>
    internal static bool LoadEffect(List<IAsyncOperation> loads, string? path, Engine.Transform parent, Vector3 position, Action<SceneObject> arrived, Vector3? scale = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
            {
                var effect = template.Instantiate(parent);
                effect.Transform.LocalPosition = position;
                if (scale is { } size)
                {
                    effect.Transform.LocalScale = size;
                }

                effect.SetAsFirstSibling();
                effect.SetActive(false);
                arrived(effect);
            }));
        return true;
    }

    private void OnTapScreen() => CloseDialog(false);

    /// <summary>Pops the message up after its delay; once it stands, the tap button and its prompt show.</summary>
    private void StartAnimation()
    {
        _messageTween?.Kill();
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = MessageDuration, Delay = MessageDelay };
        tween.OnEndDelay(_ =>
        {
            if (_messageFrame is { } frame)
            {
                frame.AnchoredPosition = new Vector2(0f, (frame.Rect.Height / 2f) + MessageFramePosYBase);
            }

            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonGetContentShowMessage));
        });
        tween.OnUpdate(step => _messageFrame?.LocalScale = new Vector3(1f, step.Value, 1f));
        tween.OnComplete(_ =>
        {
            _messageFrame?.LocalScale = Vector3.One;
            _tapScreenButton?.SceneObject.SetActive(true);
            _tapScreenAnimator?.SetTrigger(TapScreenTrigger);
        });
        _messageTween = tween;
        tween.Start();
    }
}
