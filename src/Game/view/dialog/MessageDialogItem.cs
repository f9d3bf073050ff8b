/*
 * Shows a message in a box that grows with its text up to a maximum height and then switches to a
 * scroll view. OnAwake puts the message under the plain node, Setup fills in the texts, buttons,
 * callback and width from the bag, and OnUpdate keeps the height in step with the laid-out text. A
 * single text view serves both forms and is moved between their nodes. Whether the scroll node is
 * active is the only record of the current form.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>The message item: an optional title and a message that scrolls once it is taller than a dialog may be.</summary>
/// <remarks>Main thread only. The plain form follows the message's height; the scrolling form, once chosen, stays.</remarks>
public class MessageDialogItem : CommonDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string MessageKey = "MessageKey";
    public const string DialogAttributeKey = "DialogAttributeKey";
    public const string YesCallbackKey = "YesCallbackKey";

    /// <summary>
    /// Together these anchors stretch a node across its parent's full width at half its height.
    /// </summary>
    private static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    private static readonly Vector2 MiddleRight = new(1f, 0.5f);

#pragma warning disable CS0649 // Set by the template.
    // Set in the template.
    private RectTransform? _scrollNode;
    private RectTransform? _planeNode;
    private ScrollRect? _scrollView;
    private TextView? _message;
#pragma warning restore CS0649

    [NonSerialized]
    private Attr _attribute;

    [NonSerialized]
    private RectTransform? _rectTransform;

    [NonSerialized]
    private string? _title;

    [NonSerialized]
    private Action<Action>? _yesCallback;

    public override Attr Attribute => _attribute;

    public override string? Title => _title;

    /// <summary>The message shown.</summary>
    public string Message => _message?.Text ?? string.Empty;

    /// <summary>Whether the message is shown in the scrolling form.</summary>
    public bool IsScrolling => _scrollNode is { SceneObject.ActiveSelf: true };

    public static Memory CreateParameter(string? title, string? message, CustomDialogParameter customParameter, Attr attribute, Action<Action>? yesCallback)
    {
        var bag = new Memory();
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        bag.Set(CustomParameterKey, customParameter);
        bag.Set(DialogAttributeKey, attribute);
        bag.Set(YesCallbackKey, yesCallback);
        return bag;
    }

    public static Memory CreateParameter(string? title, string? message, Attr attribute, Action<Action>? yesCallback) =>
        CreateParameter(title, message, default, attribute, yesCallback);

    public override void Setup(IMemory? parameter)
    {
        if (_message is not null)
        {
            _message.Text = parameter?.Get<string?>(MessageKey) ?? string.Empty;
        }

        _title = parameter?.Get<string?>(TitleKey);
        CustomParameter = parameter?.Get<CustomDialogParameter>(CustomParameterKey) ?? default;
        _attribute = parameter?.Get(DialogAttributeKey, Attr.None) ?? Attr.None;
        // A bag without this key leaves the callback already held in place, while the other values
        // are reset to their defaults.
        if (parameter?.ContainsKey(YesCallbackKey) == true)
        {
            _yesCallback = parameter.Get<Action<Action>?>(YesCallbackKey);
        }

        // The first matching flag wins, in the order large, extra large, medium; with none of them
        // the dialog is small.
        var width = IsHorizonLarge ? CommonDialog.LargeWidth
            : IsHorizonExLarge ? CommonDialog.ExLargeWidth
            : IsHorizonMedium ? CommonDialog.MediumWidth
            : CommonDialog.SmallWidth;
        if (_rectTransform is not null)
        {
            // The zero height is only a starting value, which OnUpdate replaces with the measured
            // one. The width needs the rectangle fetched in OnAwake, and without it this step is
            // skipped.
            _rectTransform.SizeDelta = new Vector2(width, 0f);
        }
    }

    /// <summary>Without a yes callback the dialog closes; with one it stays open until the callback runs its close action.</summary>
    public override void OnYes()
    {
        if (_yesCallback is null)
        {
            DialogBase.Close(CommonDialog.ButtonType.Yes, false);
            return;
        }

        _yesCallback(() => DialogBase.Close(CommonDialog.ButtonType.Yes, false));
    }

    protected override void OnAwake()
    {
        _rectTransform = SceneObject.GetComponent<RectTransform>();
        foreach (var node in (ReadOnlySpan<RectTransform?>)[_scrollNode, _planeNode])
        {
            if (node is not null)
            {
                node.AnchorMin = MiddleLeft;
                node.AnchorMax = MiddleRight;
                node.LocalPosition = Vector3.Zero;
            }
        }

        // IsScrolling reads the scroll node's active state, so switching it off here is what makes
        // the item start in the plain form.
        _scrollNode?.SceneObject.SetActive(false);
        _planeNode?.SceneObject.SetActive(true);
        _message?.Transform.SetParent(_planeNode, worldPositionStays: false);
    }

    protected override void OnUpdate()
    {
        // Once scrolling, the item is no longer measured; this is what keeps the scrolling form
        // from being undone.
        if (IsScrolling || _planeNode is null || _rectTransform is null)
        {
            return;
        }

        var planeHeight = _planeNode.Rect.Height;
        // A plane exactly as high as the maximum still stays plain.
        if (planeHeight > CommonDialog.MaxItemHeight)
        {
            // The message has to leave the plain node, which is switched off below and would hide
            // it.
            _message?.Transform.SetParent(_scrollView?.Content, worldPositionStays: false);
            _scrollNode?.SceneObject.SetActive(true);
            _planeNode.SceneObject.SetActive(false);
            if (_scrollView is not null)
            {
                // Position 1 is the top, so reading starts at the first line.
                _scrollView.VerticalNormalizedPosition = 1f;
            }

            _rectTransform.SizeDelta = new Vector2(_rectTransform.Rect.Width, CommonDialog.MaxItemHeight);
        }
        else if (MathF.Abs(_rectTransform.SizeDelta.Y - planeHeight) >= 1f)
        {
            // Differences under one unit are ignored to avoid needless resizing: at a height of
            // 200, a plane of 200.6 changes nothing, while 201 resizes the item.
            _rectTransform.SizeDelta = new Vector2(_rectTransform.Rect.Width, planeHeight);
        }
    }
}
