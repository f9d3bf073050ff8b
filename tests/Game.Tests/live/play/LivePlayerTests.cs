using Engine;
using Game.Tests.Live.Stage;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Live2D;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Play;

/// <summary>The live scene and its player as they are built from the templates for the live's settings.</summary>
public sealed class LivePlayerTests : LiveSceneTest
{
    private const string Timeline = "Default/Prefabs/Test/LivePlayer/Timeline";
    private const string FaultyTimeline = "Default/Prefabs/Test/LivePlayer/FaultyTimeline";

    private static readonly Wire[] Chart = [new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common }];

    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, true)]
    public void WithEveryStageEffectOffOnlyTheGlowStickPresetsAreKeptAndTheCaptureLineEscapes(bool effects, int kept, bool escapes)
    {
        Begin(Chart, 10_000);
        (Performance.ShowEffect, Performance.ShowCutin, Performance.ShowCyalume, Performance.IntroMovieAssetPath) = (effects, false, false, null);
        Performance.EffectTimelinePath = Timeline;
        TimelineAsset.Register(Timeline, TimelineAsset.Log(1000), TimelineAsset.Cyalume(2000));

        Enter();

        Assert.Equal(kept, Player.EffectCommands.Count);
        Assert.IsType<CyalumePresetEffectCommand>(Player.EffectCommands[^1]);
        Assert.Equal(Player.EffectCommands, Player.Engine!.EffectManager.Commands);
        var layer = Player.NoteCaptureLineRenderer!.SceneObject.Layer;
        Assert.Equal(escapes ? CameraManager.NoteEscapingLayer : "Default", LayerMask.LayerToName(layer));
    }

    [Theory]
    [InlineData("{\"CommandModels\":", 0, "The effect timeline " + FaultyTimeline + "0 does not decode")]
    [InlineData("{\"CommandModels\":[{\"Type\":77},{\"Type\":1,\"LogEffectCommandModel\":{\"Time\":5}}]}", 1, "無効な演出コマンドが検出されました！！！: 77")]
    public void ATimelineFaultIsReportedAndTheLivePlaysWithoutWhatCouldNotBeRead(string text, int kept, string report)
    {
        // The loaded resources outlive a test, so each case has a path of its own.
        var path = FaultyTimeline + kept;
        var crashes = StartCrashReports();
        Begin(Chart, 10_000);
        Performance.EffectTimelinePath = path;
        TimelineAsset.RegisterText(path, text);

        Enter();

        Assert.Equal(kept, Player.EffectCommands.Count);
        Assert.Single(CrashMessages(crashes), message => message.StartsWith(report, StringComparison.Ordinal));
        RunToMusicTime(500);
    }

    [Theory]
    [InlineData(NoteDesignType.Type4, "Type4CaptureButton")]
    [InlineData(NoteDesignType.Type1, "CaptureButton")]
    public void TheFourthNoteDesignHasButtonsOfItsOwn(NoteDesignType design, string button)
    {
        Begin(Chart, 10_000);
        Performance.NoteDesignType = design;

        Enter();

        Assert.Equal(button, Player.NoteCapturers[0].SceneObject.Name);
        Assert.Equal(button, Player.NoteCapturers[20].SceneObject.Name);
        Assert.NotEqual(button, Player.NoteCapturers[1].SceneObject.Name);
    }

    [Fact]
    public void EachButtonAddsFourLanesSoTheMastersSixButtonsHaveTwentyOneNineHaveThirtyThreeAndOneHasOne()
    {
        Begin(Chart, 10_000);

        Enter();

        Assert.Equal((21, 33, 1), (Player.NoteCapturers.Count, Player.GetNoteLoci(9).Length, Player.GetNoteLoci(1).Length));
    }

    [Fact]
    public void TheSceneRunsAtSixtyFramesAwakeWithoutTheIdolsMaskPipelineAndLeavingItPutsThemBack()
    {
        Begin(Chart, 10_000);

        Enter();

        Assert.Equal((60, SleepTimeout.NeverSleep, false), (Application.TargetFrameRate, Screen.SleepTimeout, MaskController.Instance.SceneObject.ActiveSelf));
        Transition.LoadSceneRemoveStack(SceneInfo.LiveResult);
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.LiveResult.Name, 600, "the result scene");
        Assert.Equal((30, SleepTimeout.SystemSetting, true), (Application.TargetFrameRate, Screen.SleepTimeout, MaskController.Instance.SceneObject.ActiveSelf));
    }
}
