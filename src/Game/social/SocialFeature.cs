using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.PresentBox;

namespace Tolvane.Features;

/// <summary>The social module: friends, profiles and notices, shown over other screens; it has no scene of its own.</summary>
public static class SocialFeature
{
    public static FeatureModule Module { get; } = new("social") { PresentBox = OpenPresentBox, OpensComebackNotice = View.HowToGuide.HowToGuideNotice.OpenComebackNotice };

    private static void OpenPresentBox(PresentBoxFilterCond filter) =>
        CommonDialog.Open(AssetPath.PresentBoxDialogItemPath, PresentBoxDialogItem.CreateParameter(FilterSorterDM.GetPresentBoxCustomFilterQuery(filter)));
}
