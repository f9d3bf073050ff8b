using System.Numerics;
using Engine.Scenes;
using Game.Tests.Live.Play;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Tolvane.View.Title;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title;

/// <summary>
/// A new account from the first-launch title through the prologue and the tutorial live, played with scripted clicks
/// on its notes on the virtual clock, back to the title with the tutorial over.
/// </summary>
/// <remarks>The live plays the master chart of the tutorial live on a synthesised song of the sample song's length.</remarks>
public sealed class TutorialRoadTests : TitleRoadTest
{
    private const double FrameMs = 1000.0 / 60;
    private const string NextStepPath = "/tutorial/nextstep";

    private readonly string _songs = Directory.CreateTempSubdirectory("tutorial-song-").FullName;

    public TutorialRoadTests()
        : base(PublishDemo)
    {
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => Tolvane.View.EntryPointBase.BuildScene<Tolvane.View.LivePerformance.EntryPoint>());
        var song = ContentBuilder.Master.SampleSong.All.Single(song => song.LiveId == Constant.TutorialLiveId);
        ScriptedLive.AddSong(_songs, song.CueName, song.Seconds * 1000);
        ScriptedLive.AddCue(_songs, TutorialLiveDM.TitleCallVoiceCueName, "VOX", 2000);
    }

    private static Player Player => ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>()!.Player!;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_songs, recursive: true);
    }

    [Fact]
    public void ANewAccountPlaysTheTutorialLiveByClicksAndComesBackToTheTitleWithTheTutorialOver()
    {
        StartTitle();
        WaitForSubScene("FirstTitle");
        RunUntilWithServer(() => Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(dialog => dialog.IdleState), "the first start's choice");
        Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Single().OnBeginButtonClicked();
        Host.Press(WaitForDialog("the terms", dialog => dialog.ItemBase is UpdateTermsOfUseDialogItem), ButtonType.Yes);
        Host.Press(WaitForDialog("the first download's notice", dialog => dialog.Title() == TitleDM.GetFirstDownloadTitle()), ButtonType.Yes);
        PlayPrologue();
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.LivePerformance.Name && Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog && DialogDriver.Top is { IdleState: true }, "the tutorial live's guide");
        Host.ClickThrough(DialogDriver.Top!);
        RunUntilWithServer(() => ComponentSearch.FindFirst<Tolvane.View.LivePerformance.EntryPoint>()?.Player is { Enabled: true }, "the tutorial live's music");

        var player = Assert.IsType<TutorialPlayer>(Player);
        var hits = ClickEveryNote(player);

        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Title.Name && ActiveSubScene is not null, "the title after the tutorial");
        Assert.Equal(player.NoteCommands.Count, player.NoteCommandResults.Count);
        Assert.True(hits > player.NoteCommands.Count / 2, $"Only {hits} of {player.NoteCommands.Count} notes were hit.");
        Assert.Equal(TutorialStep.Finished, TutorialManagerDM.Step);
        Assert.True(TutorialManagerDM.IsTutorialJustFinished);
        var sent = RequestPaths;
        Assert.Equal([NextStepPath, NextStepPath], sent.Skip(sent.IndexOf("/tutorial/startLive") + 1).Where(path => path == NextStepPath));
        Assert.Empty(TitleReturns);
    }

    /// <summary>Presses each note's lane at its time and lets go a frame later, or at the tail of a long note; returns how many were judged above a miss.</summary>
    private int ClickEveryNote(TutorialPlayer player)
    {
        var presses = player.NoteCommands.Where(note => !note.IsLongTail)
            .Select((note, index) => (Down: note.TapTime, Up: note.TapTime + (note.IsLongHead ? note.LongDuration : 20), Pointer: (index % 5) + 1, Lane: player.NoteCapturers[note.TrackIndex].ScreenPoint))
            .ToList();
        var pressed = new List<(int Up, int Pointer, Vector2 Lane)>();
        var next = 0;
        while ((next < presses.Count || pressed.Count > 0) && !player.Engine!.AllNotesFinished)
        {
            var now = player.SoundManager.CurrentMusicTime + (int)(FrameMs / 2);
            for (; next < presses.Count && presses[next].Down <= now; next++)
            {
                Host.Input.PointerDown(presses[next].Pointer, presses[next].Lane, 0);
                pressed.Add((presses[next].Up, presses[next].Pointer, presses[next].Lane));
            }

            foreach (var release in pressed.Where(press => press.Up <= now).ToList())
            {
                Host.Input.PointerUp(release.Pointer, release.Lane, 0);
                pressed.Remove(release);
            }

            Host.StepFrame(FrameMs);
        }

        return player.NoteCommandResults.Values.Count(result => result.Accuracy != LiveTapAccuracy.Miss);
    }
}
