/*
 * Checks the idol and suit lists of the model viewer, and what remains after a suit or a line is
 * chosen there. The sample tables are opened in the constructor, and each test logs in first
 * because the viewer works on the client state. A chosen suit is dropped by the debug state,
 * whereas a chosen line is kept on the state object.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;

using static Game.Tests.Idol.Records.IdolRecordTables;

namespace Game.Tests.Idol.Records;

/// <summary>The model viewer's data over the builder's tables, with the release build's debug state that keeps no chosen suit.</summary>
public sealed class Live2DDebugDMTests : ClientStateTest
{
    public Live2DDebugDMTests() => new IdolRecordTables(Db).Open();

    [Fact]
    public void TheViewerListsEveryIdolAndEachIdolsSuits()
    {
        // Every idol needs a user row, since building an idol without one throws; idol 11, for
        // example, wears card 100011.
        LogInWearing(1, [.. Enumerable.Range(1, 11).Select(idol => (idol, 100000 + idol))]);

        Assert.Equal(Enumerable.Range(1, 11), Live2DDebugDM.GetAllIdols().Select(idol => idol.IdolId));
        Assert.Equal([2, 100001, 101007], Live2DDebugDM.GetAllSuits(Live2DDebugDM.GetFavoriteIdol()).Select(suit => suit.SuitId).Order());
        Assert.Equal([111002], Live2DDebugDM.GetAllSuits(new Tolvane.DM.Idol(11)).Select(suit => suit.SuitId));
    }

    [Fact]
    public void TheReleaseDebugStateKeepsNoChosenSuitSoTheViewerHasNothingToShow()
    {
        var state = LogInWearing(1, (1, IdolSample.CorrectedSuitId));
        var called = 0;

        // The callback still runs exactly once although no suit is kept. The home screen's suit
        // comes from the idol's selected card and is not affected.
        Live2DDebugDM.ChangeSuit(new Tolvane.DM.Idol(1), new Suit(IdolSample.CorrectedSuitId), () => called++);

        Assert.Equal(1, called);
        Assert.Null(state.DebugState.MoeSuit);
        Assert.Null(Live2DDebugDM.GetSuit());
        Assert.Null(Live2DDebugDM.GetWaitingVoiceMotion());
        Assert.Null(Live2DDebugDM.GetMovingBackMotion());
        Assert.Equal(IdolSample.CorrectedSuitId, HomeLive2DDM.GetSuit().SuitId);
    }

    [Fact]
    public void TheChosenLineIsRememberedInTheClientState()
    {
        var state = LogInWearing(null);

        Live2DDebugDM.UpdateVoiceMotionId(VoiceMotion.WendrelCreate(IdolSample.SilentVoiceMotionId));

        Assert.Equal(IdolSample.SilentVoiceMotionId, state.ChosenVoiceMotionId);
        Assert.Equal("suit:100001", IdolSuitDM.GetSuitPackageName(IdolSample.CorrectedSuitId));
    }
}
