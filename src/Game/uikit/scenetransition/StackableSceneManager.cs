using Engine;

namespace Sulvex.SceneTransition;

/// <summary>The scene manager with a back stack of loaded scenes and the passing data to reload each with.</summary>
/// <remarks>Index 0 of the stack is the bottom; the last entry is the current scene.</remarks>
public class StackableSceneManager : SceneManager
{
    public static readonly int StackNotFound = -1;

    private readonly List<StackInfo> _sceneStack = [];

    // Lowered by every explicit push, raised by every automatic check: 0 or below at a check means a push came first.
    private int _needStackCount;

    /// <summary>The stackable manager, or none when a plain manager was made first.</summary>
    public static new StackableSceneManager? Instance
    {
        get
        {
            Current.Value ??= new StackableSceneManager();
            return Current.Value as StackableSceneManager;
        }
    }

    public int StackCount => _sceneStack.Count;

    /// <summary>Appends an entry on top; a following load of the same scene adds no second one.</summary>
    public void PushSceneStack(string sceneName, object? data)
    {
        _sceneStack.Add(new StackInfo(sceneName, data));
        _needStackCount--;
    }

    /// <summary>Drops every entry above the topmost entry of that name.</summary>
    public void RemoveSceneStack(string sceneName) => TrimAbove(IndexOfSceneStack(sceneName));

    /// <summary>Drops every entry above the bottom-most entry of that name.</summary>
    public void RemoveLastSceneStack(string sceneName) => TrimAbove(LastIndexOfSceneStack(sceneName));

    public void RemoveSceneStack(int removeCount)
    {
        if (removeCount > 0)
        {
            var count = Math.Min(removeCount, _sceneStack.Count);
            _sceneStack.RemoveRange(_sceneStack.Count - count, count);
        }
    }

    public void ClearSceneStack() => _sceneStack.Clear();

    public string GetSceneNameOfStackTop() => _sceneStack.Count == 0 ? "" : _sceneStack[^1].SceneName;

    public bool OverrideSceneStack(string sceneName, object? data)
    {
        var index = IndexOfSceneStack(sceneName);
        if (index == StackNotFound)
        {
            return false;
        }

        _sceneStack[index].Data = data;
        return true;
    }

