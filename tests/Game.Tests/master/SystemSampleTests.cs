/*
 * Writes the sample's system tables to a master database, reads them back through their readers
 * and checks the rules that tie the tables together. Open comes from the base class; called
 * without arguments it uses the sample's tables unchanged and opens the dictionary as well.
 * Readers maps each table name to a select of the whole table, and the first test holds that map
 * and the sample to the same set of names. The text key test needs no database, because it looks
 * at the sample's rows and texts directly.
 */
using ContentBuilder.Master;
using Tolvane;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The sample's system tables read back through their readers: every statement fits the table the builder creates.</summary>
public sealed class SystemSampleTests : SystemTableTest
{
    /// <summary>The whole table through each reader's select, as a list of rows.</summary>
    private static readonly Dictionary<string, Func<IEnumerable<object>>> Readers = new()
    {
        ["m_title_style"] = () => TitleStyleMaster.Select(string.Empty),
        ["m_how_to_guide_group"] = () => HowToGuideGroupMaster.Select(string.Empty),
        ["m_how_to_guide"] = () => HowToGuideMaster.Select(string.Empty),
        ["m_guide_scene"] = () => GuideSceneMaster.Select(string.Empty),
        ["m_help_category"] = () => HelpCategoryMaster.Select(string.Empty),
        ["m_tips"] = () => TipsMaster.Select(string.Empty),
        ["m_filter"] = () => FilterMaster.Select(string.Empty),
        ["m_sorter"] = () => SorterMaster.Select(string.Empty),
        ["m_filter_card"] = () => FilterCardMaster.Select(string.Empty),
        ["m_filter_story_event"] = () => FilterStoryEventMaster.Select(string.Empty),
        ["m_filter_leader_skill"] = () => FilterLeaderSkillMaster.Select(string.Empty),
        ["m_filter_follower_skill"] = () => FilterFollowerSkillMaster.Select(string.Empty),
        ["m_filter_sub_skill"] = () => FilterSubSkillMaster.Select(string.Empty),
        ["m_filter_card_attribute"] = () => FilterCardAttributeMaster.Select(string.Empty),
        ["m_filter_card_acquired"] = () => FilterCardAcquiredMaster.Select(string.Empty),
        ["m_filter_live_clear_status"] = () => FilterLiveClearStatusMaster.Select(string.Empty),
        ["m_filter_shop_suit"] = () => FilterShopSuitMaster.Select(string.Empty),
        ["m_filter_idol_voice_acquired"] = () => FilterIdolVoiceAcquiredMaster.Select(string.Empty),
        ["m_filter_sticker"] = () => FilterStickerMaster.Select(string.Empty),
        ["m_filter_card_content_board_progress"] = () => FilterCardContentBoardProgressMaster.Select(string.Empty),
        ["m_filter_card_has_premium"] = () => FilterCardHasPremiumMaster.Select(string.Empty),
        ["m_filter_story_status"] = () => FilterStoryStatusMaster.Select(string.Empty),
        ["m_filter_card_has_bonus"] = () => FilterCardHasBonusMaster.Select(string.Empty),
        ["m_filter_background_acquired"] = () => FilterBackgroundAcquiredMaster.Select(string.Empty),
        ["m_filter_background_has_effect"] = () => FilterBackgroundHasEffectMaster.Select(string.Empty),
        ["m_filter_background_get_story_type"] = () => FilterBackgroundGetStoryTypeMaster.Select(string.Empty),
        ["m_filter_background_situation"] = () => FilterBackgroundSituationMaster.Select(string.Empty),
        ["m_filter_background_season"] = () => FilterBackgroundSeasonMaster.Select(string.Empty),
        ["m_filter_event_story_full_voice"] = () => FilterEventStoryFullVoiceMaster.Select(string.Empty),
        ["m_mission"] = () => MissionMaster.Select(string.Empty),
        ["m_normal_mission_extension"] = () => NormalMissionExtensionMaster.Select(string.Empty),
        ["m_weekly_mission"] = () => WeeklyMissionMaster.Select(string.Empty),
        ["m_monthly_mission"] = () => MonthlyMissionMaster.Select(string.Empty),
        ["m_mission_header_setting"] = () => MissionHeaderSettingMaster.Select(string.Empty),
        ["m_mission_setting"] = () => MissionSettingMaster.Select(string.Empty),
        ["m_panel_mission"] = () => PanelMissionMaster.Select(string.Empty),
        ["m_panel_square_mission"] = () => PanelSquareMissionMaster.Select(string.Empty),
        ["m_panel_mission_line_definition"] = () => PanelMissionLineDefinitionMaster.Select(string.Empty),
        ["m_panel_mission_line_reward"] = () => PanelMissionLineRewardMaster.Select(string.Empty),
        ["m_panel_mission_step_reward"] = () => PanelMissionStepRewardMaster.Select(string.Empty),
        ["m_panel_mission_user_play_live_setting"] = () => PanelMissionUserPlayLiveSettingMaster.Select(string.Empty),
        ["m_info_trigger_setting"] = () => InfoTriggerSettingMaster.Select(string.Empty),
        ["m_info_trigger_scene"] = () => InfoTriggerSceneMaster.Select(string.Empty),
        ["m_local_notification_setting"] = () => LocalNotificationSettingMaster.Select(string.Empty),
        ["m_local_notification_message"] = () => LocalNotificationMessageMaster.Select(string.Empty),
        ["m_push_notification_setting"] = () => PushNotificationSettingMaster.Select(string.Empty),
        ["m_notice_category_setting"] = () => NoticeCategorySettingMaster.Select(string.Empty),
        ["m_present_route_type_setting"] = () => PresentRouteTypeSettingMaster.Select(string.Empty),
        ["m_related_site"] = () => RelatedSiteMaster.Select(string.Empty),
        ["m_external_link"] = () => ExternalLinkMaster.Select(string.Empty),
        ["m_settings_history"] = () => SettingsHistoryMaster.Select(string.Empty),
        ["m_platform_achievement"] = () => PlatformAchievementMaster.Select(string.Empty),
        ["m_platform_achievement_gl"] = () => PlatformAchievementGlMaster.Select(string.Empty),
        ["m_ad_mob"] = () => AdMobMaster.Select(string.Empty),
        ["m_ad_mob_reward"] = () => AdMobRewardMaster.Select(string.Empty),
        ["m_user_level"] = () => UserLevelMaster.Select(string.Empty),
        ["m_world_exclude_country_code"] = () => WorldExcludeCountryCodeMaster.Select(string.Empty),
    };

