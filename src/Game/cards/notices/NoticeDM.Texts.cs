using Tolvane.DM.Dbapi;
using Tolvane.View;

namespace Tolvane.DM;

public static partial class NoticeDM
{
    private const string NoticeTag = "notice";

    /// <summary>The message of an empty list of the category.</summary>
    public static string GetEmptyText(NoticeCategory category) => Text(category switch
    {
        NoticeCategory.Update => "ui_View_Notice_NoticeDialog_Message_1",
        NoticeCategory.Bug => "ui_View_Notice_NoticeDialog_Message_2",
        _ => "ui_View_Notice_NoticeDialog_Message_3",
    });

    /// <summary>The transition button's label: the notice's own caption when it names one, else the destination's.</summary>
    public static string GetTransitionButtonText(NoticeDestination destination, string? buttonTextId)
    {
        if (!string.IsNullOrEmpty(buttonTextId))
            return Text(buttonTextId);

        // LiveSelect reuses caption 16; the captions between were retired with their screens.
        var number = destination switch
        {
            >= NoticeDestination.Event and <= NoticeDestination.MapTop => (int)destination,
            NoticeDestination.LiveSelect => 16,
            _ => 0,
        };
        return number == 0 ? string.Empty : Text(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"ui_View_Notice_NoticeDialog_Button_{number}"));
    }

    public static string GetClipBoardTitleText() => Text("ui_View_Notice_NoticeDialog_ClipBoard_Dialog_title");

    public static string GetClipBoardMessageText() => Text("ui_View_Notice_NoticeDialog_ClipBoard_Dialog_message");

    public static SoundCueInfo GetChangeEffectONSE() => SoundCueInfo.WendrelCreate("se_0602");

    public static SoundCueInfo GetChangeEffectOFFSE() => SoundCueInfo.WendrelCreate("se_0604");

    /// <summary>Makes the live select start on that permanent live.</summary>
    public static void CreatePermanentLiveSelectState(int liveId) => FeatureProviders.PointLiveSelection(liveId, LiveCategory.Permanent);

    /// <summary>Makes the live select start on that campaign live.</summary>
    public static void CreateCampaignLiveSelectState(int liveId) => FeatureProviders.PointLiveSelection(liveId, LiveCategory.Campaign);

    private static string Text(string id) => LocaleDM.GetText(NoticeTag, id) ?? string.Empty;

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(NoticeTag, id, args) ?? string.Empty;
}
