using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.DM;

namespace Tolvane.View.LivePrepare;

/// <summary>The button that starts a live: it holds the live and the start action its click runs.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveStartButton : ViewBase
{
    private Action? _action;

    public SimpleButton? Button { get; set; }

    public LiveSelectDM.UserLive? UserLive { get; private set; }

    public bool Clickable
    {
        get => Button?.Clickable ?? false;
        set => Button?.Clickable = value;
    }

    public void Setup(Action? action, LiveSelectDM.UserLive? userLive)
    {
        _action = action;
        UserLive = userLive;
    }

    protected override void OnAwake() => Button?.AddEvent(InputEventType.OnClick, () => _action?.Invoke());
}
