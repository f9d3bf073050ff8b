/*
 * Checks the background and background effect tables of the sample master, both by single row and
 * through the filtered lists built from SQL tails. Each test calls Open before it reads a table.
 * Tail puts the varying parts into one of the two query texts, and the theory data pairs a time or
 * a story and a set of worlds with the ids that must come back. Expected ids come from the
 * sample's own constants where these exist, and are plain numbers otherwise.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The background and background-effect tables with the lists their callers build: by release and region, and by story.</summary>
public sealed class BackgroundTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// Pairs each table name with its lookup by key, whose first part is the id, and its select by
    /// SQL tail.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_background_image"] = new(key => BackgroundImageMaster.Get((int)key[0]!), BackgroundImageMaster.Select),
        ["m_background_effect"] = new(key => BackgroundEffectMaster.Get((int)key[0]!), BackgroundEffectMaster.Select),
    };

    /// <summary>
    /// The release bound is inclusive, so a background is listed from the very second of its
    /// release.
    /// </summary>
    private const string Listed = "WHERE released_at <= {0} AND world IN ({1}) ORDER BY display_priority ASC";
    /// <summary>
    /// Type and story id are bound to the question marks, while the worlds go into the text because
    /// their number varies.
    /// </summary>
    private const string ByStory = "WHERE story_type = ? AND story_id = ? AND world IN ({0})";

    /// <summary>
    /// One id for the multicolour background, then one per idol, in an unbroken run.
    /// </summary>
    private static readonly int[] SystemBackgrounds = [.. Enumerable.Range(IdolSample.MultiColorBackgroundId, StarterFacts.IdolCount + 1)];

    private static readonly int[] ItemShopPictures = [MedalShopFacts.UnreadPartBackgroundId, MedalShopFacts.CurrentEventBackgroundId, MedalShopFacts.LaterEventBackgroundId];

    /// <summary>
    /// Ids must be in ascending order, as the test sorts what it finds. The times sit one second
    /// before and exactly at each release: nothing is listed before WindowStart, and LaterPictureId
    /// appears only at LaterRelease. The worlds separate 101 (Jp) from 102 (Gl), and 104 needs
    /// Region202205.
    /// </summary>
    public static TheoryData<long, World[], int[]> Lists => new()
    {
        { LiveSample.WindowStart - 1, [World.Jp, World.All], [] },
        { LiveSample.WindowStart, [World.Jp, World.All], [.. SystemBackgrounds, 101, 103, 105, .. ItemShopPictures] },
        { LiveSample.WindowStart, [World.Gl, World.All], [.. SystemBackgrounds, 102, 103, 105, .. ItemShopPictures] },
        { LiveSample.WindowStart, [World.Region202205], [104] },
        { IdolSample.LaterRelease - 1, [World.Gl, World.All], [.. SystemBackgrounds, 102, 103, 105, .. ItemShopPictures] },
        { IdolSample.LaterRelease, [World.Gl, World.All], [.. SystemBackgrounds, 102, 103, 105, IdolSample.LaterPictureId, .. ItemShopPictures] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void TheListHoldsTheRegionsBackgroundsReleasedByNow(long now, World[] worlds, int[] ids)
    {
        Open();

        // The worlds are cast to int so that numbers, not enum names, reach the SQL text.
        var list = BackgroundImageMaster.Select(Tail(Listed, now, string.Join(", ", worlds.Select(world => (int)world)))).ToList();

        Assert.Equal(ids, list.Select(background => background.Id).Order());
        // The list must equal its own sorted copy, which checks the order without fixing the
        // priorities; equal ones may come in either order.
        Assert.Equal(list.Select(background => background.DisplayPriority).Order(), list.Select(background => background.DisplayPriority));
    }

    /// <summary>
    /// Story 1 of Main finds 101 for Jp but nothing for Gl, which shows that the region filter
    /// applies to stories too. Side 1 finds nothing while Side 2 finds 102, so the type alone is
    /// not enough.
    /// </summary>
    public static TheoryData<StoryType, int, World[], int[]> Stories => new()
    {
        { StoryType.Main, 1, [World.Jp, World.All], [101] },
        { StoryType.Main, 1, [World.Gl, World.All], [] },
        { StoryType.Side, 2, [World.Gl, World.All], [102] },
        { StoryType.Side, 1, [World.Gl, World.All], [] },
        { StoryType.Event, 3, [World.Gl, World.All], [103] },
        { StoryType.Prologue, 4, [World.Region202205], [104] },
        { StoryType.Other, 5, [World.Jp, World.All], [105] },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void AStoryFindsTheBackgroundsItAwardsInTheRegion(StoryType type, int storyId, World[] worlds, int[] ids)
    {
        Open();

        var found = BackgroundImageMaster.Select(Tail(ByStory, string.Join(", ", worlds.Select(world => (int)world))), type, storyId);

        // The ids are compared unsorted although the query has no ORDER BY; this holds because
        // each case expects one row at most.
        Assert.Equal(ids, found.Select(background => background.Id));
    }

    [Fact]
    public void SystemBackgroundsFollowTheMultiColourOneByIdolAndPicturesCarryTheirFilters()
    {
        Open();

        var multi = BackgroundImageMaster.Get(IdolSample.MultiColorBackgroundId)!;
        var idol = BackgroundImageMaster.Get(3)!;
        var stage = BackgroundImageMaster.Get(103)!;
        var later = BackgroundImageMaster.Get(IdolSample.LaterPictureId)!;

        Assert.Equal((BackgroundImageType.Shader, "マルチカラー", null), (multi.Type, multi.Name, multi.BackgroundAssetPath));
        Assert.Equal((BackgroundImageType.Shader, "タヴィクのテーマ", "はじめから使えます", null), (idol.Type, idol.Name, idol.Hint, idol.StoryType));
        Assert.Equal((BackgroundSituation.Stage, BackgroundSeason.Autumn, 2, "ライブステージ"), (stage.BackgroundSituation, stage.BackgroundSeason, stage.BackgroundEffectId, stage.Name));
        // The optional columns must come back as null rather than as zero, an empty text or a
        // first enum value.
        Assert.Equal((null, null, null, null, null, null), (later.StoryType, later.StoryId, later.BackgroundEffectId, later.BackgroundSituation, later.BackgroundSeason, later.ThumbnailAssetPath));
        Assert.Equal(IdolSample.LaterRelease, later.ReleasedAt);
        // The 6 are backgrounds 101 to 105 and the later picture. The empty tail applies no
        // filter, so rows of every region and release time count.
        Assert.Equal(SystemBackgrounds.Length + 6 + ItemShopPictures.Length, BackgroundImageMaster.Select(string.Empty).Count());
    }

    [Fact]
    public void AnEffectIsPermanentOrOwnedAndMayLackItsPictures()
    {
        Open();

        var snow = BackgroundEffectMaster.Get(1)!;
        var light = BackgroundEffectMaster.Get(3)!;

        Assert.Equal((true, "雪", "はじめから使えます", "effect/bg_snow"), (snow.IsPermanent, snow.Name, snow.Hint, snow.EffectAssetPath));
        Assert.False(BackgroundEffectMaster.Get(2)!.IsPermanent);
        Assert.Equal((null, null, IdolSample.LaterRelease), (light.EffectAssetPath, light.ThumbnailAssetPath, light.ReleasedAt));
        // An id without a row gives null instead of throwing.
        Assert.Null(BackgroundEffectMaster.Get(4));
    }
}
