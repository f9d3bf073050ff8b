using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Graphic;
using Tolvane.View.Notice;

namespace Tolvane.View.Gacha;

/// <summary>
/// The step-up bar of the top and result screens: the coming draw's count and the appeal line for both kinds; a
/// non-resetting step-up also shows its step's bonus and rates, and offers the list of steps.
/// </summary>
/// <remarks>Main thread only; a long appeal line starts scrolling once the text has been laid out.</remarks>
public sealed class GachaStepup : ViewBase
{
    private static readonly Vector2 ResetAppealFramePosition = new(-120f, 0f);
    private static readonly Vector2 ResetAppealFrameSize = new(216f, 32f);

#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _countText;
    private FullOutline? _countTextOutline;
    private TextBlinker? _appealText;
    private Image? _infoBarImage;
    private Sprite? _infoBarSprite;
    private RectTransform? _appealFrame;
    private Engine.SceneObject? _notResetInfo;
    private Label? _notResetCountText;
    private SimpleButton? _notResetDetailButton;
    private TextView? _notResetAppealText;
    private Label? _notResetBonusText;
    private GachaStepupRate? _notResetURRate;
    private GachaStepupRate? _notResetSRRate;
    private GachaStepupRate? _notResetRRate;
    private TextScroller? _textScroller;
#pragma warning restore CS0649

    [NonSerialized]
    private GachaGroup? _gachaGroup;

    [NonSerialized]
    private bool _isSetupNotResetAppealText = true;

    public LocalizedText? CountText => _countText;

    public FullOutline? CountTextOutline => _countTextOutline;

    public TextBlinker? AppealText => _appealText;

    public Image? InfoBarImage => _infoBarImage;

    public RectTransform? AppealFrame => _appealFrame;

    public Engine.SceneObject? NotResetInfo => _notResetInfo;

    public Label? NotResetCountText => _notResetCountText;

    public SimpleButton? NotResetDetailButton => _notResetDetailButton;

    public TextView? NotResetAppealText => _notResetAppealText;

    public Label? NotResetBonusText => _notResetBonusText;

    /// <summary>The rate widgets of ultra-rare, super-rare and rare, in that order.</summary>
    public IReadOnlyList<GachaStepupRate?> Rates => [_notResetURRate, _notResetSRRate, _notResetRRate];

    /// <summary>Whether the appeal line's scroller is set up for the text shown.</summary>
    public bool IsSetupNotResetAppealText => _isSetupNotResetAppealText;

    public void Setup(GachaGroup gachaGroup, GachaTopDM.GachaStepup gachaStepup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        ArgumentNullException.ThrowIfNull(gachaStepup);
        _gachaGroup = gachaGroup;
        _countText?.Text = gachaStepup.CountText;
        _appealText?.SetText(gachaStepup.AppealText, gachaStepup.IsBlink);
        var outline = gachaStepup.CountTextOutlineColor;
        _countTextOutline?.EffectColor = new Engine.Color(outline.R, outline.G, outline.B, outline.A);
        if (gachaStepup.IsResetStep)
        {
            _infoBarImage?.SceneObject.SetActive(true);
            _infoBarImage?.Sprite = _infoBarSprite;
            _appealFrame?.AnchoredPosition = ResetAppealFramePosition;
            _appealFrame?.SizeDelta = ResetAppealFrameSize;
            _notResetInfo?.SetActive(false);
            return;
        }

        _infoBarImage?.SceneObject.SetActive(false);
        if (_notResetInfo is null)
        {
            return;
        }

        _notResetInfo.SetActive(true);
        _notResetCountText?.Text = gachaStepup.CountText;
        _notResetAppealText?.Text = gachaStepup.AppealText;
        _notResetBonusText?.Text = gachaStepup.BonusText ?? string.Empty;
        _isSetupNotResetAppealText = false;
        ShowRates(Rates, gachaStepup.RarityRateDictionary);
    }

    /// <summary>Shows each rarity's widget exactly when the step has a rate of it; the widgets are of ultra-rare, super-rare and rare in order.</summary>
    internal static void ShowRates(IReadOnlyList<GachaStepupRate?> widgets, Dictionary<CardRarity, string>? rates)
    {
        CardRarity[] rarities = [CardRarity.UltraRare, CardRarity.SuperRare, CardRarity.Rare];
        for (var k = 0; k < rarities.Length; k++)
        {
            if (widgets[k] is not { } widget)
            {
                continue;
            }

            var hasRate = rates is not null && rates.ContainsKey(rarities[k]);
            widget.SetActive(hasRate);
            if (hasRate)
            {
                widget.SetRateText(rates![rarities[k]]);
            }
        }
    }

    /// <summary>Opens the group's notice when it has one, else the list of its steps.</summary>
    public void OnClickDetailButton()
    {
        if (_gachaGroup is null || GachaTopDM.GetGachaStepupAppeale(_gachaGroup) is not { } appeal)
        {
            return;
        }

        if (appeal.NoticeId is { } noticeId)
        {
            NoticeDM.FetchNotice(noticeId, notice => CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDialogParameters.Detail(notice)));
            return;
        }

        CommonDialog.Open(AssetPath.GachaStepupAppealeDialogItemPath, GachaStepupAppealeDialogItem.CreateDialogParameter(appeal));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _notResetDetailButton?.AddEvent(InputEventType.OnClick, OnClickDetailButton);
    }

    /// <summary>Sets the appeal line's scroller up once its text has a width; until then the text is laid out again each frame.</summary>
    protected override void OnUpdate()
    {
        if (!_isSetupNotResetAppealText && _notResetInfo is not null && _notResetAppealText is { } view)
        {
            _isSetupNotResetAppealText = FitAppealLine(view, _textScroller);
        }
    }

    /// <summary>Lays the appeal line out again and sets its scroller up once the text has a width.</summary>
    /// <returns>Whether the line is done: its scroller set up, or nothing to scroll.</returns>
    internal static bool FitAppealLine(TextView view, TextScroller? scroller)
    {
        var text = view.Text;

        // An empty line never gains a width and has nothing to scroll.
        if (text.Length == 0)
        {
            return true;
        }

        view.Text = string.Empty;
        view.Text = text;
        if (view.GetPreferredWidth(Sulvex.TextView.PreferredWidthType.AllLogicalLine) == 0)
        {
            return false;
        }

        scroller?.SetupScroller();
        return true;
    }
}
