/*
 * Checks which style GetTitleStyle returns from the rows valid at the device's time. With two or
 * more valid styles each call is a visit that also writes the turn: TitleStyleStep keeps the index
 * of the style shown, in order of start time, and LastTitleStyleStartAt the start of the first
 * one, by which the next call tells whether the set has changed. Tests therefore prepare the rows,
 * the stored turn and the favourite before the first visit.
 */
using System.Globalization;
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Game.Tests.Title.TitleTables;

namespace Game.Tests.Title;

/// <summary>Which title style a visit shows: the styles valid now, their turn between visits and the favourite idol's style first.</summary>
public sealed class TitleStyleChoiceTests : ClientStateTest
{
    private const long Now = 1_800_000_000;

    public TitleStyleChoiceTests() => SetDeviceTime(Now);

    [Fact]
    public void WhileTheSetStaysEachVisitShowsTheNextStyleInTurn()
    {
        OpenTitleTables(Db, [Style(1, Now - 100, Now + 100), Style(2, Now - 50, Now + 100)]);

        Assert.Equal([1, 2, 1, 2], Visits(4));
        // The fourth visit showed style 2, index 1, while the stored start is still that of style
        // 1.
        Assert.Equal(((Now - 100).ToString(CultureInfo.InvariantCulture), 1), (TnLocalStorage.LastTitleStyleStartAt, TnLocalStorage.TitleStyleStep));
    }

    [Fact]
    public void WhenTheSetChangesTheFavouriteIdolsStyleComesFirstThenTheTurnGoesOnFromIt()
    {
        // Styles 1 and 3 both have the priority flag; the 03 at the end of the background path is
        // what ties style 3 to idol 3.
        OpenTitleTables(Db, [Style(1, Now - 300, Now + 100, "title/bg_01", favoritePriority: true), Style(2, Now - 200, Now + 100, "title/bg_02"), Style(3, Now - 100, Now + 100, "title/bg_03", favoritePriority: true)]);
        // A stored start of 1 differs from Now - 300, so the set counts as changed.
        TnLocalStorage.LastTitleStyleStartAt = "1";
        TnLocalStorage.TitleStyleStep = 0;
        TnLocalStorage.FavoriteIdolId = 3;

        Assert.Equal(3, TitleDM.GetTitleStyle()!.Id);
        Assert.Equal(2, TnLocalStorage.TitleStyleStep);
        Assert.Equal([1, 2], Visits(2));
    }

    /// <summary>
    /// Without a favourite the turn goes on from index 0 to 1, which is style 2. With idol 3 a
    /// match needs both the flag and a path ending in 03; 3x, 13 and a null path fail, and the
    /// choice is then style 1 and not the next in turn.
    /// </summary>
    [Theory]
    [InlineData(null, "title/bg_03", true, 2)]
    [InlineData(3, "title/bg_03", false, 1)]
    [InlineData(3, "title/bg_3x", true, 1)]
    [InlineData(3, null, true, 1)]
    [InlineData(3, "title/bg_13", true, 1)]
    public void AChangedSetStartsAtTheFirstStyleWhenNoneIsTheFavouritesAndTakesTheTurnWithoutAFavourite(int? favorite, string? background, bool favoritePriority, int shown)
    {
        OpenTitleTables(Db, [Style(1, Now - 200, Now + 100), Style(2, Now - 100, Now + 100, background, favoritePriority)]);
        TnLocalStorage.LastTitleStyleStartAt = "1";
        TnLocalStorage.TitleStyleStep = 0;
        TnLocalStorage.FavoriteIdolId = favorite;

        Assert.Equal(shown, TitleDM.GetTitleStyle()!.Id);
    }

    [Fact]
    public void AStepPastTheRowsStartsTheTurnAgain()
    {
        OpenTitleTables(Db, [Style(1, Now - 200, Now + 100), Style(2, Now - 100, Now + 100)]);
        TnLocalStorage.LastTitleStyleStartAt = (Now - 200).ToString(CultureInfo.InvariantCulture);
        // The stored start matches style 1, so the set is unchanged and only the step is out of
        // range: with two rows, 7 leads back to index 0.
        TnLocalStorage.TitleStyleStep = 7;

        Assert.Equal([1, 2], Visits(2));
    }

