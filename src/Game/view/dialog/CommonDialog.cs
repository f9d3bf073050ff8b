using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Delegatable;
using Tolvane.Extends;
using Tolvane.AsyncRunner;
using Tolvane.Loader;

namespace Tolvane.View.Common.Dialog;

/// <summary>The frame of most popups: title, frame style, up to six buttons around an exchangeable item.</summary>
/// <remarks>
/// Main thread only. The item decides the style, width and buttons; the frame follows its height, plays the button
/// sounds, routes the back key and calls the opener's callback after the close with the button reserved last.
/// </remarks>
public sealed partial class CommonDialog : Base
{
    public const DialogAttribute YesNoCancelDialogAttribute = DialogAttribute.YesButton | DialogAttribute.NoButton;
    public const DialogAttribute YesNoDialogAttribute = DialogAttribute.YesButton | DialogAttribute.NoButton;
    public const float MaxLargeWidth = 1112f;
    public const float ExLargeWidth = 960f;
    public const float LargeWidth = 872f;
    public const float MediumWidth = 742f;
    public const float SmallWidth = 590f;
    public const float MaxLargeHeight = 616f;
    public const float MaxHeight = 616f;
    public const float MinHeight = 290f;

    /// <summary>The frame's height above the item: the title row and the margins round it.</summary>
    public const float TitleBandHeight = 80f;

    /// <summary>The frame's height below the item: the button row and the margins round it.</summary>
    public const float ButtonBandHeight = 100f;

    /// <summary>The tallest item the frame holds between its title and its buttons.</summary>
    public const float MaxItemHeight = MaxHeight - TitleBandHeight - ButtonBandHeight;
    public const string DialogItemKey = "DialogItem";
    public const string DialogParameterKey = "DialogParameter";
    public const string DialogCallbackKey = "Callback";
    public const float ForefronteCameraDepth = 100f;

#pragma warning disable CS0649 // Set by the template.
    // Set in the template.
    private TextView[] _titleTextList = [];
    private SceneObject[] _styleList = [];
    private Engine.Transform? _itemContainer;
    private SceneObject? _buttons;
    private HorizontalLayoutGroup? _buttonsLayoutGroup;
    private SimpleButton? _yesButton;
    private SimpleButton? _noButton;
    private SimpleButton? _customButton;
    private SimpleButton? _whiteCustomButton;
    private SimpleButton? _secondWhiteCustomButton;
    private SimpleButton? _closeButton;
    private TextView? _yesButtonText;
    private TextView? _noButtonText;
    private TextView? _customButtonText;
    private TextView? _whiteCustomButtonText;
    private TextView? _secondWhiteCustomButtonText;
    private LocalizedText? _closeButtonText;
#pragma warning restore CS0649

    [NonSerialized]
    private CommonDialogItemBase? _itemBase;

    [NonSerialized]
    private float _contentHeight;

    [NonSerialized]
    private RectTransform? _rectTransform;

    [NonSerialized]
    private RectTransform? _itemBaseRectTransform;

    [NonSerialized]
    private ButtonType? _triggerCallbackType;

    /// <summary>The opener's callback, called after the close with the reserved button and the item's bag.</summary>
    public Action<ButtonType, IMemory?>? Callback { get; set; }

    /// <summary>The item, from the frame's creation on.</summary>
    public CommonDialogItemBase? ItemBase => _itemBase;

    public string DialogItemPath { get; private set; } = string.Empty;

    /// <summary>Reserves the button for the callback, then closes with the close animation.</summary>
    public void Close(ButtonType triggerCallbackType, bool forced)
    {
        ReserveInvokeCallback(triggerCallbackType);
        CloseDialog(forced);
    }

    /// <summary>Reserves the button for the callback, then ends the dialog at once.</summary>
    public void CloseImmediately(ButtonType triggerCallbackType, bool forced)
    {
        ReserveInvokeCallback(triggerCallbackType);
        CloseDialogImmediately(forced);
    }

    /// <summary>The button the callback will get; a later reservation replaces an earlier one.</summary>
    public void ReserveInvokeCallback(ButtonType type) => _triggerCallbackType = type;

    public void SetYesButtonClickable(bool clickable)
    {
        if (_itemBase is { HasYesButton: true } && _yesButton is not null)
        {
            _yesButton.Clickable = clickable;
        }
    }

    /// <summary>A press of one of the six buttons: its sound always, the item's handler only while idle.</summary>
    internal void Press(ButtonType button)
    {
        if (_itemBase is null)
        {
            return;
        }

        var (sound, handler) = button switch
        {
            ButtonType.Yes => (_itemBase.YesButtonSE, (Action)_itemBase.OnYes),
            ButtonType.No => (_itemBase.NoButtonSE, _itemBase.OnNo),
            ButtonType.Custom => (_itemBase.CustomButtonSE, _itemBase.OnCustom),
            ButtonType.WhiteCustom => (_itemBase.WhiteCustomButtonSE, _itemBase.OnWhiteCustom),
            ButtonType.SecondWhiteCustom => (_itemBase.SecondWhiteCustomButtonSE, _itemBase.OnSecondWhiteCustom),
            ButtonType.Close => (_itemBase.CloseButtonSE, _itemBase.OnCloseButton),
            _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Only the six _buttons of the frame can be pressed."),
        };
        DialogSound.Play(sound);
        if (IdleState)
        {
            handler();
        }
    }

