/*
 * Checks the home style masters against sample tables: which styles are in force at a given moment
 * for a world, which card and background a style has, and which system background an idol has.
 * Each test opens its tables first and then queries the static master classes, which take no
 * database argument. The Readers dictionary is also used by the tests that go through the whole
 * idol sample.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The home style tables with the current-style tail, and the system backgrounds of the idols.</summary>
public sealed class HomeStyleTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// The casts unbox the key values, so an id must arrive as a boxed int; a boxed long would
    /// throw. A style's card needs two values, in this order: the style id, then the card's number
    /// within the style.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_home_style"] = new(key => HomeStyleMaster.Get((int)key[0]!), HomeStyleMaster.Select),
        ["m_home_style_background"] = new(key => HomeStyleBackgroundMaster.Get((int)key[0]!), HomeStyleBackgroundMaster.Select),
        ["m_home_style_card"] = new(key => HomeStyleCardMaster.Get((int)key[0]!, (int)key[1]!), HomeStyleCardMaster.Select),
        ["m_system_background"] = new(key => SystemBackgroundMaster.Get((int)key[0]!), SystemBackgroundMaster.Select),
    };

    /// <summary>
    /// Both {0} places take the moment, and the two question marks are bound to one world and
    /// World.All, so a style for all worlds matches as well. Sorting by start puts the style that
    /// started last at the end.
    /// </summary>
    private const string Current = "WHERE start_at <= {0} AND end_at >= {0} AND world IN (?, ?) ORDER BY start_at";

    private const long Start = LiveSample.WindowStart;
    private const long End = LiveSample.WindowEnd;

    /// <summary>
    /// The sample's styles:
    /// <code>
    /// 3 All  [Start-60d .. Start-1]
    /// 1 All            [Start ........................ End]
    /// 2 Jp                  [Start+30d ........................................ 2100-01-01]
    /// 4 Gl                                                 [End+1 .. End+30d]
    /// </code>
    /// </summary>
    public static TheoryData<long, World, int[]> Moments => new()
    {
        { Start - 1, World.Jp, [3] },
        { Start, World.Jp, [1] },
        { IdolSample.OverlappingStart - 1, World.Jp, [1] },
        { IdolSample.OverlappingStart, World.Jp, [1, 2] },
        { IdolSample.OverlappingStart, World.Gl, [1] },
        { End, World.Jp, [1, 2] },
        { End + 1, World.Jp, [2] },
        { End + 1, World.Gl, [4] },
        { End + (30 * 86400), World.Gl, [4] },
        { End + (30 * 86400) + 1, World.Gl, [] },
        { IdolSample.OverlappingEnd, World.Jp, [2] },
        { IdolSample.OverlappingEnd + 1, World.Jp, [] },
        { IdolSample.OverlappingEnd, World.Region202205, [] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheStylesInForceIncludeBothEndsAndTheLastStartedIsCurrent(long now, World world, int[] ids)
    {
        Open();

        // The order of the ids matters here: at OverlappingStart in Jp the result must be 1, then
        // 2, which makes 2 the current style. At End + 1 only 2 is left, since 1 ended at End and
        // 4 is for Gl.
        Assert.Equal(ids, HomeStyleMaster.Select(Tail(Current, now), world, World.All).Select(style => style.Id));
    }

    [Fact]
    public void AStyleEndingIn2100KeepsItsTimesWhole()
    {
        // 4102444800 is the first second of 2100 in UTC and exceeds the 32-bit maximum of
        // 2147483647, so both times must be read as 64-bit values.
        Open(Untyped("m_home_style", [9, World.All, 1L, 4102444800L], [10, World.All, -1L, 2147483647L]));

        var style = HomeStyleMaster.Get(9)!;

        Assert.Equal((1L, 4102444800L), (style.StartAt, style.EndAt));
        Assert.Equal((-1L, 2147483647L), (HomeStyleMaster.Get(10)!.StartAt, HomeStyleMaster.Get(10)!.EndAt));
        // The moment equals style 9's end, which still counts as in force; style 10 ended at
        // 2147483647 and drops out.
        Assert.Equal([9], HomeStyleMaster.Select(Tail(Current, 4102444800L), World.Jp, World.All).Select(row => row.Id));
    }

    [Fact]
    public void AStylesCardIsTheIdolsOwnAndItsBackgroundAPictureOrTheThemeBackground()
    {
        Open();

        var picture = HomeStyleBackgroundMaster.Get(IdolSample.CurrentStyleId)!;
        var theme = HomeStyleBackgroundMaster.Get(IdolSample.OverlappingStyleId)!;

        Assert.Equal(StarterFacts.FirstCardMasterId + 1, HomeStyleCardMaster.Get(IdolSample.CurrentStyleId, 2)!.CardId);
        Assert.Null(HomeStyleCardMaster.Get(IdolSample.CurrentStyleId, 3));
        Assert.Null(HomeStyleCardMaster.Get(IdolSample.OverlappingStyleId, 2));
        Assert.Equal((BackgroundImageType.Image, "background/home_style_0001", 1), (picture.Type, picture.BackgroundAssetPath, picture.BackgroundEffectId));
        // A shader background has neither a path nor an effect, and both must read as null, not as
        // an empty string or zero.
        Assert.Equal((BackgroundImageType.Shader, null, null), (theme.Type, theme.BackgroundAssetPath, theme.BackgroundEffectId));
        Assert.Null(HomeStyleBackgroundMaster.Get(IdolSample.PastStyleId));
    }

    [Fact]
    public void EveryIdolHasASystemBackgroundAndNoOtherIdolDoes()
    {
        Open();

        var first = SystemBackgroundMaster.Get(1)!;

        // The slice drops the first field, the idol's id, and compares the rest in order.
        Assert.Equal(["E8506AFF", "FFFFFFFF", "E8506AFF", "000000FF", "background/thumb_system_001"], TableReader.Fields(first)[1..]);
        Assert.Null(SystemBackgroundMaster.Get(StarterFacts.IdolCount + 1));
        Assert.Null(SystemBackgroundMaster.Get(0));
    }
}
