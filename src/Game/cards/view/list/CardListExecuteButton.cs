using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Common.CardList;

/// <summary>The execute and cancel pair below a card selection list.</summary>
/// <remarks>Main thread only. Both buttons are set in the layout; a greyed button still catches taps to refuse them with a sound.</remarks>
public sealed class CardListExecuteButton : ViewBase
{
    private SimpleButton? _executeButton;
    private SimpleButton? _cancelButton;
    private Action? _executeAction;
    private Action? _cancelAction;

    public SimpleButton? ExecuteButton
    {
        get => _executeButton;
        set
        {
            _executeButton = value;
            value?.DisableColor = UIColor.ColorType.DisableGray.GetColor();
            value?.AddEvent(InputEventType.OnClick, () => _executeAction?.Invoke());
        }
    }

    public SimpleButton? CancelButton
    {
        get => _cancelButton;
        set
        {
            _cancelButton = value;
            value?.AddEvent(InputEventType.OnClick, () => _cancelAction?.Invoke());
        }
    }

    public Label? ExecuteText { get; set; }

    /// <summary>Whether the execute button acts; setting it applies to both buttons.</summary>
    public bool Clickable
    {
        get => _executeButton?.IsEnableColor ?? false;
        set
        {
            _executeButton?.Clickable = value;
            _cancelButton?.Clickable = value;
        }
    }

    /// <summary>Takes the actions and the execute text; the cancel button shows only with a cancel action.</summary>
    public void Setup(Action executeAction, string executeText, Action? cancelAction, int executeFontSize)
    {
        ArgumentNullException.ThrowIfNull(executeAction);
        _executeAction = executeAction;
        _cancelAction = cancelAction;
        SetExecuteButtonText(executeText, executeFontSize);
        _cancelButton?.SceneObject.SetActive(cancelAction is not null);
        _cancelButton?.Clickable = !Clickable;
    }

    /// <summary>Shows the text on the execute button and its label, the label at the size given.</summary>
    public void SetExecuteButtonText(string text, int fontSize)
    {
        _executeButton?.SetText(text);
        if (ExecuteText is { } label)
        {
            label.Text = text;
            label.FontSize = fontSize;
        }
    }
}
