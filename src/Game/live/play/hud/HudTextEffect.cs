using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>A short text pop-up of the HUD: shown by "on", taken away by "off", paused and resumed with the HUD.</summary>
public abstract class HudTextEffect : Component
{
    public const string TriggerNameOn = "on";

    public const string TriggerNameOff = "off";

    public AnimatorController? Animator { get; set; }

    /// <summary>The live's player, once bound.</summary>
    public Player? Player { get; private set; }

    public void BindPlayer(Player player) => Player = player;

    /// <summary>Takes the text away.</summary>
    public void StopEffect() => Animator?.SetTrigger(TriggerNameOff);

    public void Pause() => HudAnimators.Pause(Animator);

    public void Resume() => HudAnimators.Resume(Animator);

    /// <summary>Shows the text.</summary>
    protected void Show() => Animator?.SetTrigger(TriggerNameOn);
}
