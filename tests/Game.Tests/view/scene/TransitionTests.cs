/*
 * Checks scene changes and the two levels of history behind them: a stack of scenes with their
 * parameters, and a stack of sub-scene records for each scene. Every test starts in Home, asks
 * Transition or EntryPoint for a move, and calls Settle so that the change finishes before the
 * next request or assertion. Stack reads from the oldest entry to the newest, while SubScenesOf
 * reads from the top record down. Refused or doubtful requests are observed through the crash
 * messages, whose collection has to start before the request.
 */
using Mirrane;
using Tolvane;
using Tolvane.View;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Scene;

public sealed class TransitionTests : SceneFrameworkTest
{
    public TransitionTests() => StartIn(SceneInfo.Home);

    [Fact]
    public void ALoadLeavesTheSceneRecordsItsParameterAndOpensItsDefaultSubScene()
    {
        Log.Clear();

        Transition.LoadScene(SceneInfo.Card, "deck 3");
        Settle();

        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal("deck 3", Transition.GetSceneParam(SceneInfo.Card));
        Assert.Equal(["Top"], SubScenesOf(SceneInfo.Card));
        // Home:saveDM comes twice, once before the unload and once before the scene is left. Card
        // loads its own data before its default sub-scene Top is set up, and it is told of Top
        // last.
        Assert.Equal(["Home:saveDM", "Home:unload", "Home:saveDM", "Home:leave Card", "Card:awake", "Card:loadDM", "Top:setup ", "Top:loadDM", "Top:load", "Card:loaded Top"], Log);
    }

    [Fact]
    public void ASceneWithoutSubScenesIsRecordedWithOneEmptyRecord()
    {
        Transition.LoadScene(SceneInfo.Notice, null);
        Settle();

        // The record exists but holds no sub-scene, shown as "-", so GetTopSubScene gives null
        // although the stack of records is not empty.
        Assert.Equal(["-"], SubScenesOf(SceneInfo.Notice));
        Assert.Null(Transition.GetTopSubScene(SceneInfo.Notice));
        Assert.Equal(SceneInfo.Notice.Name, ActiveSceneName);
    }

    [Fact]
    public void ASubSceneOpenedFromHomeReturnsToItsDefaultThenToHome()
    {
        Transition.LoadScene(SceneInfo.Notice, null);
        Settle();

        // Without a count, the call drops Notice, keeps the Home entry at the base, and puts the
        // default sub-scene Top below DeckEdit. That is why the first Back leads to Top and only
        // the second to Home.
        Transition.LoadSceneRemoveStack(SubSceneInfo.DeckEdit, "edit");
        Settle();
        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal(["DeckEdit", "Top"], SubScenesOf(SceneInfo.Card));
        Assert.Contains("DeckEdit:setup edit", Log);

        EntryPoint.Back();
        Settle();
        Assert.Equal("Top", EntryPoint.SubSceneController!.GetActiveSubScene()!.Name);
        Assert.Equal(["Top"], SubScenesOf(SceneInfo.Card));

        Host.Advance(1000);
        EntryPoint.Back();
        Settle();
        Assert.Equal(SceneInfo.Home.Name, ActiveSceneName);
        Assert.Equal(["Home"], Stack);
    }

    [Fact]
    public void SeveralSubScenesOpenTheLastAboveTheOthersAndTheDefault()
    {
        // Sub-scenes and parameters are paired by position: DeckEdit gets "first" and UserCardList
        // gets "second". The last pair ends on top and is the one opened.
        Transition.LoadSceneRemoveStack([SubSceneInfo.DeckEdit, SubSceneInfo.UserCardList], ["first", "second"]);
        Settle();

        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal(["UserCardList", "DeckEdit", "Top"], SubScenesOf(SceneInfo.Card));
        Assert.Equal("UserCardList", EntryPoint.SubSceneController!.GetActiveSubScene()!.Name);
        // Counting starts at the top record, so index 1 is DeckEdit, below UserCardList.
        Assert.Equal("first", Transition.GetSubSceneStack(SceneInfo.Card)!.ElementAt(1)!.Param);
    }

    [Fact]
    public void LoadingHomeWithoutTheStackLeavesTheBaseEntryAndTheTarget()
    {
        Transition.LoadSceneRemoveStack(SceneInfo.Home);
        Settle();

        // The base entry is kept even when the target is Home itself, so Home stands on the stack
        // twice.
        Assert.Equal(["Home", "Home"], Stack);
    }

