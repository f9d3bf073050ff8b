using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>The last picture a gacha view asked for: when a binding asks again, and which arriving picture is shown.</summary>
public sealed class GachaPictureRequestTests
{
    private static readonly object First = new();
    private static readonly object Other = new();

    public static TheoryData<string, bool, string, int, bool> AskCases => new()
    {
        // the path asked for and whether its picture came, the path bound next, what the view shows: asked again
        { "a", false, "a", 0, false },
        { "a", true, "a", 1, false },
        { "a", true, "a", 0, true },
        { "a", true, "a", 2, true },
        { "a", false, "b", 0, true },
        { "a", true, "b", 1, true },
    };

    [Theory]
    [MemberData(nameof(AskCases))]
    public void ABindingAsksAgainOnlyForAnotherPathOrAPictureNoLongerShown(string asked, bool came, string next, int shown, bool again)
    {
        var request = new GachaPictureRequest<object>();
        Assert.True(request.Ask(asked, null));
        if (came)
        {
            Assert.True(request.Take(asked, First));
        }

        Assert.Equal(again, request.Ask(next, shown switch { 1 => First, 2 => Other, _ => null }));
    }

    // A load still coming is not asked for twice; one that failed for good is, else the view waits for it forever.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void APendingLoadIsAskedForAgainOnlyOnceItFailed(bool failed, bool again)
    {
        var request = new GachaPictureRequest<object>();
        Assert.True(request.Ask("a", null));
        request.Track(new Load { IsFailed = failed });

        Assert.Equal(again, request.Ask("a", null));
        if (again)
        {
            request.Track(new Load());
            Assert.False(request.Ask("a", null));
            Assert.True(request.Take("a", First));
        }
    }

    [Fact]
    public void APictureAskedForBeforeAnotherIsDroppedWhenItArrivesLate()
    {
        var request = new GachaPictureRequest<object>();
        request.Ask("a", null);
        request.Ask("b", null);

        Assert.False(request.Take("a", First));
        Assert.True(request.Take("b", Other));
        Assert.False(request.Ask("b", Other));
    }

    private sealed class Load : IFailableAsyncOperation
    {
        public bool IsFailed { get; init; }

        public bool IsDone => false;

        public float Progress => 0f;
    }
}
