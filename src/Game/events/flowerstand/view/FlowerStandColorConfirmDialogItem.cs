using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// Confirms the two chosen colours with their icons and names; Yes stores them and closes once the server answered,
/// No goes back to the choice.
/// </summary>
/// <remarks>Main thread only. An idol without an icon shows none, logged.</remarks>
public sealed class FlowerStandColorConfirmDialogItem : CommonDialogItemBase
{
    public static readonly string MainColorParamKey = "MainColorKey";
    public static readonly string SubColorParamKey = "SubColorKey";
    public static readonly string MessageParamKey = "MessageKey";
    public static readonly string OnYesActionParamKey = "OnYesActionKey";

    private int _mainColorID;
    private int _subColorID;
    private Action? _onYesAction;

    /// <summary>The colour icon of idol n at n − 1.</summary>
    public Texture2D?[] IconList { get; set; } = [];

    public RawImage? MainIcon { get; set; }

    public RawImage? SubIcon { get; set; }

    public Label? MainIdolNameText { get; set; }

    public Label? SubIdolNameText { get; set; }

    public Label? MessageText { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => EventFlowerStandDM.GetFlowerStandColorConfirmDialogTitle();

    /// <summary>Opens the confirmation with the entry's or the reset's message; <paramref name="onYes"/> runs once the colours are stored.</summary>
    public static CommonDialog OpenDialog(int mainColorIdolId, int subColorIdolId, bool isReset, Action? onYes)
    {
        var message = isReset ? EventFlowerStandDM.GetFlowerStandColorConfirmDialogResetMessage() : EventFlowerStandDM.GetFlowerStandColorConfirmDialogEntryMessage();
        return CommonDialog.Open(AssetPath.FlowerStandColorConfirmDialogItemPath, CreateParameter(mainColorIdolId, subColorIdolId, message, () => onYes?.Invoke()));
    }

    public static Memory CreateParameter(int mainColorId, int subColorId, string message, Action onYes)
    {
        var bag = new Memory();
        bag.Set(MainColorParamKey, mainColorId);
        bag.Set(SubColorParamKey, subColorId);
        bag.Set(MessageParamKey, message);
        bag.Set(OnYesActionParamKey, onYes);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _mainColorID = parameter?.Get<int>(MainColorParamKey) ?? 0;
        _subColorID = parameter?.Get<int>(SubColorParamKey) ?? 0;
        MessageText?.Text = parameter?.Get<string?>(MessageParamKey) ?? string.Empty;
        _onYesAction = parameter?.Get<Action?>(OnYesActionParamKey);
        MainIcon?.Texture = Icon(_mainColorID);
        SubIcon?.Texture = Icon(_subColorID);
        MainIdolNameText?.Text = EventFlowerStandDM.GetSelectColorIdolNames(_mainColorID);
        SubIdolNameText?.Text = EventFlowerStandDM.GetSelectColorIdolNames(_subColorID);
    }

    /// <inheritdoc/>
    /// <remarks>The dialog stays open while the request runs; a failed request leaves it open.</remarks>
    public override void OnYes() => EventFlowerStandDM.SendFlowerStandColor(EventFlowerStandDM.GetFlowerStandEventId(), _mainColorID, _subColorID, () =>
    {
        _onYesAction?.Invoke();
        DialogBase.Close(CommonDialog.ButtonType.Yes, false);
    });

    private Texture2D? Icon(int idolId)
    {
        if (idolId >= 1 && idolId <= IconList.Length)
        {
            return IconList[idolId - 1];
        }

        TnLogger.Warn($"Idol {idolId} has no flower-stand colour icon.");
        return null;
    }
}
