using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.BailoutShop;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Tolvane.View.Gacha;

public sealed partial class GachaTop
{
    /// <summary>The guide of the screen's help button, filed under the screen's name.</summary>
    public const string HelpKey = "GachaTop";

    /// <summary>The help button, offered for a group with a counter.</summary>
    public SimpleButton? HelpButton { get; set; }

    /// <summary>The notice button, offered for a group with a notice that is not a step-up.</summary>
    public SimpleButton? BromideInfoButton { get; set; }

    /// <summary>The bailout counter's button, opening the exchange of the group's tickets.</summary>
    public SimpleButton? BailoutShopButton { get; set; }

    /// <summary>The banner's touch area, opening the group's story when it has one.</summary>
    public SimpleButton? GachaAppealScreen { get; set; }

    /// <summary>The guide the help button opens: a bailout group's first, then a guarantee group's, else the plain one.</summary>
    public static GuideScene HelpGuide(GachaGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group.IsBailout ? GuideScene.GachaTopStoryHelpButton
            : group.IsGuarantee ? GuideScene.GachaTopGuaranteeHelpButton
            : GuideScene.GachaTopHelpButton;
    }

    /// <summary>Opens the help guide of the group shown.</summary>
    public void OnClickHelpButton()
    {
        if (SelectedGroup is { } group)
        {
            FeatureProviders.OpenSceneGuide(HelpKey, HelpGuide(group), null);
        }
    }

    /// <summary>Fetches and opens the notice of the group shown, when it has one.</summary>
    public void OnClickBromideInfoButton()
    {
        if (SelectedGroup is { } group && GachaTopDM.GetGachaNoticeId(group) is { } noticeId)
        {
            NoticeDM.FetchNotice(noticeId, notice => CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDialogParameters.Detail(notice)));
        }
    }

    /// <summary>Opens the story of the group shown, when it has one; a banner without a story does nothing.</summary>
    public void OnClickAppealScreen()
    {
        if (SelectedGroup is { } group && GachaTopDM.GetGachaStory(group) is { } story)
        {
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
            CommonDialog.Open(AssetPath.BackgroundImageDialogItemPath, BackgroundImageDialogItem.CreateDialogParameter(story));
        }
    }

    /// <summary>Opens the bailout shop on the group shown; an exchange made there shows the group's tickets again.</summary>
    public void OnClickBailoutShopButton()
    {
        if (SelectedGroup is { } group)
        {
            BailoutShopDialog.Open(group.Id, success =>
            {
                if (success && SelectedGroup is { } shown)
                {
                    ShowBailoutCount(shown);
                }
            });
        }
    }

    private void BindButtons()
    {
        BailoutShopButton?.AddEvent(InputEventType.OnClick, OnClickBailoutShopButton);
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        BromideInfoButton?.AddEvent(InputEventType.OnClick, OnClickBromideInfoButton);
        GachaAppealScreen?.AddEvent(InputEventType.OnClick, OnClickAppealScreen);
    }

    // A step-up's notice is its bar's detail; the help explains the counters, so a group without one has no help.
    private void ShowButtons(GachaGroup? group, GachaTopDM.GachaStepup? stepup)
    {
        BromideInfoButton?.SceneObject.SetActive(group is not null && stepup is null && GachaTopDM.GetGachaNoticeId(group) is not null);
        HelpButton?.SceneObject.SetActive(group is { IsBailout: true } or { IsBonus: true } or { IsGuarantee: true });
    }
}
