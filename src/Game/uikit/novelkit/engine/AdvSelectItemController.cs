using Engine;
using Sulvex.Components;

namespace Sulvex.NovelKit;

/// <summary>One choice button; a click closes the panel and then leads to the choice's scene.</summary>
public class AdvSelectItemController : Component
{
    private AdvSelectManager? _manager;
    private AdvCommandSelect? _command;
    private bool _isBound;

    /// <summary>The choice's text view.</summary>
    public Components.TextView? Text { get; set; }

    /// <summary>The button whose click takes the choice; the item's own when the scene names none.</summary>
    public ButtonBase? Button { get; set; }

    public virtual void Init(string text, AdvCommandSelect command)
    {
        if (Text is not null)
        {
            Text.Text = text;
        }

        _command = command;
        if (!_isBound && (Button ?? SceneObject.GetComponent<ButtonBase>()) is { } button)
        {
            _isBound = true;
            button.AddEvent(InputEventType.OnClick, () => OnClick());
        }
    }

    /// <summary>The choice panel the item is on; none until it is added to one.</summary>
    protected AdvSelectManager? Manager => _manager;

    public void SetManager(AdvSelectManager manager) => _manager = manager;

    public virtual void OnClick()
    {
        _manager?.OnSelect();
        _command?.ChangeScene();
    }
}
