using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.Loader;

namespace Tolvane.View.Common.Dialog;

/// <summary>The base of every popup: opening from a template, the two stacks, the queue of suspended requests, closing.</summary>
/// <remarks>
/// Main thread only. A dialog takes one asset-tag bit, a stack entry and a back-key registration in its set-up and
/// gives them back at its close end. The top ordinary dialog sits on the forefront canvas, the top system dialog on
/// its own higher container there, covered dialogs on the semifront canvas.
/// </remarks>
public abstract partial class Base : ViewBase, IBackKeyNoticeTarget
{
    public const string OpenAnimationKey = "OpenAnimation";
    public const string CloseAnimationKey = "CloseAnimation";

    public static readonly Color DefaultBackgroundColor = new(0f, 0f, 0f, 0.6f);

    private const float HiddenScale = 0.001f;

    private static readonly LoopLocal<DialogRegistry> Registry = new(LoopScope.Application, static () => new DialogRegistry());

#pragma warning disable CS0649 // Set by the template.
    // Set in the template; taken from the dialog's own object in the set-up when empty.
    private Animator? _dialogAnimator;

    // Set in the template: the blur material handed to the shared blur when this dialog creates it.
    private Material? _barrierMaterial;
#pragma warning restore CS0649

    [NonSerialized]
    private AnimationState _state;

    [NonSerialized]
    private AsyncState _asyncState;

    [NonSerialized]
    private Runner? _runner;

    [NonSerialized]
    private PackageManager.DownloadPackageOperation? _downloadAsyncOperation;

    public enum AnimationState
    {
        Idle = 0,
        Preparing = 1,
        Opening = 2,
        Closing = 3,
        Closed = 4,
    }

    public enum AsyncState
    {
        None = 0,
        DM = 1,
        Downloading = 2,
        Loading = 3,
    }

    /// <summary>True when either stack holds a dialog: from a set-up to the end of its close.</summary>
    public static bool ExistAnyDialog => Registry.Value.VisibleDialogStack.Count > 0 || Registry.Value.SystemDialogStack.Count > 0;

    /// <summary>True when a suspended request waits in the queue.</summary>
    public static bool ExistAnySuspendDialog => Registry.Value.SuspendableQueue.Count > 0;

    /// <summary>The suspended requests, in the order they will show.</summary>
    public static IReadOnlyCollection<RequestDialogData> SuspendedRequests => Registry.Value.SuspendableQueue;

    /// <summary>Whether the top system dialog, else the top ordinary dialog, is idle; true with no dialog.</summary>
    public static bool TopDialogIdleState
    {
        get
        {
            var registry = Registry.Value;
            return registry.SystemDialogStack.Count > 0 ? registry.SystemDialogStack[0].IdleState
                : registry.VisibleDialogStack.Count <= 0 || registry.VisibleDialogStack[0].IdleState;
        }
    }

    /// <summary>The container of the top system dialog; none before the first dialog was shown.</summary>
    public static RectTransform? SystemDialogParent => Registry.Value.SystemDialogParent;

    /// <summary>The ordinary dialogs, top first.</summary>
    public static IReadOnlyList<Base> VisibleDialogs => Registry.Value.VisibleDialogStack;

    /// <summary>The system dialogs, top first.</summary>
    public static IReadOnlyList<Base> SystemDialogs => Registry.Value.SystemDialogStack;

    /// <summary>The request this dialog was shown for.</summary>
    public RequestDialogData Request { get; private set; } = null!;

    /// <summary>The dialog's bit in the asset cache; 0 when all sixteen were taken.</summary>
    public uint AssetTag { get; private set; }

    public bool IdleState => _state == AnimationState.Idle;

    public AnimationState State => _state;

    public virtual int Priority => 0;

    public virtual bool Enable => true;

    public virtual bool BackgroundBlur => true;

    public virtual bool BackgroundGrayout => true;

    public static Base Open(SceneObjectTemplate template, IMemory? parameters) => Show(new RequestDialogData(template, false, false, parameters));

    public static Base SystemOpen(SceneObjectTemplate template, IMemory? parameters) => Show(new RequestDialogData(template, false, true, parameters));

