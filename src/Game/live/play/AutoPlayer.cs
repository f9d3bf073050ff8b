using System.Numerics;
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

    /// <summary>The pause button, the score board, the accuracy word and the cut-ins are wired; the HP and combo boards make way for the label.</summary>
    public override void BindUI()
    {
        BindPauseButton();
        var ui = UI!;
        ui.ScoreBoard?.BindPlayer(this);
        ui.TapAccuracyTextEffect?.BindPlayer(this);
        CutInManager?.Bind(this, NoteCommands, MonitorIdolImage);
        HideUI();
        AddUI();
    }

    /// <summary>Hides the HP board and scales the combo board to nothing.</summary>
    public void HideUI()
    {
        UI!.HPBoard?.Hide();
        UI.ComboBoard?.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Moves the automatic-mode label under the HUD's footer band, keeping its local placement, onto the HUD's layer.</summary>
    public void AddUI()
    {
        if (AutoModeLabel is null)
        {
            TnLogger.Warn("The automatic player's template names no automatic-mode label; the live plays without it.");
            return;
        }

        if (UI!.GameUI?.FindChild(FooterName) is not { } footer)
        {
            TnLogger.Warn("The HUD has no footer band under its game HUD; the automatic-mode label stays where it is.");
            return;
        }

        AutoModeLabel.Transform.SetParent(footer.Transform, worldPositionStays: false);
        AutoModeLabel.Layer = footer.Layer;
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
