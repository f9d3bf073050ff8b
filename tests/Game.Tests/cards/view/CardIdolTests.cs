/*
 * Drives the card top's idol on simulated time and checks when her idle motion is pending, playing
 * or cancelled. The constructor prepares the master data, installs the content, logs in and loads
 * the view, in that order, and returns once she stands in her wait motion. Tests then start
 * motions with Touch or PlayAsync and move time with Host.Advance, or with RunUntil when a
 * motion's length is not known. A wait for the idle motion begins when a motion ends.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Idol.Live2D;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using CardLive2D = Tolvane.View.Card.Live2D;

namespace Game.Tests.Cards.View;

/// <summary>
/// The card top's idol over the installed demo content, on frames of 1/60 s, with the idle wait fixed at three seconds:
/// her set-up, her touches, and the idle motion that comes after each motion's end.
/// </summary>
public sealed class CardIdolTests : ClientStateTest
{
    private const int IdleSeconds = 3;

    // Idol 2's card: her idle takes taps.
    private const int Card = TestIdols.Suit + 1;

    private readonly CardLive2D _view;

    public CardIdolTests()
    {
        TestIdols.Prepare(Db);
        var sample = MasterContent.Sample();
        var sheets = TestIdols.SoundTables.Single(static table => table.Name == "m_asset_sound_sheet");
        // A copy of the sample's constants with both idle limits overwritten: equal minimum and
        // maximum leave a single possible wait of 3 seconds.
        var constants = new Dictionary<ConstantInt, int>(sample.ConstantInts)
        {
            [ConstantInt.HomeMotionIdleMinTime] = IdleSeconds,
            [ConstantInt.HomeMotionIdleMaxTime] = IdleSeconds,
        };
        // The sample's sound sheet table is taken out before the test's own is added, so the name
        // does not occur twice.
        TestMasterDatabase.Open(Directory.CreateDirectory(Path.Combine(Db.Folder, "card-master")).FullName, new MasterContent
        {
            ConstantInts = constants,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => table.Name != sheets.Name), sheets],
        });
        IdolContent.Install();
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = 2, Level = 1 },
            UserIdolByIdolId = new() { [2] = new UserIdol { IdolId = 2, SelectedCardId = Card, LoveLevel = 4 } },
        });
        _view = new SceneObject("Live2D").AddComponent<CardLive2D>();
        var operation = _view.LoadAsset();
        TestIdols.RunLoads(Host, () => operation.IsDone && _view.IdolModel is { IsPlayingWaitMotion: true }, "the idol standing");
    }

    /// <summary>
    /// The standing wait motion does not count as playing, and loading alone starts no idle wait.
    /// </summary>
    [Fact]
    public void TheLoadedIdolStandsUnderTheViewWaitingWithNoIdleMotionPending()
    {
        var model = _view.IdolModel!;

        Assert.Same(_view.Transform, model.Transform.Parent);
        Assert.Equal(2, model.IdolId);
        Assert.False(_view.IsPlayingAnyMotion);
        Assert.False(_view.IsIdleMotionPending);
    }

    [Fact]
    public void ATouchPlaysHerLineAndItsEndStartsAWaitAfterWhichExactlyTheIdleMotionPlays()
    {
        Touch();
        Assert.True(_view.IsPlayingAnyMotion);
        Assert.False(_view.IsIdleMotionPending);

        RunUntil(() => !_view.IsPlayingAnyMotion, "the touch line's end");
        Assert.True(_view.IsIdleMotionPending);

        // 2900 ms leave the wait 100 ms short, so nothing plays yet; the next 200 ms carry it past
        // 3000.
        Host.Advance((IdleSeconds * 1000) - 100);
        Assert.False(_view.IsPlayingAnyMotion);
        Host.Advance(200);

        Assert.False(_view.IsIdleMotionPending);
        Assert.True(_view.IsPlayingAnyMotion);
        RunUntil(() => !_view.IsPlayingAnyMotion, "the idle motion's end");
        Assert.True(_view.IsIdleMotionPending);
    }

    [Fact]
    public void ATouchDuringTheWaitCancelsThePendingIdleMotionAndTheNextWaitStartsWhenTheTouchLineEnds()
    {
        Touch();
        RunUntil(() => !_view.IsPlayingAnyMotion, "the first line's end");
        Host.Advance(1000);

        // Touched 1000 ms into the wait. The pending motion must go at once, and the new wait
        // counts its full 3 seconds from the second line's end.
        Touch();
        Assert.False(_view.IsIdleMotionPending);
        RunUntil(() => !_view.IsPlayingAnyMotion, "the second line's end");
        var restarted = Host.ElapsedMilliseconds;
        Assert.True(_view.IsIdleMotionPending);

        RunUntil(() => _view.IsPlayingAnyMotion, "the idle motion");
        // The range is 2980 to 3040 ms, because starts and ends are seen on whole frames of about
        // 16.7 ms.
        Assert.InRange(Host.ElapsedMilliseconds - restarted, (IdleSeconds * 1000) - 20, (IdleSeconds * 1000) + 40);
    }

    [Fact]
    public void AWaitEndingDuringAnotherMotionPlaysNothingAndLeavesNoTimerUntilThatMotionEnds()
    {
        Touch();
        RunUntil(() => !_view.IsPlayingAnyMotion, "the line's end");
        Host.Advance((IdleSeconds * 1000) - 100);

        // The greeting starts with 100 ms of the wait left and must outlast the 200 ms that
        // follow; otherwise its own end would already have begun a new wait.
        _view.PlayAsync(Tolvane.DM.WendrelDM.CardLive2DDM.GetCardTopVoiceMotion());
        Assert.True(_view.IsPlayingAnyMotion);
        Host.Advance(200);

        Assert.False(_view.IsIdleMotionPending);
        RunUntil(() => !_view.IsPlayingAnyMotion, "the greeting's end");
        Assert.True(_view.IsIdleMotionPending);
    }

    private void Touch() => _view.IdolModel!.OnTouchMesh(["D_REF_PT_FACE"]);

    private void RunUntil(Func<bool> condition, string description) => TestIdols.RunLoads(Host, condition, description);
}
