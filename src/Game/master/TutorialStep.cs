/*
 * Values ascend with gaps, such as 20 to 40, in declaration order.
 */
namespace Tolvane.DM.Dbapi;

public enum TutorialStep
{
    BeforeEpisode = 10,
    LiveTutorial = 20,
    Complete = 40,
    Finished = 50,
}
