namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>The two ways out of the battle's result, each clearing the transition stack.</summary>
internal static class ResultExits
{
    public static void ToScoreBattleTop() => Transition.LoadSceneRemoveStack(SceneInfo.LiveScoreBattle);

    public static void ToHome() => Transition.LoadSceneRemoveStack(SceneInfo.Home);
}