    [Fact]
    public void BackOrLoadReturnsToTheOldestEntryKeepingOrReplacingItsParameter()
    {
        Transition.LoadScene(SceneInfo.Card, "kept");
        Settle();
        Transition.LoadScene(SceneInfo.Notice, null);
        Settle();

        // Card is already on the stack, so the Notice entry above it is dropped and no second Card
        // entry is added. The null parameter leaves the recorded "kept" in place.
        Transition.BackOrLoadScene(SceneInfo.Card, null);
        Settle();
        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal("kept", Transition.GetSceneParam(SceneInfo.Card));

        Transition.LoadScene(SceneInfo.Notice, null);
        Settle();
        // A parameter other than null replaces the recorded one. The check is for the same
        // instance, so the stack has to hold the object itself and not a copy.
        var param = new Memory();
        Transition.BackOrLoadScene(SceneInfo.Card, param);
        Settle();
        Assert.Same(param, Transition.GetSceneParam(SceneInfo.Card));
        Assert.Equal(SceneInfo.Card.Name, ActiveSceneName);
    }

    [Fact]
    public void BackOrLoadOfASceneNotOnTheStackLoadsIt()
    {
        Transition.BackOrLoadScene(SceneInfo.Card, "new");
        Settle();

        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal("new", Transition.GetSceneParam(SceneInfo.Card));
    }

    [Fact]
    public void AnUpdatedTopRecordGivesItsParameterBackOnTheReturn()
    {
        Transition.LoadScene(SceneInfo.Card, null);
        Settle();
        EntryPoint.LoadSubScene(SubSceneInfo.DeckEdit, "first", pushSubScene: true);
        Settle();
        // The update changes the record on the stack and not the open sub-scene. It shows only
        // when BackScene sets DeckEdit up again from that record, with "changed" in place of
        // "first".
        Transition.GetTopSubScene(SceneInfo.Card)!.UpdateParam("changed");
        Transition.LoadScene(SceneInfo.Notice, null);
        Settle();
        Log.Clear();

        Transition.BackScene();
        Settle();

        Assert.Contains("DeckEdit:setup changed", Log);
    }

    [Fact]
    public void PoppingAndPushingWithoutAnEntryLogAndChangeNothing()
    {
        var reports = StartCrashReports();

        // Gacha has no entry on the stack. Pop, push and parameter setting each log one message in
        // the order of these calls, and none of them adds an entry.
        Assert.Null(Transition.PopSubScene(SceneInfo.Gacha));
        Transition.PushSubScene(SceneInfo.Gacha, new SubScene(SubSceneInfo.GachaTop, null));
        Transition.SetSceneParam(SceneInfo.Gacha, 1);

        Assert.Equal(["Cannot pop any sub scene from this scene", "Could not find target scene info", "Not found scene in scene stack: Gacha"], CrashMessages(reports));
        Assert.Equal(["Home"], Stack);
    }

    [Fact]
    public void ALoadAskedForDuringATransitionIsRefusedBeforeAnythingIsRecorded()
    {
        var reports = StartCrashReports();

        Transition.LoadScene(SceneInfo.Card, null);
        // No Settle stands between the two loads, so the second arrives while the first is still
        // running. It is refused before the stack is touched, which leaves no Notice entry behind.
        Transition.LoadScene(SceneInfo.Notice, null);
        Settle();

        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal(SceneInfo.Card.Name, ActiveSceneName);
        Assert.Contains(CrashMessages(reports), message => message.EndsWith("refused: Notice", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadingTheCurrentSceneAgainIsLoggedAndGoesOn()
    {
        var reports = StartCrashReports();

        Transition.LoadScene(SceneInfo.Home, null);
        Settle();

        // The message is a warning to the caller and does not stop the load: Home is loaded again
        // and gets a second entry.
        Assert.Equal(["Target scene:Home is same to current scene so Transition.LoadScene() shouldn't be used.\nTry entryPoint.LoadSubScene() instead."], CrashMessages(reports));
        Assert.Equal(["Home", "Home"], Stack);
    }

    [Fact]
    public void ALoadThatDropsEntriesFirstKeepsTheRestBelowTheTarget()
    {
        Transition.LoadScene(SceneInfo.Notice, null);
        Settle();
        Transition.LoadScene(SceneInfo.Home, null);
        Settle();

        // The stack is Home, Notice, Home at this point. Dropping two entries leaves the first
        // Home, and Card goes above it. With a count given, the default sub-scene Top is not
        // placed below DeckEdit, so DeckEdit is Card's only record.
        Transition.LoadSceneRemoveStack(SubSceneInfo.DeckEdit, "edit", 2);
        Settle();

        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal(["DeckEdit"], SubScenesOf(SceneInfo.Card));
        Assert.Contains("DeckEdit:setup edit", Log);
    }
}