    /// <summary>Shows the request at once, or queues it while a suspendable dialog is visible.</summary>
    /// <remarks><paramref name="onDropped"/> runs when the queued request is dropped unshown (<see cref="CloseAll"/>).</remarks>
    public static void SuspendOrOpen(SceneObjectTemplate template, IMemory? parameters, Action? onDropped = null)
    {
        var request = new RequestDialogData(template, true, false, parameters) { OnDropped = onDropped };
        if (Registry.Value.VisibleDialogStack.Exists(static dialog => dialog.Request.Suspendable))
        {
            Registry.Value.SuspendableQueue.Enqueue(request);
            return;
        }

        Show(request);
    }

    /// <summary>Instantiates the request's template under its parent and sets the dialog up.</summary>
    /// <exception cref="InvalidOperationException">The template's root has no dialog component; nothing is registered.</exception>
    public static Base Show(RequestDialogData request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var registry = Registry.Value;
        registry.EnsureParents();
        var parent = request.SystemDialog ? registry.SystemDialogParent : registry.CurrentDialogParent;
        var instance = request.Prefab.Instantiate(parent?.Transform);
        if (instance.GetComponent<Base>() is not { } dialog)
        {
            instance.DestroyImmediate();
            throw new InvalidOperationException($"Dialog template '{request.Prefab.Name}' has no dialog component on its root.");
        }

        registry.SystemDialogParent?.SceneObject.SetAsLastSibling();
        dialog.Request = request;
        dialog.Setup();
        return dialog;
    }

    /// <summary>Empties the queue and ends every dialog at once, system dialogs first, each from the top down.</summary>
    /// <remarks>The dropped requests' actions run after every dialog has ended, in queue order.</remarks>
    public static void CloseAll()
    {
        var registry = Registry.Value;
        var dropped = registry.SuspendableQueue.ToArray();
        registry.SuspendableQueue.Clear();
        foreach (var dialog in registry.SystemDialogStack.Concat(registry.VisibleDialogStack).ToArray())
        {
            if (!dialog.IsDestroyed && SceneObject.IsAlive(dialog.SceneObject))
            {
                dialog.CloseDialogImmediately(true);
            }
        }

        foreach (var request in dropped)
        {
            request.OnDropped?.Invoke();
        }
    }

    /// <summary>Hands the back key to the top system dialog, else the top ordinary dialog, once the gate lets it through.</summary>
    public static void OnTopDialogBackKey()
    {
        var registry = Registry.Value;
        if (!EntryPointBase.EscapeEventTriggerable(registry.SystemDialogStack.Count > 0))
        {
            return;
        }

        var top = registry.SystemDialogStack.Count > 0 ? registry.SystemDialogStack[0]
            : registry.VisibleDialogStack.Count > 0 ? registry.VisibleDialogStack[0] : null;
        top?.OnBackKey();
    }

    public virtual void OnEscape() => OnTopDialogBackKey();

    /// <summary>Closes the dialog by its state: only an idle one unless <paramref name="forced"/> (see the remarks of the type).</summary>
    public void CloseDialog(bool forced)
    {
        switch (_state)
        {
            case AnimationState.Idle:
                CloseAnimationStart();
                break;
            case AnimationState.Preparing when forced:
                EndAtOnce();
                break;
            case AnimationState.Opening when forced:
                DisableAnimator();
                CloseAnimationStart();
                break;
        }
    }

    /// <summary>Ends the dialog without its close animation: an idle one always, one in another state only when <paramref name="forced"/>.</summary>
    public void CloseDialogImmediately(bool forced)
    {
        switch (_state)
        {
            case AnimationState.Idle:
                EndAtOnce();
                break;
            case AnimationState.Preparing when forced:
                EndAtOnce();
                break;
            case AnimationState.Opening or AnimationState.Closing when forced:
                DisableAnimator();
                EndAtOnce();
                break;
        }
    }

