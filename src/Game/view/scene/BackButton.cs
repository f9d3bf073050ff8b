using Tolvane.Extends;
using Sulvex.Components;

namespace Tolvane.View.Common.Button;

/// <summary>The on-screen back button: forwards its click to a callback, usually the entry point's back.</summary>
/// <remarks>Main thread only.</remarks>
public class BackButton : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private SimpleButton? _backButton;
#pragma warning restore CS0649
    private Action? _onClick;

    /// <summary>The button whose click is forwarded.</summary>
    public SimpleButton? Button => _backButton;

    /// <summary>Replaces the callback a click runs.</summary>
    public void SetClickEvent(Action? callback) => _onClick = callback;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _backButton?.AddEvent(InputEventType.OnClick, () => _onClick?.Invoke());
    }
}
