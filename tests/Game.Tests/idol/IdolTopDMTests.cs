/*
 * Checks the idol list and the favourite change: grouping, stepping to the next or previous idol,
 * the request that changes the favourite, and the voice lines. Each test logs in to the local
 * server first, and expected values come from the same master tables the code reads. A change to
 * another idol goes through the server and answers by callback, while choosing the current
 * favourite answers without a request.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Idol;

/// <summary>The idol list's groups, the arrows' walk through the master order and the favourite change, against the local server.</summary>
public sealed class IdolTopDMTests : SampleMasterServerTest
{
    [Fact]
    public void EveryGroupListsItsIdolsByDisplayPriority()
    {
        LogInAs(new Dictionary<string, JsonNode?>());

        var groups = IdolTopDM.GetAllGroupIdols();

        // Each group of the enum must have a key, whether or not it has idols.
        Assert.Equal(Enum.GetValues<IdolGroup>(), groups.Keys.Order());
        foreach (var (group, idols) in groups)
        {
            var rows = idols.Select(idol => IdolMaster.Get(idol.IdolId)!).ToList();
            Assert.All(rows, row => Assert.Equal(group, row.IdolGroup));
            Assert.Equal(rows.Select(row => row.DisplayPriority).Order(), rows.Select(row => row.DisplayPriority));
        }

        // The totals must match, so an idol dropped from her group would show here.
        Assert.Equal(IdolMaster.Select(string.Empty).Count(), groups.Values.Sum(idols => idols.Count));
    }

    /// <summary>The walk wraps at both ends of the master order; from an idol the master lacks, next is the first and previous the one before the last.</summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, -1)]
    [InlineData(-1, true, 0)]
    [InlineData(-1, false, -2)]
    [InlineData(99, true, 0)]
    [InlineData(99, false, -2)]
    public void TheWalkWrapsThroughTheMasterOrder(int from, bool isNext, int to)
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var ids = IdolMaster.Select(string.Empty).Select(row => row.Id).ToList();
        // Positions count from the start, or from the end when negative: with 10 idols, -1 becomes
        // (-1 + 10) % 10 = 9, the last. 99 is not a position but stands for id 9999, which the
        // master lacks.
        int At(int position) => position == 99 ? 9999 : ids[(position + ids.Count) % ids.Count];

        Assert.Equal(At(to), IdolTopDM.GetWalkIdolId(At(from), isNext));
    }

    [Fact]
    public void TheFavouriteChangeSendsOnlyTheFavouriteAndRemembersHerCard()
    {
        // The player starts with favourite 1, so choosing 2 is a real change. Idol 2 is seeded
        // wearing card 100002, the card that the state must remember afterwards.
        LogInAs(new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = 1 }, PlayerSeed.Idol(2, selectedCardId: 100002));

        var changed = AwaitAnswer<Tolvane.DM.Idol>(done => IdolTopDM.ChangeFavoriteIdol(IdolTopDM.GetIdol(2), done), "the favourite change");

        // Single also proves that exactly one request went out; its body is an array whose first
        // element holds the arguments.
        var body = JsonNode.Parse(Received("/idol/changeFavoriteIdolAndSecondaryIdol").Single().Body)![0]!;
        Assert.Equal("""{"favorite_idol_id":2}""", body.ToJsonString());
        Assert.True(changed.IsFavorite);
        Assert.Equal((2, 100002), (UserDM.FavoriteIdol!.IdolId, Wendrel.State.Inst!.FavoriteIdolCardId));
    }

    [Fact]
    public void TheFavouriteHerselfIsAnsweredAtOnceWithoutARequest()
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = 1 });
        var favorite = IdolTopDM.GetIdol(1);
        Tolvane.DM.Idol? answered = null;

        // The callback runs before the call returns, so the answer can be checked on the next line
        // without waiting, and it must be the same object that was passed in.
        IdolTopDM.ChangeFavoriteIdol(favorite, idol => answered = idol);

        Assert.Same(favorite, answered);
        Assert.Empty(Received("/idol/changeFavoriteIdolAndSecondaryIdol"));
    }

    [Fact]
    public void TheGreetingAndTheThanksAreTheIdolsLinesOfTheirConditions()
    {
        LogInAs(new Dictionary<string, JsonNode?>(), PlayerSeed.Idol(3, selectedCardId: 100003));
        // GetLoginVoiceMotion has no parameter for the idol, so its answer depends on state set
        // before it, here by the login and this call for idol 3's selected card.
        IdolLive2DDM.GetSuit(100003);

        Assert.Equal(Line(3, VoiceMotionConditionType.IdolTop), IdolLive2DDM.GetLoginVoiceMotion().Id);
        Assert.Equal(Line(3, VoiceMotionConditionType.FavoriteIdolChange), IdolTopDM.GetFavoriteIdolVoiceMotion(3).Id);
        Assert.Equal(100003, Wendrel.State.Inst!.CurrentSelectedIdolCardId);
    }

    /// <summary>
    /// Finds the expected line through the sample's own id for an idol and condition, so the test
    /// does not repeat voice motion ids.
    /// </summary>
    private static string Line(int idolId, VoiceMotionConditionType type) =>
        VoiceMotionConditionIdolMaster.Get(ContentBuilder.Master.IdolSample.ConditionIdolId(idolId, type))!.VoiceMotionId;
}
