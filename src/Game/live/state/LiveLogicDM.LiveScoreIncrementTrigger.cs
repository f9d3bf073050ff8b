namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>What caused a score or HP increment.</summary>
    [Flags]
    public enum LiveScoreIncrementTrigger
    {
        TapNote = 1,
        LongNoteBand = 2,
        CutInBonus = 4,
        FullComboBonus = 8,
    }
}