    /// <summary>Removes the first entry of that name below the top; the top entry is never removed.</summary>
    public void AutoRemoveSceneStack(string sceneName)
    {
        for (var i = _sceneStack.Count - 2; i >= 0; i--)
        {
            if (_sceneStack[i].SceneName == sceneName)
            {
                _sceneStack.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>A new list of the entries, bottom first; the entries themselves are shared.</summary>
    public List<StackInfo> GetStackList() => [.. _sceneStack];

    /// <inheritdoc/>
    public override bool CloseModalScene(string? transitionResourcePath)
    {
        var top = ModalSceneStack.TryPeek(out var status) ? status.SceneController : null;
        if (!base.CloseModalScene(transitionResourcePath))
        {
            return false;
        }

        KeepStack(top);
        return true;
    }

    /// <inheritdoc/>
    public override bool CloseModalSceneAll(string? transitionResourcePath)
    {
        var modals = ModalSceneStack.Select(status => status.SceneController).ToList();
        if (!base.CloseModalSceneAll(transitionResourcePath))
        {
            return false;
        }

        modals.ForEach(KeepStack);
        return true;
    }

    /// <inheritdoc/>
    public override AsyncOperation? NoneTransitionLoadScene(string sceneName, bool isAsync)
    {
        CheckSceneStack(sceneName);
        return base.NoneTransitionLoadScene(sceneName, isAsync);
    }

    /// <summary>The data of the topmost entry of that name (also when it is none); else the plain passing data.</summary>
    public override object? GetPassingData(string sceneName)
    {
        var index = IndexOfSceneStack(sceneName);
        return index == StackNotFound ? base.GetPassingData(sceneName) : _sceneStack[index].Data;
    }

    /// <inheritdoc/>
    public override List<AsyncOperation> LoadDefault(string sceneName)
    {
        CheckSceneStack(sceneName);
        return base.LoadDefault(sceneName);
    }

    /// <summary>Drops the failed scene's entries and keeps the left scene's entry on top for its reload.</summary>
    public override List<AsyncOperation> ReloadAfterFailedLoad(string failedSceneName, string sceneName)
    {
        _sceneStack.RemoveAll(entry => entry.SceneName == failedSceneName);
        if (GetSceneNameOfStackTop() != sceneName)
        {
            _sceneStack.Add(new StackInfo(sceneName, null));
        }

        GetSceneControllers().ForEach(KeepStack);
        return base.ReloadAfterFailedLoad(failedSceneName, sceneName);
    }

    /// <inheritdoc/>
    public override List<AsyncOperation> LoadModal(string sceneName)
    {
        CheckSceneStack(sceneName);
        return base.LoadModal(sceneName);
    }

    /// <inheritdoc/>
    public override List<AsyncOperation> UnloadModal()
    {
        RemoveSceneStack(1);
        return base.UnloadModal();
    }

    /// <inheritdoc/>
    public override List<AsyncOperation> UnloadModalAll()
    {
        RemoveSceneStack(ModalSceneStack.Count);
        return base.UnloadModalAll();
    }

    /// <summary>Goes back to the topmost entry of <paramref name="sceneName"/>, or one step when it is empty.</summary>
    public virtual bool BackScene(string? sceneName, object? data, string? transitionResourcePath) =>
        BackScene(sceneName, data, transitionResourcePath, isTop: true);

    /// <summary>Goes back to the bottom-most entry of <paramref name="sceneName"/>; false for an empty name.</summary>
    public virtual bool BackLastScene(string? sceneName, object? data, string? transitionResourcePath) =>
        !string.IsNullOrEmpty(sceneName) && BackScene(sceneName, data, transitionResourcePath, isTop: false);

    /// <summary>Trims the stack to the target and reloads it through a transition.</summary>
    /// <returns>False, changing nothing, with fewer than 2 entries, while a transition runs, or for a name without an entry.</returns>
    public virtual bool BackScene(string? sceneName, object? data, string? transitionResourcePath, bool isTop)
    {
        if (_sceneStack.Count < 2 || SceneTransitionManager.Instance.IsTransition)
        {
            return false;
        }

        string target;
        if (string.IsNullOrEmpty(sceneName))
        {
            RemoveSceneStack(1);
            target = GetSceneNameOfStackTop();
        }
        else
        {
            if (IndexOfSceneStack(sceneName) == StackNotFound)
            {
                return false;
            }

            if (isTop)
            {
                RemoveSceneStack(sceneName);
            }
            else
            {
                RemoveLastSceneStack(sceneName);
            }

            target = sceneName;
        }

        if (data is not null)
        {
            OverrideSceneStack(target, data);
        }

        var transition = SceneTransitionManager.Instance.CreateTransition(transitionResourcePath);

        // The target's entry is already on top: no automatic push.
        transition.SetLoadAction(target, () => base.LoadDefault(target));
        var controllers = GetSceneControllers();
        foreach (var controller in controllers)
        {
            KeepStack(controller);
        }

        BeginAfterHandlers(transition, controllers, isBack: true);
        return true;
    }

    protected int IndexOfSceneStack(string sceneName) => _sceneStack.FindLastIndex(info => info.SceneName == sceneName);

    protected int LastIndexOfSceneStack(string sceneName) => _sceneStack.FindIndex(info => info.SceneName == sceneName);

    /// <summary>The automatic push before a load.</summary>
    protected void CheckSceneStack(string sceneName)
    {
        _needStackCount++;
        if (_needStackCount > 0 || GetSceneNameOfStackTop() != sceneName || _sceneStack.Count == 0)
        {
            _sceneStack.Add(new StackInfo(sceneName, null));
        }

        _needStackCount = 0;
    }

    // The stack is trimmed already, so the controller's destruction must not remove entries.
    private static void KeepStack(BaseSceneController? controller)
    {
        if (controller is StackableBaseSceneController stackable)
        {
            stackable.AutoRemoveStack = false;
        }
    }

    private void TrimAbove(int index)
    {
        if (index != StackNotFound)
        {
            _sceneStack.RemoveRange(index + 1, _sceneStack.Count - index - 1);
        }
    }

    /// <summary>One entry of the back stack.</summary>
    public sealed class StackInfo(string sceneName, object? data)
    {
        public string SceneName { get; set; } = sceneName;

        public object? Data { get; set; } = data;
    }
}
