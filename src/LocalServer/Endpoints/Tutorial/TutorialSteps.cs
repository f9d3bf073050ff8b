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

    /// <summary>Past the first-start tutorial, in the main-play tutorial and before its gacha step's draw.</summary>
    public static bool IsBeforeMainTutorialDraw(PlayerState player) =>
        Of(player) == Finished && IsBeforeMainTutorialEnd(player) && player.Status["tutorial_main_play_gacha"]?.GetValue<bool>() != true;
}
