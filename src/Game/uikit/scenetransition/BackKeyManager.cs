using Engine;
using Engine.Input;
using Sulvex.UIControl;

namespace Sulvex.SceneTransition;

/// <summary>Hands each back-key press to the enabled targets of the highest priority, or else to the scene controllers.</summary>
/// <remarks>A press while a control holds the press lock is dropped, so the back key never acts in the middle of a touch.</remarks>
public sealed class BackKeyManager : Component
{
    private static readonly LoopValue<BackKeyManager?> Current = new(LoopScope.Application, null);

    private readonly List<IBackKeyNoticeTarget> _noticeTarget = [];

    /// <summary>The manager, made on a scene object of its own that survives scene loads (again after it was destroyed).</summary>
    public static BackKeyManager Instance
    {
        get
        {
            if (Current.Value is null || Current.Value.IsDestroyed || !SceneObject.IsAlive(Current.Value.SceneObject))
            {
                var host = new SceneObject(nameof(BackKeyManager));
                host.KeepAcrossSceneLoads();
                Current.Value = host.AddComponent<BackKeyManager>();
            }

            return Current.Value;
        }
    }

    public void RegisterNoticeTarget(IBackKeyNoticeTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!_noticeTarget.Contains(target))
        {
            _noticeTarget.Add(target);
        }
    }

    public void UnregisterNoticeTarget(IBackKeyNoticeTarget target) => _noticeTarget.Remove(target);

    public void ClearNoticeTarget() => _noticeTarget.Clear();

    /// <summary>The highest priority among the targets (the enabled ones only when asked); the smallest int when none.</summary>
    public int GetPriorityMax(bool enableOnly)
    {
        var max = int.MinValue;
        foreach (var target in _noticeTarget)
        {
            if (!enableOnly || target.Enable)
            {
                max = Math.Max(max, target.Priority);
            }
        }

        return max;
    }

    protected override void Update()
    {
        if (SubmitMediator.Instance.LockCount < 1 && Input.BackKeyDown)
        {
            InvokeEscape();
        }
    }

    private void InvokeEscape()
    {
        if (_noticeTarget.Count > 0)
        {
            var max = GetPriorityMax(enableOnly: true);

            // A copy: a target may unregister itself or others while it handles the press.
            var collected = _noticeTarget.FindAll(target => target.Enable && target.Priority == max);
            if (collected.Count > 0)
            {
                foreach (var target in collected)
                {
                    target.OnEscape();
                }

                return;
            }
        }

        if (!SceneTransitionManager.Instance.IsTransition)
        {
            NoticeMessageToScenes();
        }
    }

    private void NoticeMessageToScenes()
    {
        var manager = SceneManager.Instance;
        var modal = manager.CurrentModalSceneName;
        if (modal.Length == 0)
        {
            foreach (var controller in manager.GetSceneControllers())
            {
                if (controller.SceneObject.ActiveInHierarchy)
                {
                    controller.SceneObject.SendMessage(BaseSceneController.CallbackEscape);
                }
            }
        }
        else
        {
            manager.GetSceneController(modal)?.SceneObject.SendMessage(BaseSceneController.CallBackEscapeOnModal);
        }
    }
}
