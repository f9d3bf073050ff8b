using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The HUD's combo counter: its digits, popping on every change and rounding on each completed combo cycle.</summary>
public class ComboBoard : ViewBase
{
    public const string TriggerNameOn = "on";

    public const string TriggerNameOff = "off";

    public const string TriggerNamePop = "round";

    public SpriteNumberBoard? ComboCount { get; set; }

    public AnimatorController? Animator { get; set; }

    /// <summary>The live's player, once bound.</summary>
    public Player? Player { get; private set; }

    public void BindPlayer(Player player) => Player = player;

    /// <summary>Shows the changed combo and plays its effect.</summary>
    public void ComboChangedEventHandler()
    {
        UpdateCombo();
        PlayEffect();
    }

    public void Pause() => HudAnimators.Pause(Animator);

    public void Resume() => HudAnimators.Resume(Animator);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (ComboCount is null)
        {
            TnLogger.Error("[[[ComboBoard]]] SerializeField comboCount is null");
            return;
        }

        ComboCount.Setup();
        UpdateCombo();
    }

    private void UpdateCombo() => ComboCount?.SetDisplayedValue(LiveLogicDM.Combo);

    private void PlayEffect()
    {
        if (Animator is null)
        {
            return;
        }

        var combo = LiveLogicDM.Combo;
        var cycle = LiveLogicDM.EffectPlayComboCount;
        Animator.SetTrigger(combo == 0 ? TriggerNameOff : cycle != 0 && combo % cycle == 0 ? TriggerNamePop : TriggerNameOn);
    }
}
