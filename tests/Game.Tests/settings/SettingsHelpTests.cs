/*
 * Checks how SettingsDM filters, orders and fills the help entries of the master opened in the
 * client. The constructor logs a fresh player in and opens the dictionaries; a test that needs
 * other rows calls OpenWith, which replaces whole tables before anything is read. Lists are
 * returned directly, but pages arrive through a callback: Detail demands the answer within the
 * call, while the test of the server's documents waits for it. Entry builds an entry from its
 * category alone, so what a test then learns about it has to come from the master's rows.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using DevicePlatform = Tolvane.DM.Dbapi.Platform;

namespace Game.Tests.Settings;

/// <summary>The help entries of the sample master and the pages they show, with the server's documents from the local server.</summary>
public sealed class SettingsHelpTests : SampleMasterServerTest
{
    private static readonly string[] Tags = [SystemSample.DictionaryTag, GuideSample.DictionaryTag, LiveSample.DictionaryTag, "help"];

    public SettingsHelpTests()
    {
        LogInAs(new PlayerSeed());
        OpenDictionaries(Tags);
    }

    /// <summary>
    /// The Google case expects the name marked for Android and the Apple case the plain one, so the
    /// pair covers both a row that wins and the row left for the other platforms.
    /// </summary>
    public static TheoryData<DevicePlatform, string> PlatformNames => new()
    {
        { DevicePlatform.Google, "カードについて（Android）" },
        { DevicePlatform.Apple, "カードについて" },
    };

    [Theory]
    [MemberData(nameof(PlatformNames))]
    public void AnEntryOfTheOwnPlatformWinsOverTheOneForEveryPlatform(DevicePlatform platform, string name)
    {
        var listed = SettingsDM.GetHelpCategoryList(platform, isEeaUser: false).Where(entry => entry.Category == HelpCategory.Help2);

        // Single shows that the losing row is dropped, not listed beside the winner; the next
        // check holds the lookup of one entry to the same choice.
        Assert.Equal(name, Assert.Single(listed).Name);
        Assert.Equal(name, SettingsDM.GetHelpCategory(HelpCategory.Help2, platform)!.Name);
    }

    [Theory]
    [InlineData(false, HelpCategory.GdprInfomationNotice, HelpCategory.GdprPersonalizeAdServing)]
    [InlineData(true, HelpCategory.GdprPersonalizeAdServing, HelpCategory.GdprInfomationNotice)]
    public void TheConsentRegionChoosesBetweenItsOwnEntriesAndTheOthers(bool isEeaUser, HelpCategory shown, HelpCategory hidden)
    {
        var listed = SettingsDM.GetHelpCategoryList(DevicePlatform.Google, isEeaUser).Select(entry => entry.Category).ToList();

        Assert.Contains(shown, listed);
        Assert.DoesNotContain(hidden, listed);
        // Help1 is the control: it is listed in both regions, so a filter that dropped too much
        // can't pass.
        Assert.Contains(HelpCategory.Help1, listed);
    }

    [Fact]
    public void TheSampleListsItsEntriesByPriorityOnThisDevice()
    {
        // Without arguments the platform and region come from the device. The expected list ends
        // with GdprInfomationNotice and lacks GdprPersonalizeAdServing, so the test device counts
        // as outside the consent region.
        var listed = SettingsDM.GetHelpCategoryList();

        Assert.Equal(
            [HelpCategory.TermsOfUse, HelpCategory.Help1, HelpCategory.ActOfSettlement, HelpCategory.ActOnSct, HelpCategory.Help2, HelpCategory.Help14, HelpCategory.Help20, HelpCategory.LiveInfo, HelpCategory.PrivacyPolicy, HelpCategory.GdprInfomationNotice],
            listed.Select(entry => entry.Category));
        Assert.All(listed, entry => Assert.False(string.IsNullOrEmpty(entry.Name)));
    }

    [Fact]
    public void EqualPrioritiesKeepTheOrderTheTableDeliversThem()
    {
        // Help1 comes last in the table but has priority 0, so it moves to the front. Help3 and
        // Help2 tie at 1 and stay in table order, which an unstable sort could break. The Google
        // and HideEea rows are both kept because the device counts as Google and outside the
        // region.
        OpenWith(HelpRows(
            [HelpCategory.Help3, DevicePlatform.All, 1, HelpDisplayCondition.ShowAll],
            [HelpCategory.Help2, DevicePlatform.All, 1, HelpDisplayCondition.HideEea],
            [HelpCategory.Help1, DevicePlatform.Google, 0, HelpDisplayCondition.ShowAll]));

        Assert.Equal([HelpCategory.Help1, HelpCategory.Help3, HelpCategory.Help2], SettingsDM.GetHelpCategoryList().Select(entry => entry.Category));
    }

    [Fact]
    public void OnlyAnEntryShownInTheConsentRegionAloneCountsAsSuch()
    {
        // One case for each outcome: a row shown only in the region, a row hidden there, and
        // Help9, for which the sample has no row and which must give false instead of failing.
        Assert.True(SettingsDM.IsEea(Entry(HelpCategory.GdprPersonalizeAdServing)));
        Assert.False(SettingsDM.IsEea(Entry(HelpCategory.GdprInfomationNotice)));
        Assert.False(SettingsDM.IsEea(Entry(HelpCategory.Help9)));
    }

    [Theory]
    [InlineData(HelpCategory.Help14, true, "help_profile_detail")]
    [InlineData(HelpCategory.Help14, false, "help:m_help_category_help_14_detail")]
    [InlineData(HelpCategory.Help20, true, "help_crown_detail")]
    [InlineData(HelpCategory.Help20, false, "help:m_help_category_help_20_detail_v1")]
    public void TwoEntriesShowABuiltInPageWhileTheirFeatureIsClosed(HelpCategory category, bool open, string text)
    {
        // An m_functional_restriction table without rows closes both features, so a missing row
        // means closed. The open cases keep the sample's rows.
        if (!open)
        {
            OpenWith(new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, []));
        }

        var detail = Detail(SettingsDM.GetHelpCategory(category)!);

        // The prefix picks the lookup: "help:m_help_category_help_14_detail" loses its five
        // leading characters and is read from the help texts, while a bare key such as
        // "help_profile_detail" is read under the system sample's tag.
        var expected = text.StartsWith("help:", StringComparison.Ordinal) ? LocaleDM.GetText("help", text[5..]) : Wendrel.Dic.Get($"{SystemSample.DictionaryTag}.{text}");
        // Guards the comparison below, which would also pass if both sides lacked the text.
        Assert.False(string.IsNullOrEmpty(expected));
        Assert.Equal((SettingsDM.GetHelpCategory(category)!.Name, expected), (detail.Title, detail.Detail));
    }

    [Fact]
    public void TheSamplesCreditsLeaveOutTheSongWhoseListingBeginsLater()
    {
        var credits = Detail(Entry(HelpCategory.LiveInfo)).Detail;

        Assert.Equal(Credit(SampleSong.All[0].Id), credits);
    }

    [Fact]
    public void TheCreditsAreJoinedByLineInTheirHelpOrderWithoutThoseNotListedYet()
    {
        var now = SampleMasterContent.Now.ToUnixTimeSeconds();
        // Song 2 began a minute ago and song 1 has no start, so both count as listed and sort by
        // order, 3 before 5. Song 3 would stand between them but begins in an hour, and song 4
        // drops out because it has no order.
        OpenWith(new MasterTable("m_live_info", LiveSchema.LiveInfo,
        [
            Song(1, 5, null),
            Song(2, 3, now - 60),
            Song(3, 4, now + 3600),
            Song(4, null, null),
        ]));

        Assert.Equal(Credit(2) + "\n" + Credit(1), SettingsDM.GetLiveInfoDetail());
    }

    [Fact]
    public void AnEntryWithAGuideShowsItsPicturePages()
    {
        var entry = Entry(HelpCategory.Help1);

        var pages = SettingsDM.GetTutorialContents(entry);

        Assert.True(SettingsDM.IsTutorial(entry));
        Assert.Equal([.. ContentBuilder.Packs.DemoAssets.TutorialGuidePicturePaths.Take(2)], pages.Select(page => page.Path));
        Assert.False(SettingsDM.IsTutorial(Entry(HelpCategory.Help2)));
        Assert.Empty(SettingsDM.GetTutorialContents(Entry(HelpCategory.Help2)));
    }

    [Fact]
    public void AnEntryTheMasterLacksHasNoEntryAndAnEmptyPageAtOnce()
    {
        // The title is taken from the entry passed in, so it survives though no row exists. Asking
        // twice checks that the second answer equals the first.
        var missing = new SettingsDM.HelpCategory(HelpCategory.Help9, "名前", string.Empty);

        var detail = Detail(missing);
        var again = Detail(missing);

        Assert.Null(SettingsDM.GetHelpCategory(HelpCategory.Help9));
        Assert.Equal(new SettingsDM.HelpDetail("名前", string.Empty), detail);
        Assert.Equal(detail, again);
    }

    [Fact]
    public void AnOrdinaryEntryShowsItsRowsDetail()
    {
        var detail = Detail(Entry(HelpCategory.ActOnSct));

        Assert.Equal(Wendrel.Dic.Get($"{SystemSample.DictionaryTag}.help_act_on_sct_detail"), detail.Detail);
        // The text comes from the client's own dictionary, so no request may have reached the
        // server.
        Assert.Empty(Received("/help/getDetail"));
    }

    [Theory]
    [InlineData(HelpCategory.TermsOfUse)]
    [InlineData(HelpCategory.PrivacyPolicy)]
    [InlineData(HelpCategory.GdprAdPurposeOfUse)]
    [InlineData(HelpCategory.GdprPersonalizeAdServing)]
    [InlineData(HelpCategory.GdprCrashReportConsent)]
    [InlineData(HelpCategory.GdprInfomationNotice)]
    public void TheServersDocumentsComeFromTheServer(HelpCategory category)
    {
        SettingsDM.HelpDetail? detail = null;

        SettingsDM.GetHelpDetail(new SettingsDM.HelpCategory(category, "題", string.Empty), answer => detail = answer);
        // Still null right after the call: the page needs a round trip, which is why Detail can't
        // be used here.
        Assert.Null(detail);
        // Also ends on a terminal reaction, so a failed request shows up in the assertion below
        // and not as a wait that runs out.
        WaitFor(() => detail is not null || Reactions.Terminals > 0, "the help page");

        Assert.Equal(new SettingsDM.HelpDetail("題", HelpFacts.ServerTexts[(int)category]), detail);
        // Single holds the page to one request. Only the start of the body is compared, so further
        // fields after the category don't matter.
        Assert.StartsWith($"[{{\"help_category\":{(int)category}}}", Assert.Single(Received("/help/getDetail")).Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The values are positional and must follow the columns of LiveSchema.LiveInfo. Only the title
    /// key depends on the id; the other texts are shared, so credits differ by title alone.
    /// </summary>
    private static object?[] Song(int id, int? order, long? startAt) =>
        [id, $"{LiveSample.DictionaryTag}.title_{id}", "c", "p", "j", "s", $"{LiveSample.DictionaryTag}.lyrics", $"{LiveSample.DictionaryTag}.music", $"{LiveSample.DictionaryTag}.arrangement", "t", "x", 0, order, startAt];

    /// <summary>
    /// Fills the help template with title, lyrics, music and arrangement, in that order; song 2
    /// takes its title from the key "title_2".
    /// </summary>
    private static string? Credit(int songId) =>
        LocaleDM.GetText("help", "m_help_category_live_info_detail", Live($"title_{songId}"), Live("lyrics"), Live("music"), Live("arrangement"));

    private static string? Live(string key) => Wendrel.Dic.Get($"{LiveSample.DictionaryTag}.{key}");

    private static SettingsDM.HelpCategory Entry(HelpCategory category) => new(category, category.ToString(), string.Empty);

    /// <summary>
    /// Works only for pages the client can answer itself: the callback must have run before
    /// GetHelpDetail returns, otherwise this throws.
    /// </summary>
    private static SettingsDM.HelpDetail Detail(SettingsDM.HelpCategory category)
    {
        SettingsDM.HelpDetail? detail = null;
        SettingsDM.GetHelpDetail(category, answer => detail = answer);
        return detail ?? throw new Xunit.Sdk.XunitException("A page the client holds arrives at once.");
    }

    /// <summary>
    /// Each short row gives category, platform, priority and display condition, in that order, and
    /// is widened to the nine columns of SystemSchema.HelpCategory. The name is the category's enum
    /// name and the detail a fixed "d".
    /// </summary>
    private static MasterTable HelpRows(params object[][] rows) =>
        new("m_help_category", SystemSchema.HelpCategory, [.. rows.Select(row => new object?[] { row[0], World.All, row[1], row[0].ToString(), "d", null, row[2], row[3], null })]);

    /// <summary>Opens the sample master in the client with the tables given in place of the sample's, the server left as it is.</summary>
    private void OpenWith(params MasterTable[] tables)
    {
        OpenSampleMasterWith(tables);
        OpenDictionaries(Tags);
    }
}
