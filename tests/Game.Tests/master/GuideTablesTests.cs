/*
 * Runs the queries of the title, help, guide and tip screens against the system sample or against
 * tables built from the Style and Help helpers. The device, the world and the region are bound to
 * the question marks in the order the tail names them, and times are written into its slots. Where
 * a screen needs a fallback, such as an entry for all devices or the first tip, the test runs the
 * queries that lead to it. Each test that reads a table calls Open first.
 */
using ContentBuilder.Master;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;
using DevicePlatform = Tolvane.DM.Dbapi.Platform;

namespace Game.Tests.Master;

/// <summary>The title-style, guide, help and tip tables with the tails of the title, loading, guide and help screens.</summary>
public sealed class GuideTablesTests : SystemTableTest
{
    /// <summary>
    /// The first row wins, so the device's own platform must sort before the one for all.
    /// </summary>
    private const string HelpEntry = "WHERE category = ? AND platform IN (?, ?) AND world IN (?, ?) ORDER BY platform";
    /// <summary>
    /// The six question marks are filled in pairs: the device and all platforms, the user's world
    /// and all worlds, the region's condition and ShowAll.
    /// </summary>
    private const string HelpMenu = "WHERE platform IN (?, ?) AND world IN (?, ?) AND display_condition IN (?, ?)";

    [Fact]
    public void TitleStylesValidNowComeForTheUsersWorldAndAll()
    {
        // Styles 1 and 2 overlap in time, style 3 belongs to another world and style 4 starts one
        // second after the tested time of 200.
        Open(new MasterTable("m_title_style", SystemSchema.TitleStyle,
        [
            Style(1, World.All, 100, 200, "title/logo"),
            Style(2, World.Jp, 50, 300, null),
            Style(3, World.Gl, 0, 300, "title/logo"),
            Style(4, World.Jp, 201, 300, "title/logo"),
        ]));
        const string valid = "WHERE start_at <= {0} AND end_at >= {1} AND world IN (?, ?) ORDER BY start_at";

        // At 200 style 1 still counts, as its end is inclusive. Style 2 comes first because it
        // starts at 50, before style 1 at 100.
        Assert.Equal([2, 1], TitleStyleMaster.Select(Tail(valid, 200, 200), World.Jp, World.All).Select(row => row.Id));
        Assert.Equal([3, 1], TitleStyleMaster.Select(Tail(valid, 150, 150), World.Gl, World.All).Select(row => row.Id));
        Assert.Null(TitleStyleMaster.Get(2)!.TitleLogoAssetPath);
        Assert.Equal(("title/bg", -200, true), (TitleStyleMaster.Get(1)!.TitleBgAssetPath, TitleStyleMaster.Get(1)!.TapToPlayOffsetY, TitleStyleMaster.Get(1)!.IsFavoritePriority));
    }

    [Fact]
    public void TheDevicesOwnHelpEntryWinsOverTheEntryForAll()
    {
        // Help1 has an entry for all devices and one for Google, written in that order; Help2 has
        // two entries that differ in world, guide and display condition.
        Open(new MasterTable("m_help_category", SystemSchema.HelpCategory,
        [
            Help(HelpCategory.Help1, World.All, DevicePlatform.All, GuideScene.CoreLive, HelpDisplayCondition.ShowAll),
            Help(HelpCategory.Help1, World.All, DevicePlatform.Google, null, HelpDisplayCondition.ShowAll),
            Help(HelpCategory.Help2, World.Jp, DevicePlatform.All, (GuideScene)7, HelpDisplayCondition.ShowEea),
            Help(HelpCategory.Help2, World.Gl, DevicePlatform.All, null, HelpDisplayCondition.HideEea),
        ]));

        // The Google row was written second, so it is the sort by platform that puts it first.
        Assert.Equal(DevicePlatform.Google, HelpCategoryMaster.Select(HelpEntry, HelpCategory.Help1, DevicePlatform.Google, DevicePlatform.All, World.Jp, World.All).First().Platform);
        // Apple has no row of its own, so the entry for all devices is the first one left.
        Assert.Equal(GuideScene.CoreLive, HelpCategoryMaster.Select(HelpEntry, HelpCategory.Help1, DevicePlatform.Apple, DevicePlatform.All, World.Jp, World.All).First().Guide);
        Assert.Null(HelpCategoryMaster.Get(HelpCategory.Help1, DevicePlatform.Google)!.Guide);
        // The world filter drops the Gl row, so one is left; its guide number 7 comes back as
        // stored.
        Assert.Equal((GuideScene)7, HelpCategoryMaster.Select(HelpEntry, HelpCategory.Help2, DevicePlatform.Apple, DevicePlatform.All, World.Jp, World.All).Single().Guide);
        // The key is category and platform without the world, so the two Help2 rows both match and
        // Get throws. Entries that exist per world have to be read with a tail that names the
        // world.
        var error = Assert.Throws<SQLiteException>(() => HelpCategoryMaster.Get(HelpCategory.Help2, DevicePlatform.All));
        Assert.Equal("multiple rows are selected", error.Message);
    }

