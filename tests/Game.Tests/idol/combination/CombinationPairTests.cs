/*
 * Tests the Live2DManager that runs a pair of idols, from its setup to whole combinations played
 * on the virtual clock. SetUp logs in a player with the wanted idols and cards and hands the
 * manager a listener that writes to two shared lists, reaction changes and spoken lines. Tests of
 * the chooser and the standing places stop there, while the playing tests call LoadPair, fix the
 * random source, send a touch and step frames until a condition holds. RunCombination gathers
 * which idols act in each cut, and the tests compare that with the two lists.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Core.Loader;
using Game.Tests.Idol.Live2D;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.View.CombinationHome;
using Tolvane.View.Live2D;
using CombinationVoiceMotionPlayState = Tolvane.View.CombinationHome.Live2DManager.CombinationVoiceMotionPlayState;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;

namespace Game.Tests.Idol.Combination;

/// <summary>
/// The two-idol home's pair of models against the sample server: the chooser's entries, the places with the wide-suit
/// swap, the super-deformed rule; and, over the demo models on the virtual clock, the cuts of a combination with their
/// actors and pauses, touches during and after it, the skip and the listener's changes.
/// </summary>
public sealed class CombinationPairTests : SampleMasterServerTest
{
    // The sample's wide suit is the third card, its super-deformed suit the fourth.
    private const int WideCard = 100003;
    private const int SuperDeformedCard = 100004;
    /// <summary>
    /// The touches in these tests all report this one part name.
    /// </summary>
    private const string Face = "D_REF_PT_FACE";

    // The numbers of the sample's idle and login lines.
    private const int IdleCue = 1020001;
    private const int LoginCue = 1040001;

    // The sample pair's three cuts: the first idol alone, the second alone, then both.
    private static readonly (Reaction Old, Reaction New)[] CombinationChanges =
    [
        (Reaction.Invalid, Reaction.None), (Reaction.None, Reaction.Choose), (Reaction.Choose, Reaction.Combination),
        (Reaction.Combination, Reaction.NextCombination), (Reaction.NextCombination, Reaction.Combination),
        (Reaction.Combination, Reaction.NextCombination), (Reaction.NextCombination, Reaction.Combination), (Reaction.Combination, Reaction.None),
    ];

    // A preview whose first cut has no actor: it waits out the pause as the combination, then its second cut plays.
    private static readonly (Reaction Old, Reaction New)[] PreviewChanges =
    [
        (Reaction.Invalid, Reaction.None), (Reaction.None, Reaction.Choose), (Reaction.Choose, Reaction.Combination),
        (Reaction.Combination, Reaction.NextCombination), (Reaction.NextCombination, Reaction.Combination), (Reaction.Combination, Reaction.None),
    ];

    private readonly ControllableLive2D _template;
    /// <summary>
    /// The listener holds these same list objects, so a test may clear them midway and go on
    /// recording. xUnit makes a new instance of the class for each test, so both start empty.
    /// </summary>
    private readonly List<(Reaction Old, Reaction New)> _changes = [];
    private readonly List<(int Idol, string Cue)> _lines = [];
    private readonly Live2DManager _manager = new();

    public CombinationPairTests()
    {
        var holder = new SceneObject("Template");
        holder.SetActive(false);
        _template = holder.AddComponent<ControllableLive2D>();
    }

    /// <summary>
    /// The order of the pair counts: idol 1 with idol 2 has a combination, while 2 with 1 has none
    /// and gets two touches.
    /// </summary>
    public static TheoryData<int, int, int, int, Reaction[]> Choosers => new()
    {
        { 1, 100001, 0, 0, [Reaction.Touch] },
        { 1, 100001, 2, 100002, [Reaction.Touch, Reaction.Touch, Reaction.Combination] },
        { 2, 100002, 1, 100001, [Reaction.Touch, Reaction.Touch] },
        { 4, SuperDeformedCard, 3, 100003, [Reaction.Touch, Reaction.Touch] },
    };

    [Theory]
    [MemberData(nameof(Choosers))]
    public void TheChooserHoldsATouchPerIdolAndACombinationWhenThePairHasOne(int first, int firstCard, int second, int secondCard, Reaction[] entries)
    {
        SetUp(first, firstCard, second, secondCard);

        Assert.Equal(entries, _manager.Chooser.Table);
        // The scheduler for waiting motions exists for a single idol and must be null for a pair.
        Assert.Equal(second == 0, _manager.WaitMotionScheduler is not null);
        Assert.Equal([(Reaction.Invalid, Reaction.None)], _changes);
    }

    [Theory]
    [InlineData(0, 0f, -4.5f, 5f, 1f)]
    [InlineData(100002, -3.65f, -4.72f, 5f, 0.95f)]
    public void TheFirstIdolStandsInTheMiddleAloneAndOnTheLeftOfAPair(int secondCard, float x, float y, float z, float scale)
    {
        // Alone, idol 1 stands at x 0 in full size. In a pair she moves to x -3.65, sinks from
        // -4.5 to -4.72 and shrinks to 0.95 in width and height, while the depth scale M33 stays
        // 1.
        SetUp(1, 100001, secondCard == 0 ? 0 : 2, secondCard);

        var place = _manager.StandingPositionCorrectionList[0];
        Assert.Equal(new Vector3(x, y, z), place.Translation);
        Assert.Equal((scale, scale, 1f), (place.M11, place.M22, place.M33));
    }

    [Theory]
    [InlineData(WideCard, 100001, 6f, 5f)]
    [InlineData(100001, WideCard, 5f, 6f)]
    public void OnlyAWideFirstSuitBeforeANormalOnePutsTheFirstIdolBehind(int firstCard, int secondCard, float firstZ, float secondZ)
    {
        // Card 100003 belongs to idol 3 and 100001 to idol 1, so the idols are ordered to match
        // the cards. The first idol normally stands at depth 5 with the second behind at 6; a wide
        // first suit swaps them, so the wide suit ends at 6 in both cases.
        var (first, second) = firstCard == WideCard ? (3, 1) : (1, 3);
        SetUp(first, firstCard, second, secondCard);

        Assert.Equal((firstZ, secondZ), (_manager.StandingPositionCorrectionList[0].Translation.Z, _manager.StandingPositionCorrectionList[1].Translation.Z));
    }

    [Fact]
    public void OneSuperDeformedSuitOfTwoShowsAsItsAlternateSoThePairIsNotSuperDeformed()
    {
        // Idol 4 wears a super-deformed suit and idol 3 does not, and one such suit is not enough
        // to make the pair count as super-deformed.
        SetUp(4, SuperDeformedCard, 3, 100003);

        Assert.False(_manager.IsSuperDeformations);
    }

    [Fact]
    public void APreviewDrawsOnlyTheCombinationAndSkipOutsideOneChangesNothing()
    {
        SetUp(1, 100001, 2, 100002);
        // The second Setup passes the pair's own group as a preview, which replaces the usual two
        // touches and a combination in the chooser with the combination alone.
        _manager.Setup(CombinationHomeDM.GetSelectedIdol(), _template, new Listener(_changes, _lines), CombinationHomeDM.GetCombinationGroup(IdolSample.CombinationGroupId(1, 2)));

        _manager.SkipCombination();
        _manager.StartPreviewCombination();

        // No assets were loaded, and the state is still None after the start. An entry in the
        // chooser's table does not by itself make a combination exist.
        Assert.Equal([Reaction.Combination], _manager.Chooser.Table);
        Assert.Equal(Reaction.None, _manager.ReactionState.Value);
        Assert.False(_manager.IsExistCombination());
    }

    [Fact]
    public void AnIdolOutsideTheTablesStandsAtTheFirstIdolsHeight()
    {
        // Idol 12 is outside the tables and gets -4.72, the height idol 1 has as the first of a
        // pair. Idol 2 keeps her own, -4.37.
        var places = StandingPlaces.Compute(StandingPlaces.TableIndices([12, 2]), false);

        Assert.Equal((-4.72f, -4.37f), (places[0].Translation.Y, places[1].Translation.Y));
    }

    [Fact]
    public void CleanupForgetsTheIdolsAndStopsTellingTheListener()
    {
        SetUp(1, 100001, 2, 100002);

        _manager.Cleanup(true);
        // The state is changed by hand after the cleanup. The list must still hold just the first
        // change, Invalid to None, which Setup reported.
        _manager.ReactionState.Value = Reaction.Choose;

        Assert.Empty(_manager.Idols);
        Assert.Single(_changes);
    }

    [Fact]
    public void ACombinationPlaysEachCutWithItsOwnActorsAndTellsTheListenerEveryChange()
    {
        LoadPair();
        ChooseCombination();

        // One touch is enough for all three cuts, since the later ones start by themselves after
        // their pauses.
        _manager.OnTouchCallback(_manager.Idols[0].Live2D, [Face]);
        var casts = RunCombination();

        Assert.Equal(["1", "2", "1,2"], casts);
        // The first two cuts speak one idle line each and the third a login line from both idols,
        // which makes four lines.
        Assert.Equal([(1, Cue(1, IdleCue)), (2, Cue(2, IdleCue)), (1, Cue(1, LoginCue)), (2, Cue(2, LoginCue))], _lines);
        Assert.Equal(CombinationChanges, _changes);
        AssertWaitingAfterTheLastCut();
    }

    [Fact]
    public void ATouchDuringThePauseStartsTheNextCutAtOnceAndTheStoppedPauseSkipsNone()
    {
        LoadPair();
        ChooseCombination();
        _manager.OnTouchCallback(_manager.Idols[0].Live2D, [Face]);
        // Idol 2 first appears in the play states in the second cut, so this stops when her line
        // there has ended. The pause before the third cut is then pending, as the scheduler shows.
        Run(() => _manager.PlayStates.ContainsKey(2) && _manager.IsAllEndCombinationVoiceMotionPlayState, "the end of the second cut");
        Assert.NotNull(_manager.CombinationDelayScheduler);

        _manager.OnTouchCallback(_manager.Idols[1].Live2D, [Face]);

        // The touch must replace the second cut's states with those of the third at once, while
        // the reaction still says NextCombination.
        Assert.Equal([1, 2], _manager.PlayStates.Keys);
        Assert.Equal(Reaction.NextCombination, _manager.ReactionState.Value);
        Assert.Equal(["1,2"], RunCombination());
        Assert.Equal([(1, Cue(1, LoginCue)), (2, Cue(2, LoginCue))], _lines[^2..]);
        // Four lines in all means that no cut was skipped or played twice: one from each of the
        // first two cuts and two from the last.
        Assert.Equal(4, _lines.Count);
        Assert.Equal(CombinationChanges, _changes);
        AssertWaitingAfterTheLastCut();
    }

    [Fact]
    public void ATouchAfterTheLastCutIsAnsweredByTheTouchedIdolAlone()
    {
        LoadPair();
        ChooseCombination();
        _manager.OnTouchCallback(_manager.Idols[0].Live2D, [Face]);
        RunCombination();
        // Forgets the combination, so that the lists below hold the answer to the second touch and
        // nothing else.
        _changes.Clear();
        _lines.Clear();
        // Drawing the lowest number picks the first entry of the chooser, a Touch, where
        // ChooseCombination picks the last.
        Wendrel.UIRandom.Source = static (min, _) => min;

        _manager.OnTouchCallback(_manager.Idols[1].Live2D, [Face]);
        Run(() => _manager.ReactionState.Value == Reaction.None, "the end of her touch line");

        Assert.Equal([(Reaction.None, Reaction.Choose), (Reaction.Choose, Reaction.Touch), (Reaction.Touch, Reaction.None)], _changes);
        Assert.Equal([2], _lines.Select(static line => line.Idol));
        Assert.False(_manager.IsExistCombination());
    }

    [Fact]
    public void ASkipWhileTheNextCutLoadsEndsTheCombinationAndTheLateLoadPlaysNothing()
    {
        LoadPair();
        ChooseCombination();
        _manager.OnTouchCallback(_manager.Idols[0].Live2D, [Face]);
        // The second cut's states exist before its assets have arrived. Init confirms that the
        // skip below falls inside that load.
        Run(() => _manager.PlayStates.ContainsKey(2), "the second cut's load");
        Assert.Equal(CombinationVoiceMotionPlayState.Init, _manager.PlayStates[2]);
        var lines = _lines.Count;

        _manager.SkipCombination();
        var frames = 0;
        // The condition merely counts its own checks, so the loop runs on past the skip and gives
        // the late load time to arrive. The line count taken before must not have grown.
        Run(() => ++frames > 60, "a second after the skip");

        Assert.Equal(Reaction.None, _changes[^1].New);
        Assert.Equal(lines, _lines.Count);
        AssertWaitingAfterTheLastCut();
    }

    /// <summary>A group without cuts ends at once; a cut in which no shown idol acts waits out its pause and the next cut plays.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APreviewWithoutCutsEndsAtOnceAndACutWithoutActorsPassesToTheNext(bool withCuts)
    {
        // Idols 5 and 6 act in the first cut, but the pair shown is 1 and 2, so that cut has no
        // actors. In the second cut only idol 1 is expected to act.
        var group = withCuts
            ? new CombinationGroup([new CombinationCut("vcg_test", 1, 5, IdleLine(5), 6, IdleLine(6), 500), new CombinationCut("vcg_test", 2, 1, IdleLine(1), 2, string.Empty, 0)])
            : CombinationHomeDM.GetCombinationGroup("vcg_without_rows");
        LoadPair(group);

        _manager.StartPreviewCombination();

        if (withCuts)
        {
            // The cut without actors still counts as the combination, but its play states are
            // empty. RunCombination passes over empty states, so it lists just the second cut.
            Assert.Equal((Reaction.Combination, 0), (_manager.ReactionState.Value, _manager.PlayStates.Count));
            Assert.Equal(["1"], RunCombination());
        }

        // Without cuts the preview goes from Choose straight back to None and Combination is never
        // reported.
        Assert.Equal(withCuts ? PreviewChanges : [(Reaction.Invalid, Reaction.None), (Reaction.None, Reaction.Choose), (Reaction.Choose, Reaction.None)], _changes);
        AssertWaitingAfterTheLastCut();
    }

    /// <summary>
    /// Idol ids start at 1 and the name list at 0, so idol 2 takes the entry at index 1.
    /// </summary>
    private static string Cue(int idolId, int number) => $"vox_{SoundDM.GetIdolNameList()[idolId - 1]}_{number}";

    private static string IdleLine(int idolId) => $"vm_{SoundDM.GetIdolNameList()[idolId - 1]}_idle";

    // The sample pair with the demo models loaded, both idols waiting for a touch.
    private void LoadPair(CombinationGroup? preview = null)
    {
        // The order matters: the manager needs its idols, and the demo content must be installed,
        // before the load starts. The pattern in the wait also covers a model that is still null.
        SetUp(1, 100001, 2, 100002, preview);
        IdolContent.Install();
        var load = _manager.LoadAssets();
        Run(() => load.IsDone && _manager.Idols.All(static entity => entity.Live2D.IdolModel is { IsPlayingWaitMotion: true }), "both idols waiting");
    }

    // The chooser's last entry, the pair's combination.
    private static void ChooseCombination() => Wendrel.UIRandom.Source = static (_, max) => max - 1;

    private void Run(Func<bool> condition, string description) => Host.RunLoadsUntil(condition, 600, description);

    // Each cut's acting idols, in order, until the combination has ended.
    private List<string> RunCombination()
    {
        // A cut is recognised by the identity of its states object, so one seen over many frames
        // is counted once, even if the next cut has the same actors. Because current starts as
        // null, a cut already under way when this is called is counted too.
        var casts = new List<string>();
        IReadOnlyDictionary<int, CombinationVoiceMotionPlayState>? current = null;
        Run(
            () =>
            {
                if (_manager.PlayStates is { Count: > 0 } states && !ReferenceEquals(states, current))
                {
                    current = states;
                    casts.Add(string.Join(",", states.Keys));
                }

                // Both conditions are needed for the end: no combination left and the reaction
                // back at None.
                return !_manager.IsExistCombination() && _manager.ReactionState.Value == Reaction.None;
            },
            "the combination's end");
        return casts;
    }

    private void AssertWaitingAfterTheLastCut()
    {
        // The state must be reset at once, but the waiting motions may take some frames to come
        // back and are waited for. The models must have been loaded by then.
        Assert.Equal((Reaction.None, false, 0), (_manager.ReactionState.Value, _manager.IsExistCombination(), _manager.PlayStates.Count));
        Run(() => _manager.Idols.All(static entity => entity.Live2D.IdolModel!.IsPlayingWaitMotion), "both idols waiting again");
    }

    private void SetUp(int first, int firstCard, int second, int secondCard, CombinationGroup? preview = null)
    {
        // The chosen idols' rows, each with its selected card, are added after the showcase rows.
        // A second idol of 0 gives a null in the status and no row.
        var showcase = PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?>(showcase.Status) { ["favorite_idol_id"] = first, ["secondary_idol_id"] = second == 0 ? null : second },
            Rows = [.. showcase.Rows, PlayerSeed.Idol(first, selectedCardId: firstCard), .. second == 0 ? Array.Empty<LocalServer.Storage.StoredRow>() : [PlayerSeed.Idol(second, selectedCardId: secondCard)]],
        });
        // Cleared before the manager's Setup, which reports Invalid to None; the expected lists
        // start with that change.
        _changes.Clear();
        var listener = new Listener(_changes, _lines);
        if (preview is null)
        {
            _manager.Setup(CombinationHomeDM.GetSelectedIdol(), _template, listener);
        }
        else
        {
            _manager.Setup(CombinationHomeDM.GetSelectedIdol(), _template, listener, preview);
        }
    }

    /// <summary>
    /// Writes into lists owned by the test, so a second listener, as in the preview test, adds to
    /// the same record.
    /// </summary>
    private sealed class Listener(List<(Reaction Old, Reaction New)> changes, List<(int Idol, string Cue)> lines) : Live2DManager.IEventListener
    {
        // Her waiting breath comes back with every reset; only the lines she speaks are kept.
        public void OnVoiceStartCallback(ControllableLive2D live2D, SoundCueInfo cue)
        {
            if (cue.CueName != IdolSample.WaitCue(live2D.CurrentIdolId))
            {
                lines.Add((live2D.CurrentIdolId, cue.CueName));
            }
        }

        public void OnChangeReaction(Reaction oldReaction, Reaction newReaction) => changes.Add((oldReaction, newReaction));
    }
}
