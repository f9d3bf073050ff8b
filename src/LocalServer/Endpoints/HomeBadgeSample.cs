using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.Endpoints;

/// <summary>
/// Whether the home information lights every badge its data drives: presents, unread notices and friend requests
/// waiting, a new gacha and a gacha-point subscription left, and a shop sale. Off unless a test or the demo turns it on.
/// </summary>
/// <remarks>Thread-safe: tests switch it while requests are served.</remarks>
internal sealed class HomeBadgeSample
{
    // The gacha points granted by the subscription stay a week.
    private const long PointLifetimeSeconds = 7 * 24 * 3600;

    private volatile bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => _isOn = value;
    }

    /// <summary>The present count the home is told: the sample's while it is on, else the presents waiting.</summary>
    public int PresentCount(int waiting) => IsOn ? HomeBadgeFacts.PresentCount : waiting;

    /// <summary>Puts the sample's fields into the home answer when the sample is on.</summary>
    public void Apply(JsonObject home, long now)
    {
        if (!IsOn)
            return;
        home["notice_info_unread_count"] = HomeBadgeFacts.UnreadNoticeCount;
        home["notice_update_unread_count"] = HomeBadgeFacts.UnreadNoticeCount;
        home["notice_personal_unread_count"] = HomeBadgeFacts.UnreadNoticeCount;
        home["friend_approval_pendding_count"] = HomeBadgeFacts.FriendRequestCount;
        home["is_new_gacha"] = true;
        home["gacha_point_subscription_list"] = new JsonArray(new JsonObject
        {
            ["gacha_point_id"] = 1,
            ["expired_at"] = now + PointLifetimeSeconds,
            ["amount"] = 1,
            ["continue_count"] = 1,
            ["gacha_group_id"] = 1,
            ["gacha_name"] = "サブスクリプションガチャ",
        });
        home["sale_popup"] = new JsonObject { ["message"] = HomeBadgeFacts.SaleMessageKey, ["category"] = 2 };
    }
}
