/*
 * Starts a live with an intro movie and checks that entering the scene leaves exactly one monitor
 * movie command, set to play on the centre back monitor at the intro's start time.
 */
using Tolvane;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>A live of the sample song with the demo intro movie, played in the live scene over the local server.</summary>
public sealed class IntroMovieTests : LiveSceneTest
{
    [Fact]
    public void TheIntroSchedulesTheMovieOnTheBackMonitorWhoseScreenShowsTheMonitorImage()
    {
        // The path is set between Begin and Enter, so it is in place when the scene schedules its
        // effects.
        Begin([new Wire { TapTime = 3000, TrackIndex = 4 }], 10_000).IntroMovieAssetPath = "demo";

        Enter();

        var effects = Player.Engine!.EffectManager;
        var command = Assert.Single(effects.Commands.OfType<MonitorMovieEffectCommand>());
        Assert.Equal((LiveLogicDM.IntroMovieStartTime, MonitorMovieCommandType.Play, MonitorId.CenterBack, "demo", 1000), (command.Time, command.CommandType, command.MonitorId, command.PlayMovieName, command.FadeTimeInMsec));
        var manager = effects.GetEffectObject(AssetPath.MonitorMovieManager)!.GetComponent<MonitorMovieManager>()!;
        // Compares by reference: the screen must use the monitor image's own texture, not an equal
        // copy.
        Assert.Same(Player.MonitorIdolImage!.MonitorImage!.Texture, manager.Controller.MonitorScreen!.SharedMaterial!.MainTexture);
    }
}