    /// <summary>
    /// A table added to the sample needs an entry in Readers, and an entry needs its table, or this
    /// test fails.
    /// </summary>
    [Fact]
    public void EveryTableReadsBackWhole()
    {
        Open();
        var tables = SystemSample.Tables().ToList();

        // Comparing the names first matters: the next line indexes Readers by table name, which
        // would throw for a name without an entry. Both sides are sorted because only the set of
        // names counts, not their order.
        Assert.Equal(Readers.Keys.Order(), tables.Select(table => table.Name).Order());
        // Counting enumerates the whole select, so the statement has to run through to its last
        // row. A table without rows is refused, since it would match a count of zero without
        // showing that a row can be read. The table's name is the failure message.
        Assert.All(tables, table => Assert.True(table.Rows.Count > 0 && Readers[table.Name]().Count() == table.Rows.Count, table.Name));
    }

    [Fact]
    public void UserLevelsBeginAtRisingExperienceAndKeepTheOneLivePointMaximumTheServerCounts()
    {
        Open();

        var levels = UserLevelMaster.Select("ORDER BY level").ToList();

        // Equality with the full range means that levels start at 1, have no gaps or repeats and
        // stop at UserLevelCount.
        Assert.Equal(Enumerable.Range(1, SystemSample.UserLevelCount), levels.Select(row => row.Level));
        // LevelExp is the total experience at which a level begins, not the cost of that level:
        // the steps are 10, 20 and 30, which add up to 10, 30 and 60. Level 1 begins at 0.
        Assert.Equal([0, 10, 30, 60], levels.Take(4).Select(row => row.LevelExp));
        // The limit is stored in each level row and also as the constant UserMaxLivePoint. The two
        // must be changed together, and no level may raise the limit on its own.
        Assert.All(levels, row => Assert.Equal(MasterContent.Sample().ConstantInts[ConstantInt.UserMaxLivePoint], row.LivePointLimit));
    }

