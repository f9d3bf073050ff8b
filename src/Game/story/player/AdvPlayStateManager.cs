namespace Tolvane.View.Story;

/// <summary>The story's wait bits: the end of an idol motion restarts the Auto pause like the end of a voice or a click wait.</summary>
public class AdvPlayStateManager : Sulvex.NovelKit.AdvPlayStateManager
{
    public AdvPlayStateManager(AdvScenarioStatusManager statusManager)
        : base(statusManager)
    {
    }

    protected override int AutoProgressTriggerState => AdvScenarioStatusManager.MotionWaitPlayState | (int)(PlayState.WaitClick | PlayState.WaitSound);
}