    /// <summary>
    /// The regions share ten entries. ShowEea adds two GDPR entries and HideEea one other, and
    /// Help2 stands in the menu twice in both.
    /// </summary>
    [Theory]
    [InlineData(HelpDisplayCondition.ShowEea, new[] { HelpCategory.TermsOfUse, HelpCategory.Help1, HelpCategory.GdprAdPurposeOfUse, HelpCategory.ActOfSettlement, HelpCategory.ActOnSct, HelpCategory.Help2, HelpCategory.Help2, HelpCategory.Help14, HelpCategory.Help20, HelpCategory.LiveInfo, HelpCategory.PrivacyPolicy, HelpCategory.GdprPersonalizeAdServing })]
    [InlineData(HelpDisplayCondition.HideEea, new[] { HelpCategory.TermsOfUse, HelpCategory.Help1, HelpCategory.ActOfSettlement, HelpCategory.ActOnSct, HelpCategory.Help2, HelpCategory.Help2, HelpCategory.Help14, HelpCategory.Help20, HelpCategory.LiveInfo, HelpCategory.PrivacyPolicy, HelpCategory.GdprInfomationNotice })]
    public void TheHelpMenuShowsTheEntriesOfTheUsersRegion(HelpDisplayCondition region, HelpCategory[] entries)
    {
        Open();

        var menu = HelpCategoryMaster.Select(HelpMenu, DevicePlatform.Google, DevicePlatform.All, World.Jp, World.All, region, HelpDisplayCondition.ShowAll);

        // The menu's tail has no ORDER BY, so the expected lists follow the order in which the
        // rows come back.
        Assert.Equal(entries, menu.Select(row => row.Category));
        Assert.Equal(("ライブについて", "ライブの遊び方", null), (menu.ElementAt(1).Name, menu.ElementAt(1).Detail, menu.ElementAt(1).DialogPath));
    }

    [Fact]
    public void GuidePagesComeInPageOrderWithTheirTexts()
    {
        Open();
        // A guide is found by the key name and the scene together, and its pages are then sorted.
        const string pages = "WHERE key_name = ? AND guide = ? order by display_priority";

        var guide = GuideSceneMaster.Select(pages, "Home", GuideScene.HomeFirstVisit).ToList();

        Assert.Equal([1, 2], guide.Select(page => page.DisplayPriority));
        // The page's target scene and font size are optional and read as null when they are not
        // set.
        Assert.Equal(("ここがホーム画面です", "はい", null, null), (guide[0].Caption, guide[0].YesLabel, guide[0].ToSubSceneName, guide[0].FontSize));
        Assert.Equal(("Mission", 28, true), (guide[1].ToSubSceneName, guide[1].FontSize, guide[1].IsConfirmationButton));
        Assert.Equal(guide[1].AssetPath, GuideSceneMaster.Get("Home", GuideScene.HomeFirstVisit, 2)!.AssetPath);
        // The pages must name the tutorial pictures in the same order as the content builder's
        // list, so both have to change together.
        Assert.Equal(ContentBuilder.Packs.DemoAssets.TutorialGuidePicturePaths, GuideSceneMaster.Select("WHERE guide = ? order by display_priority", GuideScene.CoreLive).Select(page => page.AssetPath));
    }

