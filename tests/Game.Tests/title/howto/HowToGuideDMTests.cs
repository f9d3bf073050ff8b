/*
 * Checks the how-to guide's data layer against two small master groups. The constructor writes the
 * tables and the dictionary, then logs a player in; the tests then query the static data methods,
 * which read that master data, the clock and the player's state. A test that needs another read
 * state logs in again with its own model, and the time window tests build a record by hand, so no
 * table row affects them.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.HowToGuideDM;

namespace Game.Tests.Title.HowTo;

/// <summary>The how-to guide data over a fixture group: theme windows, conditions on read pages, the records and the returning-player flag.</summary>
public sealed class HowToGuideDMTests : ClientStateTest
{
    private const int Group = 5;

    public HowToGuideDMTests()
    {
        // Group 5 is the guide the constant points to. Group 6 exists for the broken case: its
        // only theme is page 1, yet its condition names page 3.
        TestMasterDatabase.Open(Db.Folder, new MasterContent
        {
            ConstantInts = new() { [ConstantInt.HowToBrassonfallGuideGroupId] = Group },
            Tables =
            [
                new MasterTable("m_how_to_guide_group", SystemSchema.HowToGuideGroup,
                [
                    [Group, World.All, 0L, LoginTime * 2, "guide/bg", "howto.title", "howto.about", "howto.frame", 9, 8],
                    [6, World.All, 0L, LoginTime * 2, "guide/bg", "howto.other", "howto.about", "howto.frame", null, null],
                ]),
                new MasterTable("m_how_to_guide", SystemSchema.HowToGuide,
                [
                    [51, Group, 1, "howto.first", "guide/p1", "howto.one", null, null, null, true, "howto.url1"],
                    [52, Group, 2, "howto.second", "guide/p2", "howto.two", null, null, 1, false, "howto.url2"],
                    [53, Group, 3, "howto.third", "", "howto.three", LoginTime - 10, LoginTime + 10, null, false, "howto.url3"],
                    [61, 6, 1, "howto.elsewhere", "", "x", null, null, 3, false, "howto.url6"],
                ]),
            ],
        });
        Db.OpenDictionary("howto", [.. new[] { "title", "about", "frame", "other", "first", "one", "second", "two", "third", "three", "elsewhere" }.Select(static word => (word, (string?)word)),
            .. Enumerable.Range(1, 6).Select(static page => ($"url{page}", (string?)$"https://example.invalid/{page}"))]);
        LogIn(new UserModel { UserStatus = new UserStatus() });
    }

    /// <summary>
    /// The window includes its start and excludes its end: a theme starting at LoginTime is open at
    /// LoginTime, while one ending at LoginTime is already closed.
    /// </summary>
    public static TheoryData<long?, long?, bool> Windows => new()
    {
        { null, null, true },
        { LoginTime, null, true },
        { LoginTime + 1, null, false },
        { null, LoginTime, false },
        { null, LoginTime + 1, true },
        { LoginTime - 10, LoginTime, false },
        { LoginTime, LoginTime + 1, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AThemeOpensAtItsStartAndClosesAtItsEnd(long? startAt, long? endAt, bool open) =>
        Assert.Equal(open, IsOpenTheme(Theme(startAt, endAt)));

    [Fact]
    public void ATimelessThemeIsOpenWhateverTheTimeEvenBeforeTheServerTimeIsKnown()
    {
        // With the server time dropped, a true result cannot come from comparing against the
        // login's clock.
        Wendrel.Clock.Reset();

        Assert.True(IsOpenTheme(Theme(null, null)));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0L, false)]
    [InlineData(LoginTime, true)]
    public void AThemeWithAConditionOpensOnceThePageItNamesIsRead(long? firstReadAt, bool open)
    {
        var model = new UserModel { UserStatus = new UserStatus() };
        // Null leaves the player without a read record, 0 stands for a record whose ReadAt is
        // null, and LoginTime is a real read time. The first two must both count as unread.
        if (firstReadAt is { } readAt)
        {
            model.UserHowToGuideMissionByMissionId = new() { [51] = new UserHowToGuideMission { ReadAt = readAt == 0 ? null : readAt } };
        }

        LogIn(model);
        // Index 1 is theme 52, whose condition 1 is a page number and leads to theme 51. The one
        // read record thus decides both assertions below.
        var second = GetHowToGuideCellInfoList(Group)[1];

        Assert.Equal(open, IsOpenTheme(second));
        Assert.Equal(open, IsReadTheme(51));
    }

    [Fact]
    public void AConditionNamingAMissingPageIsReported()
    {
        var stray = Assert.Single(GetHowToGuideCellInfoList(6));

        var error = Assert.Throws<InvalidOperationException>(() => IsOpenTheme(stray));

        Assert.Contains("no page 3", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheRecordsCopyTheRowsInTableOrder()
    {
        var group = GetHowToGuideGroupInfo(Group);
        var themes = GetHowToGuideCellInfoList(Group);

        Assert.Equal((Group, 0L, LoginTime * 2, "guide/bg", "title", "about", "frame", (int?)9, (int?)8),
            (group.Id, group.StartAt, group.EndAt, group.BackgroundAssetPath, group.TitleName, group.TitleDiscription, group.FrameDiscription, group.ClearNoticeId, group.ComeBackNoticeId));
        Assert.Equal([(51, 1), (52, 2), (53, 3)], themes.Select(static theme => (theme.Id, theme.PageNo)));
        var third = themes[2];
        Assert.Equal((Group, "third", "three", "", LoginTime - 10, LoginTime + 10, (int?)null, false, "https://example.invalid/3"),
            (third.GroupNo, third.PageName, third.PageDescription, third.PageAssetPath, third.StartAt, third.EndAt, third.Condition, third.IsDisplayFront, third.UrlParam));
        // The notice id comes from the last column of group 5's row, found through the constant
        // and not through an argument.
        Assert.Equal(8, GetHowToGuideComebackAppealNoticeId());
        Assert.Throws<InvalidOperationException>(() => GetHowToGuideGroupInfo(7));
    }

    [Fact]
    public void TheReturningPlayerFlagIsClearedOnTheClientOnly()
    {
        Wendrel.State.Inst!.HomeState.IsReadComebackFirst = true;
        Assert.True(CheckComebackFirst());

        ReadComebackFirst();

        Assert.False(CheckComebackFirst());
    }

    /// <summary>
    /// Builds a theme straight from a row with no condition, so only the two times decide whether
    /// it is open.
    /// </summary>
    private static HowToGuideCellInfo Theme(long? startAt, long? endAt) =>
        new(new HowToGuideMaster.Row(90, Group, 9, "t", "", "d", startAt, endAt, null, false, "https://example.invalid/9"));
}
