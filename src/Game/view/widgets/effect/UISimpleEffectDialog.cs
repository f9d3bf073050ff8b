using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common.Effect;

/// <summary>The dialog frame of short full-screen effects: it adds the effect content, gives it three places for effect objects, a backdrop, a tap-to-close button and the close callback.</summary>
/// <remarks>
/// Main thread only. The effects take part in the dialog queue: one opened while another shows waits until that one
/// closes. The places behind and in front of the effect canvas live on the forefront canvas and go with the dialog.
/// </remarks>
public sealed class UISimpleEffectDialog : Base
{
    /// <summary>The dialog asset.</summary>
    public const string PrefabPath = "Default/Prefabs/Effect/Common/UISimpleEffect";

    public const string DialogItemTypeKey = "DialogItemType";
    public const string DialogParameterKey = "DialogParameter";
    public const string CloseCallbackKey = "CloseCallback";

    /// <summary>The trigger of the tap-the-screen animation when tapping becomes possible.</summary>
    public const string TapScreenTrigger = "nonframed";

    /// <summary>The object layer of the dialog and its effect objects.</summary>
    public const string UILayerName = "UI";

    /// <summary>The sorting order of the effect canvas.</summary>
    public const int EffectCanvasSortingOrder = 3;

    /// <summary>The backdrop's alpha at the end of its fade.</summary>
    public const float BackdropAlpha = 0.6f;

#pragma warning disable CS0649 // Set by the template.
    private Engine.UI.Canvas? _uiEffectCanvas;
    private SimpleButton? _tapButton;
    private SceneObjectTemplate? _tapScreenAnimatorObj;
    private Transform? _tapScreenAnimatorRoot;
    private Transform? _uiEffectRoot;
    private RawImage? _background;
#pragma warning restore CS0649

    private UISimpleEffectBase? _itemBase;
    private Transform? _frontEffectRoot;
    private Transform? _backEffectRoot;
    private TweenSingle? _tween;
    private Animator? _tapScreenAnimator;

    /// <inheritdoc/>
    public override bool BackgroundBlur => _itemBase?.BackgroundBlur ?? true;

    /// <inheritdoc/>
    public override bool BackgroundGrayout => _itemBase?.UseBaseGrayout ?? false;

    /// <summary>Called when the dialog closes.</summary>
    public Action? CloseCallback { get; set; }

    /// <summary>The effect content.</summary>
    public UISimpleEffectBase? ItemBase => _itemBase;

    /// <summary>The parent of effect objects inside the effect canvas.</summary>
    public Transform? UIRoot => _uiEffectRoot;

    /// <summary>The parent of effect objects in front of the effect canvas.</summary>
    public Transform? FrontEffectRoot => _frontEffectRoot;

    /// <summary>The parent of effect objects behind the effect canvas.</summary>
    public Transform? BackEffectRoot => _backEffectRoot;

    /// <summary>The effect canvas's sorting order.</summary>
    public int UIEffectSortingOrder => _uiEffectCanvas?.SortingOrder ?? EffectCanvasSortingOrder;

    public SimpleButton? TapButton => _tapButton;

    /// <summary>The backdrop, transparent until its fade.</summary>
    public RawImage? Background => _background;

    /// <summary>The tap-the-screen animation, once a content asked for it.</summary>
    public Animator? TapScreenAnimator => _tapScreenAnimator;

    /// <summary>Opens an effect dialog with a content of type <typeparamref name="T"/>, or queues it behind a visible suspendable dialog.</summary>
    /// <param name="dialogParameter">The content's own parameter bag.</param>
    /// <param name="onClose">Called when the dialog closes.</param>
    public static void SuspendOrOpen<T>(IMemory? dialogParameter, Action? onClose)
        where T : UISimpleEffectBase
    {
        var template = AssetLoader.Load<SceneObjectTemplate>(PrefabPath);
        var memory = new Memory();
        memory.Set(DialogItemTypeKey, typeof(T));
        memory.Set(DialogParameterKey, dialogParameter);
        memory.Set(CloseCallbackKey, onClose);
        SuspendOrOpen(template, memory);
    }

    public void Close(bool forced) => CloseDialog(forced);

    public void CloseImmediately(bool forced) => CloseDialogImmediately(forced);