    [Fact]
    public void ASingleStyleIsShownWithoutTouchingTheTurn()
    {
        OpenTitleTables(Db, [Style(1, Now - 200, Now + 100), Style(2, Now - 200, Now - 1)]);
        TnLocalStorage.FavoriteIdolId = 1;

        Assert.Equal([1, 1], Visits(2));
        Assert.Null(TnLocalStorage.LastTitleStyleStartAt);
        Assert.Null(TnLocalStorage.TitleStyleStep);
    }

    [Fact]
    public void OnlyStylesOfThisWorldOrAllValidAtThisMomentCount()
    {
        OpenTitleTables(Db,
        [
            Style(1, Now - 10, Now + 10, world: World.Gl), Style(2, Now + 1, Now + 10), Style(3, Now - 10, Now),
            Style(4, Now - 10, Now + 10, world: World.All), Style(5, Now - 20, Now + 10),
        ]);

        // The device's time has a fraction: a style ending at the whole second before it is over.
        SetDeviceTime(Now + 0.5);

        // Style 1 belongs to another world, 2 has not started and 3 ended half a second ago. Of
        // the rest, 5 started before 4 and so comes first despite its higher id.
        Assert.Equal([5, 4, 5], Visits(3));
    }

    [Fact]
    public void TheMomentIsBoundSoAnyCultureReadsTheSameStyles()
    {
        OpenTitleTables(Db, [Style(1, Now - 10, Now + 10), Style(2, Now, Now + 10)]);
        // In German culture this moment prints as 1800000000,25, and a decimal comma in the text
        // of a query would break it.
        SetDeviceTime(Now + 0.25);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal([1, 2], Visits(2));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheStyleIsACopyOfItsRow()
    {
        Db.OpenMasterTables(new MasterTable("m_title_style", SystemSchema.TitleStyle,
            [[7, World.All, Now - 10, Now + 10, "title/bg_07", "title/logo_07", "title/back_07", "title/particle_07", -5, 130, 12, -190, false, 4]]));

        var style = TitleDM.GetTitleStyle()!;

        Assert.Equal(
            (7, "title/bg_07", "title/logo_07", "title/back_07", "title/particle_07", -5, 130, 12, -190, 4),
            (style.Id, style.TitleBgAssetPath, style.TitleLogoAssetPath, style.TitleLogoBackAssetPath, style.TitleEffectAssetPath,
                style.TitleLogoOffsetX, style.TitleLogoOffsetY, style.TapToPlayOffsetX, style.TapToPlayOffsetY, style.SoundGroupId));
    }

    [Fact]
    public void NoStyleIsShownWithoutAValidRowOrAnOpenMaster()
    {
        Assert.Null(TitleDM.GetTitleStyle());
        OpenTitleTables(Db, [Style(1, Now + 1, Now + 100)]);

        Assert.Null(TitleDM.GetTitleStyle());
        // The chooser itself requires at least one row, so GetTitleStyle has to give its null
        // before it comes to choosing.
        Assert.Throws<ArgumentException>(() => TitleDM.ChooseTitleStyleByRows([]));
    }

    [Fact]
    public void TheSampleShowsItsThreeValidStylesAndPutsTheFavouriteIdolsFirstWhenTheSetChanged()
    {
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());
        SetDeviceTime(LiveSample.WindowStart + (3 * 86400));
        TnLocalStorage.FavoriteIdolId = SystemSample.FavoriteTitleIdolId;

        // Nothing is stored yet, so the first visit counts as a changed set and starts at the
        // favourite's style; the turn then runs on through 3, 1 and 2.
        Assert.Equal([2, 3, 1, 2], Visits(4));
        Assert.True(TitleStyleMaster.Get(2)!.IsFavoritePriority);
    }

    /// <summary>
    /// The list is filled at once with one GetTitleStyle call per item, so asking for more items
    /// moves the stored turn further.
    /// </summary>
    private static List<int> Visits(int count) => [.. Enumerable.Range(0, count).Select(_ => TitleDM.GetTitleStyle()!.Id)];
}
