namespace Tolvane.DM.Dbapi;

/// <summary>The stages of the guided main-play tutorial, in the order the player reaches them.</summary>
public enum TutorialMainPlay
{
    MainStory = 10,
    MainStory2 = 20,
    Live = 30,
    Gacha = 40,
    Lesson = 50,
    Finished = 60,
}
