using Engine;
using Engine.Bundles;
using Game.Tests.Live.State;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Play;

/// <summary>
/// A started live with its play engine set up: the scripted music clock, no intro, the lanes of the built-in note
/// locus computer and the built-in note templates.
/// </summary>
public abstract class NoteFieldTest : LiveStateTest
{
    private ScriptedMusicClock _clock = null!;

    protected Tolvane.View.LivePerformance.Engine Engine { get; private set; } = null!;

    protected NoteManager Notes { get; private set; } = null!;

    protected List<NoteCommand> Commands { get; private set; } = [];

    /// <summary>A chart note whose command has the tap time given.</summary>
    protected static LiveLogicDM.NoteInfo At(int tapTime, int lane = 0, bool head = false, bool tail = false, bool synchro = false, bool slide = false) =>
        Note(tapTime - Tolvane.DM.Dbapi.Constant.LiveAllNotesTapTimeOffsetMsec, lane, head, tail, synchro, slide);

    /// <summary>The lanes of the built-in locus computer for the live's buttons.</summary>
    protected static NoteLocus[] Lanes()
    {
        var computer = Resources.Load<SceneObjectTemplate>(ContentBuilder.BuiltIn.LivePerformance.NoteLocusComputerFamily.Path)!.Instantiate().GetComponent<NoteLocusComputer>()!;
        return computer.GetNoteLoci((LiveLogicDM.NumButtons * 4) - 3);
    }

    /// <summary>Starts the live on the chart, schedules its notes and fills the note pools, one template a frame.</summary>
    protected void Show(params LiveLogicDM.NoteInfo[] chart)
    {
        Begin([.. chart]);
        _clock = new ScriptedMusicClock();
        Engine = new SceneObject("Engine").AddComponent<Tolvane.View.LivePerformance.Engine>();
        Commands = [.. LiveLogicDM.NoteInfoList.Select(info => new NoteCommand(info))];
        Engine.SetUp(_clock, new TimeManager(new SoundManager(), 0, 0), null, Lanes(), LiveLogicDM.LiveSpeed, Commands, [], LiveLogicDM.NotePrefabAssetPaths);
        Notes = Engine.NoteManager!;
        Host.RunUntil(() => Engine.AllLoadCallbacksExecuted && Host.ElapsedMilliseconds > 100, 60, "the note pools");
    }

    /// <summary>One frame of play at music time <paramref name="time"/>: the scheduler, then the notes.</summary>
    protected void PlayAt(int time)
    {
        Host.StepFrame();
        _clock.MoveTo(time);
        Engine.Scheduler!.Update(time);
        Notes.Update();
    }
}