    [Fact]
    public void EveryGuideTextOfTheSampleHasItsText()
    {
        var texts = GuideSample.Texts();
        // Goes through every cell of every page and keeps the strings that begin with the
        // dictionary's tag and a dot; other strings, such as scene names and paths, are no text
        // keys.
        var keys = GuideSample.GuidePages().Rows.SelectMany(row => row).OfType<string>()
            .Where(value => value.StartsWith(GuideSample.DictionaryTag + ".", StringComparison.Ordinal)).ToList();

        // Without this the check below would pass on an empty list, for instance if the tag's
        // prefix changed.
        Assert.NotEmpty(keys);
        // The dictionary holds its keys without the tag, so the tag and its dot are cut off: with
        // a tag of abc, abc.title becomes title.
        Assert.All(keys, key => Assert.Contains(key[(GuideSample.DictionaryTag.Length + 1)..], texts.Keys));
    }

    [Fact]
    public void AGuidePageNamesThePageToReadFirst()
    {
        Open();

        var page = HowToGuideMaster.Get(1, 2)!;
        // Condition is the number of another page in the same group, so it is looked up together
        // with GroupNo.
        var first = HowToGuideMaster.Select("WHERE group_no = ? AND page_no = ?", page.GroupNo, page.Condition!).Single();

        // The first page has no condition of its own, so the chain ends there.
        Assert.Equal(("ライブ", "guide/howto_01", true, null), (first.PageName, first.PageAssetPath, first.IsDisplayFront, first.Condition));
        Assert.Equal((null, null), (page.StartAt, page.EndAt));
        Assert.Equal([1, 2], HowToGuideMaster.Select("WHERE group_no = ?", 1).Select(row => row.PageNo));
        Assert.Equal(("ゲームの遊び方", null), (HowToGuideGroupMaster.Select("WHERE id = ?", 1).First().TitleName, HowToGuideGroupMaster.Get(1)!.ClearNoticeId));
    }

    [Fact]
    public void TipsFollowOneAnotherAndWrapToTheFirst()
    {
        Open();
        // Takes the tips after the last one shown. The type must be part of the tail, since the
        // fixed tip's id 100 would otherwise follow tip 3.
        const string after = "WHERE id > ? AND tip_type = ?";

        Assert.Equal(2, TipsMaster.Select(after, 1, TipType.Normal).First().Id);
        Assert.Empty(TipsMaster.Select(after, 3, TipType.Normal));
        // When nothing follows, the lowest id of the same type starts the round again: 1, 2, 3 and
        // back to 1.
        Assert.Equal(1, TipsMaster.Select("WHERE tip_type = ? ORDER BY id", TipType.Normal).First().Id);
        Assert.Equal(3, TipsMaster.Select("WHERE tip_type = ?", TipType.Normal).Count());
        Assert.Equal((TipType.Fixed, "データを読み込んでいます"), (TipsMaster.Get(100)!.TipType, TipsMaster.Get(100)!.Tip));
    }

    /// <summary>
    /// The cells stand in the schema's column order. Just the id, world, times and logo vary; the
    /// rest are fixed values, among them the offset of -200 checked above.
    /// </summary>
    private static object?[] Style(int id, World world, long start, long end, string? logo) =>
        [id, world, start, end, "title/bg", logo, null, null, 0, 120, 0, -200, true, 1];

    /// <summary>
    /// The rows share the same name and detail texts, so tests tell them apart by platform, world,
    /// guide or condition.
    /// </summary>
    private static object?[] Help(HelpCategory category, World world, DevicePlatform platform, GuideScene? guide, HelpDisplayCondition condition) =>
        [category, world, platform, Text("help_live"), Text("help_live_detail"), guide, 1, condition, null];
}
