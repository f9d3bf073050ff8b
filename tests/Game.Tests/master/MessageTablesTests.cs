/*
 * Checks the small tables behind notifications, presents, links, histories, achievements and ads
 * by making the look-ups their callers make. Tests either open the sample as it stands or replace
 * one table with rows written out under its SystemSchema definition, where values are matched to
 * columns by position. Text(key) fills a text column, and the reader hands back the resolved
 * wording, or null when the key has no text.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The notification, notice, present, link, history, achievement and ad tables as their callers read them.</summary>
public sealed class MessageTablesTests : SystemTableTest
{
    [Fact]
    public void ANotificationKindUsesTheMessageOfItsFirstSetting()
    {
        // Two settings share one kind, and their message ids run against their own ids: setting 1
        // points to message 2. Taking the lowest message id instead of the first setting would
        // therefore give message 1.
        Open(new MasterTable("m_local_notification_setting", SystemSchema.LocalNotificationSetting,
        [
            [1, LocalNotificationType.Expedition, 2],
            [2, LocalNotificationType.Expedition, 1],
        ]));
        const string kind = "WHERE type = ?";

        var message = LocalNotificationSettingMaster.Select(kind, LocalNotificationType.Expedition).First().MessageId;

        Assert.Empty(LocalNotificationSettingMaster.Select(kind, LocalNotificationType.Lp));
        // A message is found by two keys together; the same message id with 4 instead of 3 has no
        // row and gives null.
        Assert.Equal(("お仕事", "お仕事が終わりました"), (LocalNotificationMessageMaster.Get(message, 3)!.Title, LocalNotificationMessageMaster.Get(message, 3)!.Text));
        Assert.Null(LocalNotificationMessageMaster.Get(message, 4));
    }

    [Fact]
    public void AbsentConditionsAndRewardIdsHaveNoValue()
    {
        Open();

        var comeback = PushNotificationSettingMaster.Get(1)!;
        var memorial = PushNotificationSettingMaster.Get(2)!;

        // Conditions that are not set have to read as null, because a 0 could be taken for a real
        // limit of zero days.
        Assert.Equal((PushNotificationType.Comeback, null, null, 7), (comeback.Type, comeback.DatetimeCondition, comeback.PlayDaysCondition, comeback.ComebackDaysCondition));
        Assert.Equal((100, null), (memorial.PlayDaysCondition, memorial.ComebackDaysCondition));
        // A currency reward has an amount but neither item id nor grade; reward 2 on the next line
        // does have an id.
        Assert.Equal((ItemType.SnsCoin, null, null, 5), (AdMobRewardMaster.Get(1)!.ItemType, AdMobRewardMaster.Get(1)!.ItemId, AdMobRewardMaster.Get(1)!.ItemGrade, AdMobRewardMaster.Get(1)!.ItemAmount));
        Assert.Equal(1, AdMobRewardMaster.Get(2)!.ItemId);
        Assert.Equal(("google-unit-0001", SystemSample.MissionEnd), (AdMobMaster.Get(1)!.UnitIdGoogle, AdMobMaster.Get(1)!.EndAt));
    }

    [Fact]
    public void DescriptionsAndHeightsComeByTheirKey()
    {
        // The Gacha row has a base key without a text. Its DescriptionBase has to come back as
        // null while DescriptionDefault still resolves, so that a caller can fall back from one to
        // the other.
        Open(new MasterTable("m_present_route_type_setting", SystemSchema.PresentRouteTypeSetting,
        [
            [PresentRouteType.Mission, Text(PresentBoxSample.BaseKey(PresentRouteType.Mission)), Text(PresentBoxSample.DefaultKey)],
            [PresentRouteType.Gacha, Text("no_such_text"), Text(PresentBoxSample.DefaultKey)],
        ]));

        // The {0} stays in the text as it is read; filling it in is left to the caller.
        Assert.Equal("ミッション「{0}」の報酬", PresentRouteTypeSettingMaster.Get(PresentRouteType.Mission)!.DescriptionBase);
        Assert.Equal((null, "運営からのプレゼント"), (PresentRouteTypeSettingMaster.Get(PresentRouteType.Gacha)!.DescriptionBase, PresentRouteTypeSettingMaster.Get(PresentRouteType.Gacha)!.DescriptionDefault));
        // Here the row itself is missing, so Get returns null, unlike the Gacha row above, which
        // exists with a null text.
        Assert.Null(PresentRouteTypeSettingMaster.Get(PresentRouteType.Debug));
        Assert.Equal(SampleFacts.NoticeFacts.MainContentHeight, NoticeCategorySettingMaster.Get(NoticeCategory.Personal)!.MainContentHeight);
    }

    [Fact]
    public void LinksSitesHistoriesAndAchievementsComeWithTheirTexts()
    {
        // Priorities run against the ids, so the expected order 2, 1 can only come from
        // display_priority.
        Open(new MasterTable("m_related_site", SystemSchema.RelatedSite, [[1, Text("site_name"), Text("site_url"), 2], [2, Text("link_follow"), Text("link_follow"), 1]]));

        Assert.Equal([2, 1], RelatedSiteMaster.Select("ORDER BY display_priority").Select(site => site.Id));
        Assert.Equal(("公式サイト", "https://example.invalid/"), (RelatedSiteMaster.Get(1)!.Name, RelatedSiteMaster.Get(1)!.Url));
        // Follows a reference across tables: the RelationalId of mission extension 2 is the key of
        // the external link to open.
        Assert.Equal("https://example.invalid/follow", ExternalLinkMaster.Get(NormalMissionExtensionMaster.Get(2)!.RelationalId!.Value)!.UrlParam);
        Assert.Null(ExternalLinkMaster.Get(2));
        Assert.Equal(("購入履歴", "直近{display_days}日間の購入を表示します（{platform_store}）"), (SettingsHistoryMaster.Get(HistoryType.Shop)!.Title, SettingsHistoryMaster.Get(HistoryType.Shop)!.Info));
        Assert.Equal(("ガチャ履歴", 4), (SettingsHistoryMaster.Get(HistoryType.Gacha)!.Title, SettingsHistoryMaster.Get(HistoryType.Gacha)!.DisplayPriority));
        Assert.Null(SettingsHistoryMaster.Get((HistoryType)8));
        Assert.Equal(("achievement_live_10", PlatformAchievementCategory.LiveClear, 10), PlatformAchievementMaster.Select(string.Empty).Select(row => (row.Id, row.Category, row.Score)).First());
        // Neither sorted nor made distinct, so the table has to hold one row per category in
        // enumeration order.
        Assert.Equal(Enum.GetValues<PlatformAchievementCategory>(), PlatformAchievementMaster.Select(string.Empty).Select(row => row.Category));
        Assert.Equal((PlatformAchievementCategory.StoryFinished, 1), (PlatformAchievementMaster.Get("achievement_story_1")!.Category, PlatformAchievementMaster.Get("achievement_story_1")!.Score));
        Assert.Equal(PlatformAchievementCategory.LevelUp, PlatformAchievementGlMaster.Get("achievement_level_10")!.Category);
    }

    [Fact]
    public void AnEmptySiteTableGivesAnEmptyList()
    {
        // The table exists but has no rows, which has to give an empty list rather than an error.
        Open(new MasterTable("m_related_site", SystemSchema.RelatedSite, []));

        Assert.Empty(RelatedSiteMaster.Select("ORDER BY display_priority"));
    }
}
