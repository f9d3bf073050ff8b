namespace Tolvane.View.Common;

/// <summary>An interface transition of one sub-scene: it plays whenever that sub-scene is entered or left.</summary>
public sealed class SubSceneUITransition : UITransitionBase
{
    private SubSceneBase? _subSceneBase;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _subSceneBase = SceneObject.GetComponentInParent<SubSceneBase>();
        _subSceneBase?.AddTransitionAnimation(this);
        base.OnAwake();
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _subSceneBase?.RemoveTransitionAnimation(this);
}
