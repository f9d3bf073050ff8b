namespace Mirrane.Social.GameService;

/// <summary>What one achievement report asks: the achievement, the steps before and after, and whether it unlocks or reveals.</summary>
public sealed class ReportingAchievement(string achievementId)
{
    public string AchievementId { get; } = achievementId;

    public int NumStepBefore { get; private set; }

    public int NumStepAfter { get; private set; }

    public bool UnlockFlag { get; private set; }

    public bool RevealFlag { get; private set; }

    public void SetReportNumSetp(int numStepBefore, int numStepAfter)
    {
        NumStepBefore = numStepBefore;
        NumStepAfter = numStepAfter;
    }

    public void SetUnlockFlag(bool flag) => UnlockFlag = flag;

    public void SetRevealFlag(bool flag) => RevealFlag = flag;
}
