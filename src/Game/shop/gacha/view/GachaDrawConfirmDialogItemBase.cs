using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Gacha;

/// <summary>What every confirmation of a draw shows: its price, the picked idol, warnings and the balance before and after.</summary>
/// <remarks>Main thread only. A draw the paid-spending rules cover also shows their attention line and a button to their help page.</remarks>
public abstract class GachaDrawConfirmDialogItemBase : CommonDialogItemBase
{
    /// <summary>The key of the draw's confirmation record in the dialog's parameter.</summary>
    public const string GachaDrawConfirmParamKey = "GachaDrawConfirmKey";

    private GachaTopDM.GachaDrawConfirm? _gachaDrawConfirm;
    private SettingsDM.HelpCategory? _category;

    public TextView? Description { get; set; }

    public TextView? IdolSelectInfo { get; set; }

    public TextView? WarningText { get; set; }

    public TextView? BeforeAfterText { get; set; }

    public TextView? BeforeAfterDetailText { get; set; }

    public TextView? AttentionText { get; set; }

    /// <summary>The confirmation shown, from the parameter.</summary>
    public GachaTopDM.GachaDrawConfirm? GachaDrawConfirm => _gachaDrawConfirm;

    /// <inheritdoc/>
    public override Attr Attribute => _gachaDrawConfirm is { ShouldActOnSctDisplay: true }
        ? Attr.YesButton | Attr.NoButton | Attr.HorizonLarge | Attr.WhiteCustomButton
        : Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _gachaDrawConfirm?.Title;

    /// <inheritdoc/>
    public override SoundCueInfo? YesButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonDecisionStart);

    /// <inheritdoc/>
    public override string? WhiteCustomButtonText => _category is { } category ? category.Name : base.WhiteCustomButtonText;

    /// <inheritdoc/>
    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonDecision);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _gachaDrawConfirm = parameter?.Get<GachaTopDM.GachaDrawConfirm?>(GachaDrawConfirmParamKey);
        var paidRules = _gachaDrawConfirm is { ShouldActOnSctDisplay: true };
        _category = paidRules ? SettingsDM.GetHelpCategory(HelpCategory.ActOnSct) : null;
        AttentionText?.SceneObject.SetActive(paidRules);
        if (paidRules)
        {
            AttentionText?.Text = LocaleDM.GetText("gacha", "ui_View_Gacha_GachaDraw_Attention_ActOnSct") ?? string.Empty;
        }

        Parameter = parameter;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        Description?.Text = _gachaDrawConfirm?.Description ?? string.Empty;
        Show(IdolSelectInfo, _gachaDrawConfirm?.IdolSelectInfo);
        Show(WarningText, _gachaDrawConfirm?.WarningText);
        Show(BeforeAfterText, _gachaDrawConfirm?.BeforeAfterText);
        Show(BeforeAfterDetailText, _gachaDrawConfirm?.BeforeAfterDetailText);
    }

    /// <inheritdoc/>
    /// <remarks>Opens the help page of the paid-spending rules over the confirmation.</remarks>
    public override void OnWhiteCustom()
    {
        if (_category is { } category)
        {
            CommonDialog.Open(AssetPath.HelpDetailDialogItemPath, HelpDetailDialogItem.CreateParameter(category));
        }
    }

    private static void Show(TextView? view, string? text)
    {
        if (view is null)
        {
            return;
        }

        view.SceneObject.SetActive(!string.IsNullOrEmpty(text));
        view.Text = text ?? string.Empty;
    }
}
