using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.Gacha;

/// <summary>The confirmation of a non-resetting step-up's draw: the plain confirmation's lines, then the step's count, appeal, bonus and rates.</summary>
/// <remarks>Main thread only; a long appeal line starts scrolling once the text has been laid out.</remarks>
public sealed class GachaStepupDrawConfirmDialogItem : GachaDrawConfirmDialogItemBase
{
    /// <summary>The key of the step-up's record in the dialog's parameter.</summary>
    public const string GachaStepupParamKey = "GachaStepupKey";

    private GachaTopDM.GachaStepup? _gachaStepup;
    private bool _isSetupAppealText = true;

    public Label? CountText { get; set; }

    public TextView? AppealText { get; set; }

    public Label? BonusText { get; set; }

    public GachaStepupRate? UltraRareRate { get; set; }

    public GachaStepupRate? SuperRareRate { get; set; }

    public GachaStepupRate? RareRate { get; set; }

    public TextScroller? TextScroller { get; set; }

    /// <summary>The step-up shown, from the parameter.</summary>
    public GachaTopDM.GachaStepup? GachaStepup => _gachaStepup;

    /// <summary>Whether the appeal line's scroller is set up for the text shown.</summary>
    public bool IsSetupAppealText => _isSetupAppealText;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _gachaStepup = parameter?.Get<GachaTopDM.GachaStepup?>(GachaStepupParamKey);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        CountText?.Text = _gachaStepup?.CountText ?? string.Empty;
        AppealText?.Text = _gachaStepup?.AppealText ?? string.Empty;
        BonusText?.Text = _gachaStepup?.BonusText ?? string.Empty;
        _isSetupAppealText = false;
        Tolvane.View.Gacha.GachaStepup.ShowRates([UltraRareRate, SuperRareRate, RareRate], _gachaStepup?.RarityRateDictionary);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!_isSetupAppealText && AppealText is { } view)
        {
            _isSetupAppealText = Tolvane.View.Gacha.GachaStepup.FitAppealLine(view, TextScroller);
        }
    }
}
