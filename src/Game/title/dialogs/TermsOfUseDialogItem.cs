using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>The full terms of use and privacy policy, one tab each, over the acceptance dialog; it opens on the terms.</summary>
/// <remarks>Main thread only. Its only button closes it.</remarks>
public sealed class TermsOfUseDialogItem : CommonDialogItemBase
{
    private LongTextScrollView? _longTextScrollView;

    /// <summary>The template of the long-text scroll view made at set-up.</summary>
    public SceneObject? LongTextScrollViewPrefab { get; set; }

    /// <summary>The rectangle that receives the scroll view.</summary>
    public RectTransform? LongTextScrollViewParent { get; set; }

    /// <summary>The two tabs: 0 the terms of use, any other the privacy policy.</summary>
    public TolvaneToggleGroup? ToggleGroup { get; set; }

    /// <summary>The tabs' toggles in tab order, each on a button; they join the group at set-up.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>The scroll view made at set-up.</summary>
    public LongTextScrollView? LongTextScrollView => _longTextScrollView;

    public override Attr Attribute => Attr.HorizonLarge | Attr.WhiteCustomButton;

    public override string? Title => TitleDM.GetTermOfUseTitle();

    public override string? WhiteCustomButtonText => CloseButtonText;

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    /// <summary>Makes the scroll view and shows the terms of use, whatever tab was chosen before.</summary>
    public override void Setup(IMemory? parameter)
    {
        if (LongTextScrollViewPrefab is { } prefab && LongTextScrollViewParent is { } parent)
        {
            var made = SceneObject.Instantiate(prefab, parent.SceneObject);
            made.SetActive(true);
            _longTextScrollView = made.GetComponent<LongTextScrollView>();
            _longTextScrollView?.SetParentSize();
        }

        if (ToggleGroup is not { } group)
        {
            return;
        }

        group.AddClickable(Tabs);
        group.SetActive(0);
        group.AddEvent(OnClickToggle);
        group.OnActiveToggleChangedDelegates.Execute(0);
    }

    /// <summary>Shows the privacy policy for a nonzero tab, the terms of use for tab 0.</summary>
    public void OnClickToggle(int index) =>
        _longTextScrollView?.SetTextString((index != 0 ? TitleDM.GetPrivacyPolicyText() : TitleDM.GetTermsOfUseText()) ?? string.Empty);

    public override void OnWhiteCustom() => base.OnCloseButton();
}
