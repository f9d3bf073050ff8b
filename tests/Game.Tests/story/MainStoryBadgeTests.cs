/*
 * Logs in models with different points, part progress and cleared lives, and compares the main
 * story badge with the expected one. The master has to be open first, as its episodes and live
 * conditions decide each case.
 */
using Game.Tests.State;
using Tolvane.DM;

namespace Game.Tests.Story;

/// <summary>The main story badge over the small main story of <see cref="MainStoryMaster"/>: part 1 has four episodes, part 2 two.</summary>
public sealed class MainStoryBadgeTests : ClientStateTest
{
    public MainStoryBadgeTests() => MainStoryMaster.Open(Db.Folder);

    /// <summary>
    /// Parts read as part, newest episode, last read; records as difficulty id, clear count.
    /// Clearing 112 and 123, the lives of parts 1 and 2, opens part 3, while 131, part 3's own
    /// live, does not.
    /// </summary>
    public static TheoryData<int, (int Part, int New, int? Read)[], (int, int)[], bool> Badges => new()
    {
        { 5, [(1, 2, 1)], [], true },
        { 0, [(1, 2, null)], [], true },
        { 0, [(1, 2, 2)], [], false },
        { 1, [(1, 2, 2)], [], true },
        { 1, [(1, 4, 4)], [], true },
        { 1, [(1, 4, 4), (2, 2, 2)], [], false },
        { 1, [(1, 4, 4), (2, 2, 2)], [(131, 1)], false },
        { 1, [(1, 4, 4), (2, 2, 2)], [(112, 1), (123, 1)], true },
        { 1, [(1, 4, 4), (2, 2, 2), (3, 2, 2)], [(112, 1), (123, 1)], false },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void TheBadgeLightsForAnUnreadEpisodeAFurtherUnlockOrAnOpenPartNeverStarted(int points, (int Part, int New, int? Read)[] parts, (int, int)[] records, bool lit)
    {
        LogIn(MainStoryMaster.Model(points, parts.ToDictionary(part => part.Part, part => (part.New, part.Read)), records));

        Assert.Equal(lit, StorySelectDM.HasUnreadMainStory);
    }
}
