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

namespace Tolvane.View.Common.Dialog;

/// <summary>The frame of full-screen presentation popups: it adds a content, then waits for a tap on the screen once the content's opening is over.</summary>
/// <remarks>
/// Main thread only. It always opens through the suspend queue. The content decides what a tap does, when its
/// opening is over and what the back key does; the frame owns the full-screen tap button and the tap prompt.
/// </remarks>
public sealed class EffectDialog : Base
{
    public const string DialogItemPathKey = "DialogItem";
    public const string DialogParameterKey = "DialogParameter";
    public const string CloseCallbackKey = "CloseCallback";

    /// <summary>The trigger that starts the tap prompt.</summary>
    public const string TapScreenTrigger = "nonframed";

    private static readonly string FrameTypeName = typeof(EffectDialog).FullName + ",";

#pragma warning disable CS0649 // Set by the template.
    private RectTransform? _itemContainer;
    private SimpleButton? _tapScreenButton;
    private SceneObjectTemplate? _tapScreenAnimatorObj;
    private Engine.Transform? _tapScreenAnimatorRoot;
#pragma warning restore CS0649

    [NonSerialized]
    private EffectDialogItemBase? _itemBase;

    [NonSerialized]
    private Animator? _tapScreenAnimator;

    /// <summary>Whether an effect dialog shows or waits in the queue; other popups hold back while it is true.</summary>
    /// <remarks>Counted from the dialogs themselves, so a queued second one, a cleared queue and a forced close all read true.</remarks>
    public static bool IsActive =>
        VisibleDialogs.Any(static dialog => dialog is EffectDialog) || SuspendedRequests.Any(IsEffectDialogRequest);

    /// <summary>Called when the dialog closes.</summary>
    public Action? CloseCallback { get; private set; }

    /// <summary>Called on every tap of the screen; the content sets it.</summary>
    public Action? TapScreenCallback { get; set; }

    public SceneObject? TapScreenButton => _tapScreenButton?.SceneObject;

    /// <summary>The content.</summary>
    public EffectDialogItemBase? ItemBase => _itemBase;

    /// <summary>The tap prompt's animator.</summary>
    public Animator? TapScreenAnimator => _tapScreenAnimator;

    /// <summary>Opens the frame over the content template, or queues it while a suspendable dialog is visible.</summary>
    /// <typeparam name="T">The content's class; it names the kind of content and changes nothing else.</typeparam>
    /// <exception cref="InvalidOperationException">The frame's template is missing.</exception>
    public static void Open<T>(string dialogItemPath, IMemory? dialogParameter, Action? onClose)
        where T : EffectDialogItemBase
    {
        ArgumentNullException.ThrowIfNull(dialogItemPath);
        var bag = new Memory();
        bag.Set(DialogItemPathKey, dialogItemPath);
        bag.Set(DialogParameterKey, dialogParameter);
        bag.Set(CloseCallbackKey, onClose);
        SuspendOrOpen(DialogTemplates.Frame(AssetPath.EffectDialogPath), bag);
    }

    public void Close(bool forced) => CloseDialog(forced);

    public void CloseImmediately(bool forced) => CloseDialogImmediately(forced);

    protected override void OnCreate()
    {
        var parameters = Request.Parameters;
        var itemPath = parameters?.Get<string?>(DialogItemPathKey)
            ?? throw new InvalidOperationException($"An effect dialog needs its content template path under \"{DialogItemPathKey}\".");
        var item = AssetLoader.Load<SceneObjectTemplate>(itemPath).Instantiate();
        item.Transform.SetParent(_itemContainer ?? Transform, worldPositionStays: false);
        var bag = parameters.Get<IMemory?>(DialogParameterKey);
        CloseCallback = parameters.Get<Action?>(CloseCallbackKey);
        if (item.GetComponent<EffectDialogItemBase>() is not { } itemBase)
        {
            item.DestroyImmediate();
            throw new InvalidOperationException($"Content template '{itemPath}' has no effect content component on its root.");
        }

        item.SetActive(true);
        _itemBase = itemBase;
        itemBase.SetDialogBase(this);
        itemBase.Setup(bag);
        itemBase.OnCreate();
        Stretch(SceneObject.GetComponent<RectTransform>());
        Stretch(item.GetComponent<RectTransform>());
        _tapScreenButton?.AddEvent(InputEventType.OnClick, OnTapScreen);
        if (_tapScreenAnimatorObj is { } prompt)
        {
            _tapScreenAnimator = prompt.Instantiate(_tapScreenAnimatorRoot).GetComponent<Animator>();
        }
    }

    protected override IAsyncOperation? LoadAssets() => _itemBase?.LoadAssets();

    protected override void OnOpen()
    {
        if (_itemBase is not { } item)
        {
            return;
        }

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
        if (_itemBase?.PriorityBackKeyCallback is { } callback)
        {
            callback();
            return;
        }

        CloseDialog(false);
    }

    protected override void OnClose()
    {
        _itemBase?.OnClose();
        CloseCallback?.Invoke();
    }

    protected override void OnFinish()
    {
        if (SceneObject.IsAlive(_tapScreenAnimator?.SceneObject))
        {
            _tapScreenAnimator.SceneObject.Destroy();
        }
    }

    private static bool IsEffectDialogRequest(RequestDialogData request) =>
        request.Prefab.Root.Components.Any(static component => component.TypeName.StartsWith(FrameTypeName, StringComparison.Ordinal));

    private static void Stretch(RectTransform? rect)
    {
        if (rect is null)
        {
            return;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>Waits for the content's opening, then starts the tap prompt.</summary>
    private IEnumerator<ICompleter?> PlayOpening(EffectDialogItemBase item)
    {
        yield return item.StartAnimation();
        if (!IsDestroyed)
        {
            _tapScreenAnimator?.SetTrigger(TapScreenTrigger);
        }
    }

    private void OnTapScreen() => TapScreenCallback?.Invoke();
}
