using System.Collections;
using Engine;
using Game.Tests.Shop.Gacha;
using Game.Tests.Title.Accounts;
using LocalServer;
using SampleFacts;
using Engine.Scenes;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Gacha;

namespace Game.Tests.Desktop;

/// <summary>
/// The draw animation in the real window at 1136 x 640 against the local server with the showcase player, its draws
/// fixed so that the ten-card draw begins with an ultra-rare: the top's ten-card draw, the Touch phase's touch, the
/// ten stars with the eleventh slot hidden, the first card's Finder, Voice with its line and Result, the skip to the
/// result's two rows of five with the rare cards' effects, and a replay opened over the result that fades to white and
/// gives the music back. Each phase is taken as a screenshot beside the test binaries; no crash report is written.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GachaAnimationWindowTests : IDisposable
{
    /// <summary>The first pool card, an ultra-rare, then the first super-rare and the first rare: fixed draws below the pool's weights.</summary>
    private static readonly int[] FixedDraws = [0, 3_000, 15_000];

    private readonly string _directory = Directory.CreateTempSubdirectory("gacha-animation-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void ATenCardDrawPlaysItsPhasesSkipsToTheGridAndAReplayFadesOutWithTheMusicBack()
    {
        Road road = null!;
        var player = WindowHarness.Run(_directory, GachaWindow.Options, server => (road = new Road(server)).Play);

        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.True(road.Crashes.Count == 0, string.Join("\n---\n", road.Crashes));
        Assert.Equal((10, false), (road.StarsShown, road.EleventhStarShown));
        Assert.NotNull(road.VoiceLine);
        Assert.Equal(road.MasterLine, road.VoiceLine);
        Assert.True(road.CharacterShown, "the Result showed no character art");
        Assert.Equal((GachaResult.GridHalfSize, GachaResult.GridHalfSize), (road.UpperRow, road.LowerRow));
        Assert.True(road.Effects >= 2, $"{road.Effects} effects for the super-rare and ultra-rare cards");
        Assert.Equal((1, false), (road.CalledBack, road.MusicPausedAfterReplay));
        Assert.All(road.Colours, pair => Assert.True(pair.Value >= 16, $"the {pair.Key} frame showed {pair.Value} colours"));
    }

    /// <summary>The script: the top screen, the ten-card draw, the animation's phases, the skip, the result and the replay.</summary>
    private sealed class Road(LocalGameServer server)
    {
        public string Step { get; private set; } = "the start";

        public List<string> Crashes { get; private set; } = [];

        public int StarsShown { get; private set; }

        public bool EleventhStarShown { get; private set; } = true;

        public string? VoiceLine { get; private set; }

        /// <summary>The first card's special line as the master holds it.</summary>
        public string? MasterLine { get; private set; }

        public bool CharacterShown { get; private set; }

        public int UpperRow { get; private set; }

        public int LowerRow { get; private set; }

        public int Effects { get; private set; }

        public int CalledBack { get; private set; }

        public bool MusicPausedAfterReplay { get; private set; } = true;

        /// <summary>The distinct colours of each phase's screenshot, by the phase.</summary>
        public Dictionary<string, int> Colours { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            var crashFolder = Foundation.CrashReports.StartCrashReports();
            Step = "the top screen";
            GachaTop top = null!;
            yield return GachaWindow.EnterTop(server, player, shown => top = shown);

            // The window's own start-up reports its first scene, which no scene table lists; the gacha's road starts here.
            var before = Foundation.CrashReports.CrashMessages(crashFolder).Count;
            var ten = top.DrawButtons.FirstOrDefault(button => button.GachaDrawInfo?.Id == GachaFacts.CoinTenId && button.SceneObject.ActiveInHierarchy);
            Assert.NotNull(ten);
            server.Controls.Draws.FixNext(FixedDraws);
            Step = "the draw";
            GachaAnimation animation = null!;
            yield return GachaWindow.DrawToTheAnimation(player, ten, shown => animation = shown);
            yield return Shot(player, "touch");
            yield return player.Click(animation.TouchController!.TouchButton!, "the Touch phase");

            Step = "the Star phase";
            var machine = animation.Machine;
            yield return WindowPlayer.Until(() => machine.CurrentPhase == GachaAnimationPhase.PhaseStar && machine.Mode == Tolvane.View.Gacha.Animation.GachaAnimationStepMachine.SkipMode.Skippable, Step, 60 * 20);
            var stars = animation.StarRing!.MultipleStars;
            StarsShown = stars.Count(star => star!.SceneObject.ActiveSelf);
            EleventhStarShown = stars[^1]!.SceneObject.ActiveSelf;
            yield return Shot(player, "star");

            Step = "the first Finder";
            yield return WindowPlayer.Until(() => machine.CurrentPhase == GachaAnimationPhase.PhaseFinder, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "finder");

            Step = "the first Voice";
            yield return WindowPlayer.Until(() => machine.CurrentPhase == GachaAnimationPhase.PhaseVoice && machine.CurrentAnimator is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(30);
            VoiceLine = animation.VoiceText?.SceneObject.ActiveInHierarchy == true ? animation.VoiceText.Text : null;
            MasterLine = CardSpecialVoiceMaster.Get(animation.AnimationCards[0].CardId)?.SpecialVoiceText;
            yield return Shot(player, "voice");

            Step = "the first Result";
            yield return WindowPlayer.Until(() => machine.CurrentPhase == GachaAnimationPhase.PhaseResult && machine.PendingNextAnimation, Step, 60 * 20);
            CharacterShown = animation.Character is { Sprite: not null, SceneObject.ActiveInHierarchy: true };
            yield return Shot(player, "result");

            Step = "the skip";
            yield return player.Click(animation.TouchController!.TouchButton!, "the first card's touch");
            yield return WindowPlayer.Until(() => animation.TouchController?.SkipButton is { SceneObject.ActiveInHierarchy: true } skip && WindowPlayer.IsTopHit(skip), Step, 60 * 20);
            yield return player.Click(animation.TouchController!.SkipButton!, Step);

            Step = "the result screen";
            GachaResult? result = null;
            yield return WindowPlayer.Until(
                () => GachaWindow.IsIdle(SceneInfo.Gacha) && (result = ComponentSearch.FindFirst<GachaResult>()) is { CardList.Count: 10, BackButton: { } back }
                    && result.SceneObject.ActiveInHierarchy && WindowPlayer.IsTopHit(back),
                Step,
                60 * 30);
            UpperRow = ActiveChildren(result!.CardGridUp!);
            LowerRow = ActiveChildren(result.CardGridDown!.SceneObject);
            Effects = result.EffectContainer is { } effects ? ActiveChildren(effects) : 0;
            yield return Shot(player, "grid");

            Step = "the replay";
            GachaAnimationReplayDialog.Open(ContentBoardDM.GetReplayGachaAnimationCard(100001), () => CalledBack++);
            GachaAnimationReplayDialog? replay = null;
            yield return WindowPlayer.Until(
                () => (replay = Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<GachaAnimationReplayDialog>().FirstOrDefault()) is { Machine.PendingNextAnimation: true, TouchController.TouchButton: { } touch }
                    && WindowPlayer.IsTopHit(touch),
                Step,
                60 * 20);
            yield return Shot(player, "replay");
            yield return player.Click(replay!.TouchController!.TouchButton!, "the replay's touch");
            yield return WindowPlayer.Until(() => CalledBack > 0, "the replay's fade", 60 * 10);
            yield return WindowPlayer.Frames(10);
            MusicPausedAfterReplay = Sound.Instance.IsPaused(SoundCategory.Music);
            Crashes = [.. Foundation.CrashReports.CrashMessages(crashFolder).Skip(before)];
            Application.Quit();
        }

        private static int ActiveChildren(SceneObject parent) => parent.Children.Count(child => child.ActiveSelf);

        private IEnumerator Shot(WindowPlayer player, string name) => player.Capture(shot =>
        {
            WindowShots.Save(shot, "gacha-animation-" + name);
            Colours[name] = WindowShots.Colours(shot, 4);
        });
    }
}