    protected override void OnAwake()
    {
        AddClick(_yesButton, OnYesButton);
        AddClick(_noButton, OnNoButton);
        AddClick(_customButton, OnCustomButton);
        AddClick(_whiteCustomButton, OnWhiteCustomButton);
        AddClick(_secondWhiteCustomButton, OnSecondWhiteCustomButton);
        AddClick(_closeButton, OnCloseButton);
        _rectTransform = SceneObject.GetComponent<RectTransform>();
    }

    protected override void OnUpdate()
    {
        if (_itemBase is null || _itemBaseRectTransform is null || _rectTransform is null || _itemBaseRectTransform.SizeDelta.Y == _contentHeight)
        {
            return;
        }

        _contentHeight = _itemBaseRectTransform.SizeDelta.Y;
        _rectTransform.SizeDelta = FrameSize(_itemBase, _contentHeight);
        _itemBase.OnUpdateParentSize();
    }

    protected override ICompleter? LoadDM() => _itemBase?.LoadDM();

    protected override IAsyncOperation? LoadAssets() => _itemBase?.LoadAssets();

    protected override void OnCreate()
    {
        var parameters = Request.Parameters;
        DialogItemPath = parameters?.Get<string>(DialogItemKey) ?? throw new InvalidOperationException($"A common dialog needs its item template path under '{DialogItemKey}'.");
        var itemParameter = parameters.Get<IMemory?>(DialogParameterKey);
        Callback = parameters.Get<Action<ButtonType, IMemory?>?>(DialogCallbackKey);
        var item = AssetLoader.Load<SceneObjectTemplate>(DialogItemPath).Instantiate(_itemContainer ?? Transform);
        if (item.GetComponent<CommonDialogItemBase>() is not { } itemBase)
        {
            item.DestroyImmediate();
            throw new InvalidOperationException($"Dialog item template '{DialogItemPath}' has no dialog item component on its root.");
        }

        item.SetActive(true);
        _itemBase = itemBase;
        _itemBaseRectTransform = item.GetComponent<RectTransform>();
        _itemBase.DialogBase = this;
        _itemBase.Setup(itemParameter);
        BuildCommonParts();
    }

    protected override void OnReactive() => _itemBase?.OnReactive();

    protected override void OnOpen()
    {
        _itemBase?.OnOpen();
        var sound = _itemBase?.OnOpenSE;
        Scheduler.DelayFrame(() => DialogSound.Play(sound), Scheduler.WorkerLifeTime.Default);
    }

    protected override void OnClose()
    {
        DialogSound.Play(_itemBase?.OnCloseSE);
        _itemBase?.OnClose();
        if (_triggerCallbackType is { } type)
        {
            _triggerCallbackType = null;
            Callback?.Invoke(type, _itemBase?.Parameter);
        }

        if (Request.SystemDialog)
        {
            SystemDepth.Release();
        }
    }

    protected override void OnBackKey()
    {
        if (!IdleState || _itemBase is null)
        {
            return;
        }

        if (_itemBase.CustomParameter.PriorityBackKeyCallback is { } priority)
        {
            priority();
        }
        else if (_itemBase.PriorityBackKeyCallback is { } callback)
        {
            callback();
        }
        else if (_itemBase.HasCloseButton || _itemBase.HasCenterCloseButton)
        {
            OnCloseButton();
        }
        else if (_itemBase.HasNoButton)
        {
            OnNoButton();
        }
        else if (_itemBase.HasYesButton)
        {
            OnYesButton();
        }
        else
        {
            ReserveInvokeCallback(ButtonType.None);
            CloseDialog(false);
        }
    }

    internal static Vector2 FrameSize(CommonDialogItemBase item, float itemHeight)
    {
        if (item.IsMaxLarge)
        {
            return new Vector2(MaxLargeWidth, MaxLargeHeight);
        }

        var width = item.IsMaxLargeCustomHeight ? MaxLargeWidth
            : item.IsHorizonLarge ? LargeWidth
            : item.IsHorizonExLarge ? ExLargeWidth
            : item.IsHorizonMedium ? MediumWidth
            : SmallWidth;
        // The item sits between the title and the button row, so the frame is taller than the item by both.
        return new Vector2(width, Math.Clamp(itemHeight + TitleBandHeight + ButtonBandHeight, MinHeight, MaxHeight));
    }

    private static void AddClick(SimpleButton? button, DelegatableObject.Callback handler) => button?.AddEvent(InputEventType.OnClick, handler);

    private void OnYesButton() => Press(ButtonType.Yes);

    private void OnNoButton() => Press(ButtonType.No);

    private void OnCustomButton() => Press(ButtonType.Custom);

    private void OnWhiteCustomButton() => Press(ButtonType.WhiteCustom);

    private void OnSecondWhiteCustomButton() => Press(ButtonType.SecondWhiteCustom);

    private void OnCloseButton() => Press(ButtonType.Close);
}