    /// <summary>Makes the tap button clickable or not, and shows or hides the tap-the-screen animation with it.</summary>
    public void SetTapScreenEnabled(bool enabled)
    {
        _tapButton?.Clickable = enabled;
        if (_tapScreenAnimator is { } animator)
        {
            animator.SceneObject.SetActive(enabled);
            if (enabled)
            {
                animator.SetTrigger(TapScreenTrigger);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _uiEffectCanvas?.SortingOrder = EffectCanvasSortingOrder;
        if (_tapButton is { } button)
        {
            button.AddEvent(InputEventType.OnClick, OnTap);
            button.DisableColor = new Color(1f, 1f, 1f, 0f);
        }

        _background?.Color = Color.Clear;
        var forefront = ForefrontCanvas.Instance;
        var at = forefront.Canvas.Transform.LocalPosition;
        _backEffectRoot = EffectRoot("BackEffectRoot", forefront.SceneObject, at);
        _frontEffectRoot = EffectRoot("FrontEffectRoot", forefront.SceneObject, at);
        ViewUtility.SetLayerRecursively(SceneObject, LayerMask.NameToLayer(UILayerName));
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var parameters = Request.Parameters ?? throw new InvalidOperationException($"An effect dialog needs its parameters; open it with {nameof(SuspendOrOpen)}.");
        var type = parameters.Get<Type?>(DialogItemTypeKey) ?? throw new InvalidOperationException($"An effect dialog needs its content's type under \"{DialogItemTypeKey}\".");
        var item = (UISimpleEffectBase)SceneObject.AddComponent(type);
        var parameter = parameters.Get<IMemory?>(DialogParameterKey);
        CloseCallback = parameters.Get<Action?>(CloseCallbackKey);
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
        }

        _itemBase = item;
        item.SetDialogBase(this);
        item.Setup(parameter);
        if (item.ShowTapScreen && _tapScreenAnimatorObj is { } template)
        {
            _tapScreenAnimator = template.Instantiate(_tapScreenAnimatorRoot).GetComponent<Animator>();
            SetTapScreenEnabled(_tapButton?.Clickable ?? false);
        }
    }

    /// <inheritdoc/>
    protected override IAsyncOperation? LoadAssets() => _itemBase?.LoadAssets();

    /// <inheritdoc/>
    protected override void OnOpen()
    {
        if (_itemBase is not { } item)
        {
            return;
        }

        var duration = item.BackgroundFadeOutDuration;
        if (duration <= 0f || item.UseBaseGrayout)
        {
            StartEffect(item);
            return;
        }

        var tween = new TweenSingle { Begin = 0f, Final = BackdropAlpha, Duration = duration };
        tween.OnUpdate(step => _background?.Color = new Color(0f, 0f, 0f, Math.Clamp(step.Value, 0f, 1f)));
        tween.OnComplete(_ =>
        {
            _background?.Color = new Color(0f, 0f, 0f, BackdropAlpha);
            _tween = null;
            StartEffect(item);
        });
        _tween = tween;
        tween.Start();
    }

    /// <inheritdoc/>
    protected override void OnBackKey()
    {
        if (IdleState && _tapButton is { Clickable: true } button)
        {
            ViewUtility.TriggerButtonEvents(button, InputEventType.OnClick);
        }
    }

    /// <inheritdoc/>
    protected override void OnClose()
    {
        _tween?.Kill();
        _tween = null;
        _itemBase?.OnClose();
        CloseCallback?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        DestroyRoot(_backEffectRoot);
        DestroyRoot(_frontEffectRoot);
    }

    private static Transform EffectRoot(string name, SceneObject parent, Vector3 at)
    {
        var root = new SceneObject(name);
        root.Transform.SetParent(parent.Transform, worldPositionStays: false);
        root.Transform.LocalPosition = at;
        return root.Transform;
    }

    private static void DestroyRoot(Transform? root)
    {
        if (root is not null && SceneObject.IsAlive(root.SceneObject))
        {
            root.SceneObject.Destroy();
        }
    }

    private static void StartEffect(UISimpleEffectBase item)
    {
        item.OnStartEffect();
        item.PlaySound();
    }

    private void OnTap() => _itemBase?.OnTapButton();
}