    [Fact]
    public void EveryTextKeyOfTheSampleHasItsText()
    {
        var texts = SystemSample.Texts();

        // The cells of all rows are flattened into one sequence. OfType drops nulls and numbers,
        // so only strings are tested for the dictionary tag, and plain strings without the tag and
        // its dot are left alone.
        var keys = SystemSample.Tables().SelectMany(table => table.Rows).SelectMany(row => row).OfType<string>()
            .Where(value => value.StartsWith(SystemSample.DictionaryTag + ".", StringComparison.Ordinal));

        // The texts are stored under keys without the tag, so the tag and the dot after it are cut
        // off before the lookup. With a tag of three letters, the key begins at index 4.
        Assert.All(keys, key => Assert.Contains(key[(SystemSample.DictionaryTag.Length + 1)..], texts.Keys));
    }

    [Fact]
    public void EveryKindIsSwitchedOnOnceAndEveryShownOneAmongThem()
    {
        Open();

        var switchedOn = InfoTriggerSettingMaster.Select(string.Empty).Select(row => row.InfoTrigger).ToList();
        // A trigger may be listed for several scenes, so repeats are removed here. In the
        // settings, by contrast, a repeat is an error, which the next assertion checks.
        var shown = InfoTriggerSceneMaster.Select(string.Empty).Select(row => row.InfoTrigger).Distinct();

        Assert.Equal(switchedOn.Count, switchedOn.Distinct().Count());
        // Sorted equality works in both directions: a value added to the InfoTrigger enum needs a
        // setting row, and a row with a number the enum does not declare fails.
        Assert.Equal(Enum.GetValues<InfoTrigger>().Order(), switchedOn.Order());
        // The settings must hold no row for 54. Together with the equality above, this means the
        // enum declares no such value either.
        Assert.DoesNotContain(54, switchedOn.Select(trigger => (int)trigger));
        // A scene may only list triggers that have a setting, though a trigger with a setting need
        // not appear in any scene.
        Assert.All(shown, trigger => Assert.Contains(trigger, switchedOn));
        // Scenes are stored by name, so each name must resolve to a SceneInfo. A misspelt one is
        // reported by the failure message.
        Assert.All(InfoTriggerSceneMaster.Select(string.Empty), row => Assert.True(SceneInfo.GetSceneInfo(row.Scene) is not null, row.Scene));
    }

    [Fact]
    public void EveryNotificationKindWithASettingHasAMessagePerIdol()
    {
        Open();

        // The idols are taken from the messages themselves, so an idol with a message for one kind
        // must have one for all the kinds that have a setting. EveryTableReadsBackWhole requires
        // the message table to have rows, so this list is not empty.
        var idols = LocalNotificationMessageMaster.Select(string.Empty).Select(row => row.IdolId).Distinct().ToList();

        // The message is looked up by the setting's MessageId together with the idol. The
        // null-conditional read makes a missing row and a row without a title fail in the same
        // way.
        Assert.All(LocalNotificationSettingMaster.Select(string.Empty), setting =>
            Assert.All(idols, idol => Assert.NotNull(LocalNotificationMessageMaster.Get(setting.MessageId, idol)?.Title)));
        // A value added to PresentRouteType needs a setting row too, because Get would give null
        // for it and reading the description would throw. The sample uses one default description
        // for all routes.
        Assert.All(Enum.GetValues<PresentRouteType>(), route => Assert.Equal("運営からのプレゼント", PresentRouteTypeSettingMaster.Get(route)!.DescriptionDefault));
    }
}
