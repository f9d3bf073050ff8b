namespace Tolvane.View.Common;

/// <summary>An interface transition of the scene, shared by a group of sub-scenes: it plays only when a change crosses the group's border.</summary>
/// <remarks>An empty group means every sub-scene: it then fades in unless it already did, and fades out only when the scene is left.</remarks>
public sealed class GlobalUITransition : UITransitionBase
{
    private EntryPointBase? _entryPointBase;

    /// <summary>The sub-scenes that show this part; set by the scene.</summary>
    public List<SubSceneBase> UseSubScenes { get; set; } = [];

    public void AddUseSubScene(SubSceneBase subScene)
    {
        if (!UseSubScenes.Contains(subScene))
        {
            UseSubScenes.Add(subScene);
        }
    }

    public bool IsPlayFadeIn(SubSceneBase? prev, SubSceneBase? next)
    {
        if (!UseFadeIn)
        {
            return false;
        }

        if (UseSubScenes.Count == 0)
        {
            return !IsFadeInAnimation;
        }

        return Uses(next) && (!Uses(prev) || !IsFadeInAnimation);
    }

    public bool IsPlayFadeOut(SubSceneBase? prev, SubSceneBase? next)
    {
        if (!UseFadeOut)
        {
            return false;
        }

        if (next is null && UseSubScenes.Count == 0)
        {
            return true;
        }

        return Uses(prev) && !Uses(next);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _entryPointBase = SceneObject.GetComponentInParent<EntryPointBase>();
        _entryPointBase?.AddTransitionAnimation(this);
        base.OnAwake();
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _entryPointBase?.RemoveTransitionAnimation(this);

    private bool Uses(SubSceneBase? subScene) => subScene is not null && UseSubScenes.Contains(subScene);
}
