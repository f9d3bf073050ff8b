/*
 * Checks the resource header, the path lists read by its counts, and the replacement of the user
 * name tag in localised text.
 */
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Script;

public sealed class AdvResourceUtilTests
{
    [Fact]
    public void HeaderNamesTheFourCountsInOrder() =>
        Assert.Equal("resource=1 sound=2 script=3 definition=4", AdvResourceUtil.GetResourceHeader(1, 2, 3, 4));

    [Fact]
    public void ResourcesAreTakenGroupByGroupFromTheCounts()
    {
        // The unreadable count x is taken as 0, so two paths go to Graphic, the next one to
        // Definition, and "#start" to no group.
        var resources = AdvResourceUtil.GetResources(["resource=2 sound=0 script=x definition=1", "bg/a", "bg/b", "defs", "#start"]);

        Assert.Equal(["bg/a", "bg/b"], resources[AdvResourceUtil.ResourceType.Graphic]);
        Assert.Empty(resources[AdvResourceUtil.ResourceType.Script]);
        Assert.Equal(["defs"], resources[AdvResourceUtil.ResourceType.Definition]);
        Assert.Equal(3, AdvResourceUtil.GetResourcesTotalCount("resource=2 sound=0 script=x definition=1"));
        Assert.Null(AdvResourceUtil.GetResources(string.Empty));
    }

    [Fact]
    public void UserNameTagIsReplacedEverywhereOrRemoved()
    {
        var localizer = new AdvLocalizer();
        localizer.Set("key", "[player] and [player]");

        // With no user name set yet the tags vanish but the text around them stays, including its
        // spaces.
        Assert.Equal(" and ", localizer.Resolve("key"));
        localizer.SetUserName("Ann");
        Assert.Equal("Ann and Ann", localizer.Resolve("key"));
        Assert.Equal("plain", localizer.Resolve("plain"));
    }
}
