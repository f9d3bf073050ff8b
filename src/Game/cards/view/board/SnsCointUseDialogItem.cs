using Sulvex.Components;
using Mirrane;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using SnsCoinUseInfo = Tolvane.DM.ContentBoardDM.SnsCoinUseInfo;

namespace Tolvane.View.Card;

/// <summary>The confirmation of paying coins for a stage: the balance before and after, and in the Japanese world the legal notice.</summary>
/// <remarks>Main thread only. Yes closes the dialog, then runs the bag's action.</remarks>
public sealed class SnsCointUseDialogItem : ShopConfirmDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string MessageKey = "MessageKey";
    public const string ThumbnailKey = "ThumbnailKey";
    public const string BeforeTextKey = "BeforeTextKey";
    public const string AfterTextKey = "AfterTextKey";
    public const string BeforeDetailTextKey = "BeforeDetailTextKey";
    public const string AfterDetailTextKey = "AfterDetailTextKey";
    public const string OnYesKey = "OnYesKey";
    public const string YesTextKey = "YesTextKey";
    public const string NoTextKey = "NoTextKey";

    private const string CardTag = "card";

    private const string AttentionKey = "ui_View_Card_MemorialBoard_Attention_ActOnSct";

    [NonSerialized]
    private IMemory? _bag;

    public TextView? MessageText { get; set; }

    public TextView? BeforeText { get; set; }

    public TextView? AfterText { get; set; }

    public TextView? BeforeDetailText { get; set; }

    public TextView? AfterDetailText { get; set; }

    public override string? Title => Read(TitleKey) ?? string.Empty;

    public override string? YesButtonText => Read(YesTextKey) ?? base.YesButtonText;

    public override string? NoButtonText => Read(NoTextKey) ?? base.NoButtonText;

    /// <summary>Opens the confirmation of the use; <paramref name="onYes"/> runs once Yes has closed it.</summary>
    public static CommonDialog Open(SnsCoinUseInfo info, Action? onYes)
    {
        ArgumentNullException.ThrowIfNull(info);
        var bag = new Memory();
        bag.Set(TitleKey, info.Title);
        bag.Set(MessageKey, info.Message);
        bag.Set(YesTextKey, info.YesText);
        bag.Set(NoTextKey, info.NoText);
        bag.Set(BeforeTextKey, info.BeforeAmount);
        bag.Set(AfterTextKey, info.AfterAmount);
        bag.Set(BeforeDetailTextKey, info.BeforeAmountDetail);
        bag.Set(AfterDetailTextKey, info.AfterAmountDetail);
        bag.Set(OnYesKey, onYes);
        return CommonDialog.Open(AssetPath.SnsCointUseDialogItemPath, bag);
    }

    public override void Setup(IMemory? parameter)
    {
        _bag = parameter;
        MessageText?.Text = Read(MessageKey) ?? string.Empty;
        BeforeText?.Text = Read(BeforeTextKey) ?? string.Empty;
        AfterText?.Text = Read(AfterTextKey) ?? string.Empty;
        BeforeDetailText?.Text = Read(BeforeDetailTextKey) ?? string.Empty;
        AfterDetailText?.Text = Read(AfterDetailTextKey) ?? string.Empty;
        SetupConfirmation(parameter, OnYesKey, CardTag, AttentionKey);
    }

    // An empty text counts as none, so the frame's default label stands.
    private string? Read(string key) => _bag?.Get<string?>(key) is { Length: > 0 } text ? text : null;
}
