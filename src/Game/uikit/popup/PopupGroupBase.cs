namespace Sulvex.Components;

/// <summary>A popup that knows its group and the scene its view belongs to.</summary>
public abstract class PopupGroupBase : PopupBase
{
    public string GroupName { get; private set; } = "";

    public string SceneName { get; private set; } = "";

    /// <inheritdoc/>
    public override void Init(IPopupCloser view, PopupOrder order, int priority)
    {
        if (view is PopupGroupView group)
        {
            GroupName = group.GroupName;
            SceneName = group.BelongSceneName;
        }

        base.Init(view, order, priority);
    }
}