    public void SetCanvasGroupAlpha(float alpha)
    {
        if (SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    /// <summary>The open animation's last frame: the dialog shows and takes input.</summary>
    public void OnOpenAnimationEnd()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        SetCanvasGroupAlpha(1f);
        _state = AnimationState.Idle;
    }

    /// <summary>The close end: the dialog leaves its stack, is destroyed and hands its place to the next.</summary>
    public void OnCloseAnimationEnd()
    {
        var registry = Registry.Value;
        if (!registry.SystemDialogStack.Remove(this))
        {
            registry.VisibleDialogStack.Remove(this);
        }

        // Every dialog's scoped workers end here, not only this one's.
        Scheduler.Instance.StopAll(Scheduler.WorkerLifeTime.DialogScope);
        ResetAsyncState();
        _state = AnimationState.Closed;
        OnClose();
        SceneObject.Destroy();
        registry.AssetTagSet.Remove(AssetTag);
        AssetCache.Clear(AssetTag);
        BackKeyManager.Instance.UnregisterNoticeTarget(this);
        if (registry.SuspendableQueue.Count > 0 && !registry.VisibleDialogStack.Exists(static dialog => dialog.Request.Suspendable))
        {
            Show(registry.SuspendableQueue.Dequeue());
            return;
        }

        if (!ExistAnyDialog)
        {
            AllDialogClosed();
            return;
        }

        ArrangeDepth();
        CreateBarrier();
        CreateBlur();
        if (registry.VisibleDialogStack.Count > 0)
        {
            registry.VisibleDialogStack[0].OnReactive();
        }
    }

    protected virtual ICompleter? LoadDM() => null;

    protected virtual PackageManager.DownloadPackageOperation? DownloadAssets() => null;

    protected virtual IAsyncOperation? LoadAssets() => null;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnReactive()
    {
    }

    protected virtual void OnSuspend()
    {
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected virtual void OnBackKey()
    {
        if (IdleState)
        {
            CloseDialog(false);
        }
    }

    private void Setup()
    {
        var registry = Registry.Value;
        AssetTag = registry.TakeAssetTag();
        _state = AnimationState.Preparing;
        _asyncState = AsyncState.None;
        _dialogAnimator ??= SceneObject.GetComponent<Animator>();
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(true);
        }

        if (_dialogAnimator is not null)
        {
            _dialogAnimator.Enabled = false;
        }

        SetCanvasGroupAlpha(0f);
        Transform.LocalScale = new System.Numerics.Vector3(HiddenScale, HiddenScale, 1f);
        (Request.SystemDialog ? registry.SystemDialogStack : registry.VisibleDialogStack).Insert(0, this);
        BackKeyManager.Instance.RegisterNoticeTarget(this);
        try
        {
            OnCreate();
        }
        catch
        {
            // A template that cannot be built leaves nothing behind: no stack entry, tag or back-key target.
            (Request.SystemDialog ? registry.SystemDialogStack : registry.VisibleDialogStack).Remove(this);
            registry.AssetTagSet.Remove(AssetTag);
            BackKeyManager.Instance.UnregisterNoticeTarget(this);
            _state = AnimationState.Closed;
            SceneObject.Destroy();
            throw;
        }

        CreateBarrier();
        CreateBlur();
        Scheduler.DelayFrame(DeferredStep, Scheduler.WorkerLifeTime.Default);
    }

    private bool IsPreparingAlive => _state == AnimationState.Preparing && !IsDestroyed && SceneObject.IsAlive(SceneObject);

    private void DeferredStep()
    {
        if (!IsPreparingAlive)
        {
            return;
        }

        ArrangeDepth();
        _runner = Runner.Run(Prepare(OnPrepared));
    }

    private void OnPrepared()
    {
        if (!IsPreparingAlive)
        {
            return;
        }

        OnOpen();
        _state = AnimationState.Opening;
        StartRoutine(DelayedOpenAnimation());
    }

    private IEnumerator DelayedOpenAnimation()
    {
        if (_dialogAnimator is null)
        {
            OnOpenAnimationEnd();
            yield break;
        }

        yield return null;
        PlayAnimation(OpenAnimationKey);
    }

    private void CloseAnimationStart()
    {
        _state = AnimationState.Closing;
        if (_dialogAnimator is null)
        {
            OnCloseAnimationEnd();
            return;
        }

        PlayAnimation(CloseAnimationKey);
    }

    private void PlayAnimation(string stateName)
    {
        _dialogAnimator!.Enabled = true;
        _dialogAnimator.Play(stateName);
        _dialogAnimator.Speed = 1f;
    }

    private void EndAtOnce()
    {
        _state = AnimationState.Closing;
        OnCloseAnimationEnd();
    }

    private void DisableAnimator()
    {
        if (_dialogAnimator is not null)
        {
            _dialogAnimator.Enabled = false;
        }
    }
}
