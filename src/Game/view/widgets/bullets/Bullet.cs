using Engine;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Common.Bullets;

/// <summary>The game's page-indicator dot: two icons for lit and unlit, and a button that reports its index.</summary>
public class Bullet : BulletBase
{
    private int _index;
    private Action<int>? _onBulletClicked;

    public SimpleButton? BulletButton { get; set; }

    public SceneObject? EnabledIcon { get; set; }

    public SceneObject? DisabledIcon { get; set; }

    public override void Initialize()
    {
    }

    /// <summary>Keeps the index and the click handler and shows the bullet unlit; called once per bullet by whoever builds the row.</summary>
    public void Initialize(int i, Action<int>? onClicked)
    {
        _index = i;
        _onBulletClicked = onClicked;
        OnDeselect();
        BulletButton?.AddEvent(InputEventType.OnClick, () => _onBulletClicked?.Invoke(_index));
    }

    public override void OnSelect() => ShowIcons(true);

    public override void OnDeselect() => ShowIcons(false);

    private void ShowIcons(bool selected)
    {
        EnabledIcon?.SetActive(selected);
        DisabledIcon?.SetActive(!selected);
    }
}
