using LocalServer.UserModel;

namespace LocalServer.Endpoints.Tutorial;

/// <summary>The steps of the first-start tutorial as the status row holds them; 30 is not a step.</summary>
internal static class TutorialSteps
{
    public const int BeforeEpisode = 10;
    public const int LiveTutorial = 20;
    public const int Complete = 40;
    public const int Finished = 50;

    /// <summary>The step the player stands at.</summary>
    public static int Of(PlayerState player) => player.Status["tutorial_step"]!.GetValue<int>();

    /// <summary>The main-play tutorial has not ended (no end time yet), whether or not the first-start one has.</summary>
    public static bool IsBeforeMainTutorialEnd(PlayerState player) => player.Status["tutorial_end_at"]?.GetValue<long>() is null or 0;

    public const string MainPlayGacha = "tutorial_main_play_gacha";
    public const string MainPlayCardLevelUp = "tutorial_main_play_card_level_up";

    /// <summary>Marks a step of the main-play tutorial done; the tutorial itself runs on until <see cref="EndMainTutorialOnceStepsDone"/>.</summary>
    public static void MarkMainPlayStep(PlayerState player, string step) => player.Status[step] = true;

    /// <summary>
    /// Ends the main-play tutorial (its end time is set once) when both its draw and its card level-up are done, which
    /// is what lets the login bonus and the other held-back features reach the player. The home's answer calls it, not
    /// the step's own: the client still shows the lesson's result guide to a player whose tutorial has not ended.
    /// </summary>
    public static void EndMainTutorialOnceStepsDone(PlayerState player, long now)
    {
        if (IsBeforeMainTutorialEnd(player) && player.Status[MainPlayGacha]?.GetValue<bool>() == true && player.Status[MainPlayCardLevelUp]?.GetValue<bool>() == true)
        {
            player.Status["tutorial_end_at"] = now;
        }
    }

    /// <summary>Past the first-start tutorial, in the main-play tutorial and before its gacha step's draw.</summary>
    public static bool IsBeforeMainTutorialDraw(PlayerState player) =>
        Of(player) == Finished && IsBeforeMainTutorialEnd(player) && player.Status[MainPlayGacha]?.GetValue<bool>() != true;
}
