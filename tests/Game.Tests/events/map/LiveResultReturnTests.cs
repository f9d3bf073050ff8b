using Tolvane;
using Tolvane.DM;
using Tolvane.View.LiveResult;
using Wendrel;
using static Game.Tests.Events.Map.EventMapSeeds;

namespace Game.Tests.Events.Map;

/// <summary>
/// A map live's result leaving for the map: the top once the event closed, the stages after the set list, else the
/// next song; the top stays under the stages, so the back button leads there.
/// </summary>
public sealed class LiveResultReturnTests : EventMapSceneTest
{
    public static TheoryData<int, bool, SubSceneInfo[]> Returns => new()
    {
        { 1, false, [SubSceneInfo.EventMapTop, SubSceneInfo.EventMapStageSelect, SubSceneInfo.EventMapMusicConfirmation] },
        { 0, false, [SubSceneInfo.EventMapTop, SubSceneInfo.EventMapStageSelect] },
        { 1, true, [SubSceneInfo.EventMapTop] },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void TheResultRebuildsTheMapsStackForWhereThePlayerStands(int playing, bool closed, SubSceneInfo[] stack)
    {
        Enter(MapRow(gauge: 0, points: 700, playing: playing), StageRow(1));
        if (closed)
            Clock.SetServerTime(EventMapDM.GetEventMapMasterRow()!.CloseAt + 1, 0f, isGuarded: true);

        CardExperience.TransitionCaseMap();
        RunUntilShown(stack[^1]);

        Assert.Equal(stack, Tolvane.View.Transition.GetSubSceneStack(SceneInfo.EventMap)!.Reverse().Select(shown => shown!.Info));
    }
}
