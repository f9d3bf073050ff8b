namespace Tolvane.DM.WendrelDM;

public static partial class Live2DDM
{
    /// <summary>The screen on which the idol is shown; from <see cref="Card"/> on the idol must not move towards the player.</summary>
    public enum Mode
    {
        Home = 0,
        HomeVertical = 1,
        Card = 2,
        Idol = 3,
        StorySelect = 4,
        Combination = 5,
        Camera = 6,
    }

    /// <summary>Screens from <see cref="Mode.Card"/> on never show approach motions, whatever the caller asks.</summary>
    private static bool ExceptsNearMotion(Mode mode, bool exceptNearMotion) => mode > Mode.HomeVertical || exceptNearMotion;
}
