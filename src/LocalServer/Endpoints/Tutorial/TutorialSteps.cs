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
}
