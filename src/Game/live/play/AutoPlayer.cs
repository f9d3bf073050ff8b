using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The player of an automatic live: its tapper plays every note, touches no longer capture notes and the HUD shows the automatic-mode label instead of the HP and combo boards.</summary>
/// <remarks>Main thread only. Music, notes, judgement, score, pausing and the success are the player's.</remarks>
public class AutoPlayer : Player
{
    private const string FooterName = "Footer";

    /// <summary>The automatic-mode label; set in the automatic player's template.</summary>
    public SceneObject? AutoModeLabel { get; set; }

    /// <inheritdoc/>
    public override void ConstractVirtualInstance()
    {
        base.ConstractVirtualInstance();
        NPC = new AutoNPC(this);
    }

    /// <summary>The pause button and the cut-ins are wired; the HP and combo boards are not, and the label joins the HUD.</summary>
    public override void BindUI()
    {
        BindPauseButton();
        CutInManager?.Bind(this, NoteCommands, MonitorIdolImage);
        AddUI();
    }

    /// <summary>Moves the automatic-mode label under the HUD's footer band, keeping its local placement.</summary>
    public void AddUI()
    {
        if (AutoModeLabel is null)
        {
            TnLogger.Warn("The automatic player's template names no automatic-mode label; the live plays without it.");
            return;
        }

        var footer = UI!.SceneObject.FindChild(FooterName) ?? UI.SceneObject;
        AutoModeLabel.Transform.SetParent(footer.Transform, worldPositionStays: false);
    }

    /// <summary>The player's wiring, then the tapper schedules every note and touches stop reaching the lanes (the pause button still takes them).</summary>
    public override void BindEngine()
    {
        base.BindEngine();
        NPC!.Initialize(Engine!.Scheduler!, NoteCommands);
        NoteCapturerManager!.EnableUserInput = false;
    }

    /// <summary>Every note was played: the pause button is disabled and the success is tried, without a full-combo presentation.</summary>
    public override void AllNotesFinishedEventHandler()
    {
        UI?.SetPauseButtonEnabled(false);
        TrySuccess();
    }
}
