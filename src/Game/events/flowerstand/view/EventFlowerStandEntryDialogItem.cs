using Sulvex.Components;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// The offer to enter a flower-stand event: its picture and title with close, rule and entry buttons of its own. The
/// rule and entry buttons keep it open under what they open; the close button and the back key cancel it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventFlowerStandEntryDialogItem : CommonDialogItemBase
{
    public static readonly string FlowerStandEntryKey = "FlowerStandEntryKey";
    public static readonly string OnTransitionActionKey = "OnTransitionActionKey";
    public static readonly string OnRuleActionKey = "OnRuleActionKey";
    public static readonly string OnCancelActionKey = "OnCancelActionKey";

    private EventFlowerStandDM.FlowerStandEventEntryInfo? _valueObject;
    private Action? _onTransition;
    private Action? _onRule;
    private Action? _onCancel;

    public Label? TitleText { get; set; }

    public ScrollRect? ScrollView { get; set; }

    /// <summary>The event's picture, as wide as <see cref="Body"/>.</summary>
    public RawImage? PopupImage { get; set; }

    public RectTransform? Body { get; set; }

    public SimpleButton? CloseButton { get; set; }

    public Label? CloseButtonLabel { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public Label? RuleButtonLabel { get; set; }

    public SimpleButton? TransitionButton { get; set; }

    public Label? TransitionButtonLabel { get; set; }

    /// <summary>The entry shown; none before the set-up.</summary>
    public EventFlowerStandDM.FlowerStandEventEntryInfo? ValueObject => _valueObject;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.MaxLarge | Attr.AppealFrame;

    /// <inheritdoc/>
    public override Action? PriorityBackKeyCallback => Cancel;

    /// <summary>Opens the offer of the current event; each action may be null.</summary>
    public static CommonDialog OpenDialog(Action? onEntryClick, Action? onRuleClick, Action? onCancel) =>
        CommonDialog.Open(
            AssetPath.FlowerStandEntryDialogItemPath,
            CreateDialogParameter(new EventFlowerStandDM.FlowerStandEventEntryInfo(), () => onEntryClick?.Invoke(), () => onRuleClick?.Invoke(), () => onCancel?.Invoke()));

    public static Memory CreateDialogParameter(EventFlowerStandDM.FlowerStandEventEntryInfo info, Action onTransition, Action onRule, Action onCancel)
    {
        var bag = new Memory();
        bag.Set(FlowerStandEntryKey, info);
        bag.Set(OnTransitionActionKey, onTransition);
        bag.Set(OnRuleActionKey, onRule);
        bag.Set(OnCancelActionKey, onCancel);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _valueObject = parameter?.Get<EventFlowerStandDM.FlowerStandEventEntryInfo?>(FlowerStandEntryKey);
        _onTransition = parameter?.Get<Action?>(OnTransitionActionKey);
        _onRule = parameter?.Get<Action?>(OnRuleActionKey);
        _onCancel = parameter?.Get<Action?>(OnCancelActionKey);
        TitleText?.Text = _valueObject?.Title ?? string.Empty;
        CloseButtonLabel?.Text = _valueObject?.CloseButtonText ?? string.Empty;
        RuleButtonLabel?.Text = _valueObject?.RuleButtonText ?? string.Empty;
        TransitionButtonLabel?.Text = _valueObject?.TransitionButtonText ?? string.Empty;
        ScrollView?.VerticalNormalizedPosition = 1f;
    }

    /// <inheritdoc/>
    /// <remarks>Without a picture the dialog opens at once, the picture hidden.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        if (_valueObject?.FlowerStandEventEntryImagePath is not { Length: > 0 } path)
        {
            if (PopupImage is { } image)
            {
                image.SceneObject.SetActive(false);
                image.Texture = null;
            }

            return null;
        }

        return AssetLoader.LoadAsync<Texture2D>(path, ShowPicture);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        CloseButton?.AddEvent(InputEventType.OnClick, Cancel);
        RuleButton?.AddEvent(InputEventType.OnClick, () => _onRule?.Invoke());
        TransitionButton?.AddEvent(InputEventType.OnClick, () => _onTransition?.Invoke());
    }

    // The picture takes the body's width and keeps its proportions.
    private void ShowPicture(Texture2D texture)
    {
        if (PopupImage is not { } image)
        {
            return;
        }

        image.SceneObject.SetActive(true);
        image.Texture = texture;
        var width = Body?.Rect.Width ?? image.RectTransform.Rect.Width;
        var height = texture.Width > 0 ? width / texture.Width * texture.Height : 0f;
        image.RectTransform.SizeDelta = new System.Numerics.Vector2(width, height);
        if (image.GetComponent<LayoutElement>() is { } layout)
        {
            layout.PreferredWidth = width;
            layout.PreferredHeight = height;
        }
    }

    private void Cancel()
    {
        _onCancel?.Invoke();
        DialogBase.Close(CommonDialog.ButtonType.Close, false);
    }
}
