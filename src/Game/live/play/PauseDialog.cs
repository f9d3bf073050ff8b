using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Transform = Engine.Transform;

namespace Tolvane.View.LivePerformance;

/// <summary>A large dialog round a content object, or a message, over a row of yes, no and cancel buttons that each close it.</summary>
/// <remarks>
/// Main thread only. The callbacks of the last <see cref="Open(SceneObject?, string?, IReadOnlyList{DialogButton}?, Action?, Action?)"/>
/// are kept for the dialog it opened: <c>onOpen</c> runs when it has built its buttons and content, <c>onClose</c> at its
/// close. A button closes the dialog and never runs its own callback.
/// </remarks>
public sealed class PauseDialog : Base
{
    public const string Path = "Default/Prefabs/2DGUI/LivePerformance/PauseDialog";
    public const string ButtonArrayKey = "ButtonArray";
    public const string ContentKey = "Content";
    public const string MessageKey = "Message";

    public static readonly Vector2 Size = new(872f, 560f);

    private static readonly LoopValue<Action?> OnOpenCallback = new(LoopScope.Application, null);
    private static readonly LoopValue<Action?> OnCloseCallback = new(LoopScope.Application, null);

#pragma warning disable CS0649 // Set by the template.
    private Transform? _contentTransform;
    private TextView? _text;
    private SimpleButton? _baseYesButton;
    private SimpleButton? _baseNoButton;
    private SimpleButton? _baseCancelButton;
    private HorizontalLayoutGroup[] _buttonGroups = [];
#pragma warning restore CS0649

    [NonSerialized]
    private readonly List<SimpleButton> _buttons = [];

    /// <summary>The message label, shown when no content object was given.</summary>
    public TextView? Text => _text;

    /// <summary>The buttons made for the open, in the order they were given.</summary>
    public IReadOnlyList<SimpleButton> Buttons => _buttons;

    public static PauseDialog Open(SceneObject? content) => Open(content, null);

    public static PauseDialog Open(SceneObject? content, Action? onOpen) => Open(content, onOpen, null);

    /// <summary>Opens the content with one yes button and no message.</summary>
    public static PauseDialog Open(SceneObject? content, Action? onOpen, Action? onClose) => Open(content, null, [DialogButton.Yes], onOpen, onClose);

    /// <summary>Opens the dialog with its content (or, without one, the message) and the buttons.</summary>
    /// <exception cref="InvalidOperationException">The template is missing; nothing is opened.</exception>
    public static PauseDialog Open(SceneObject? content, string? message, IReadOnlyList<DialogButton>? buttonArray, Action? onOpen, Action? onClose)
    {
        OnOpenCallback.Value = onOpen;
        OnCloseCallback.Value = onClose;
        var bag = new Memory();
        bag.Set(ButtonArrayKey, buttonArray ?? []);
        bag.Set(ContentKey, content);
        bag.Set(MessageKey, message);
        var dialog = (PauseDialog)Base.Open(AssetLoader.Load<SceneObjectTemplate>(Path), bag);
        dialog.SceneObject.GetComponent<RectTransform>()?.SizeDelta = Size;
        return dialog;
    }

    /// <inheritdoc/>
    protected override void OnOpen()
    {
        var parameters = Request.Parameters;
        CreateButtons(parameters?.Get<IReadOnlyList<DialogButton>?>(ButtonArrayKey) ?? []);
        CreateContent(parameters?.Get<SceneObject?>(ContentKey), parameters?.Get<string?>(MessageKey));
        base.OnOpen();
        OnOpenCallback.Value?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnClose() => OnCloseCallback.Value?.Invoke();

    /// <summary>One or two buttons go in the first group, three or more in the second.</summary>
    private void CreateButtons(IReadOnlyList<DialogButton> buttons)
    {
        if (buttons.Count == 0 || _buttonGroups.Length == 0)
        {
            return;
        }

        var group = _buttonGroups[Math.Min(Math.Clamp(buttons.Count - 2, 0, 1), _buttonGroups.Length - 1)];
        foreach (var button in buttons)
        {
            var template = button.ButtonType switch
            {
                DialogButton.Type.No => _baseNoButton,
                DialogButton.Type.Cancel => _baseCancelButton,
                _ => _baseYesButton,
            };
            if (template is null)
            {
                continue;
            }

            var copy = SceneObject.Instantiate(template.SceneObject, group.SceneObject);
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(true);
            var made = copy.GetComponent<SimpleButton>()!;
            if (!string.IsNullOrEmpty(button.Text))
            {
                made.SetText(button.Text);
            }

            made.AddEvent(InputEventType.OnClick, OnButtonClick);
            _buttons.Add(made);
        }
    }

    private void CreateContent(SceneObject? content, string? message)
    {
        if (content is not null)
        {
            content.Transform.SetParent(_contentTransform, worldPositionStays: false);
            content.Transform.LocalPosition = Vector3.Zero;
            content.Transform.LocalScale = Vector3.One;
            return;
        }

        _text?.Text = message ?? string.Empty;
    }

    private void OnButtonClick() => CloseDialog(false);
}
