using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.View.CombinationHome;
using Tolvane.View.Live2D;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;

namespace Game.Tests.Idol.Combination;

/// <summary>The two-idol home's pair of models against the sample server: the chooser's entries, the places with the wide-suit swap, the super-deformed rule, the listener and the skip.</summary>
public sealed class CombinationPairTests : SampleMasterServerTest
{
    // The sample's wide suit is the third card, its super-deformed suit the fourth.
    private const int WideCard = 100003;
    private const int SuperDeformedCard = 100004;

    private readonly ControllableLive2D _template;
    private readonly List<(Reaction Old, Reaction New)> _changes = [];
    private readonly Live2DManager _manager = new();

    public CombinationPairTests()
    {
        var holder = new SceneObject("Template");
        holder.SetActive(false);
        _template = holder.AddComponent<ControllableLive2D>();
    }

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
        Assert.Equal(second == 0, _manager.WaitMotionScheduler is not null);
        Assert.Equal([(Reaction.Invalid, Reaction.None)], _changes);
    }

    [Theory]
    [InlineData(0, 0f, -4.5f, 5f, 1f)]
    [InlineData(100002, -3.65f, -4.72f, 5f, 0.95f)]
    public void TheFirstIdolStandsInTheMiddleAloneAndOnTheLeftOfAPair(int secondCard, float x, float y, float z, float scale)
    {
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
        var (first, second) = firstCard == WideCard ? (3, 1) : (1, 3);
        SetUp(first, firstCard, second, secondCard);

        Assert.Equal((firstZ, secondZ), (_manager.StandingPositionCorrectionList[0].Translation.Z, _manager.StandingPositionCorrectionList[1].Translation.Z));
    }

    [Fact]
    public void OneSuperDeformedSuitOfTwoShowsAsItsAlternateSoThePairIsNotSuperDeformed()
    {
        SetUp(4, SuperDeformedCard, 3, 100003);

        Assert.False(_manager.IsSuperDeformations);
    }

    [Fact]
    public void APreviewDrawsOnlyTheCombinationAndSkipOutsideOneChangesNothing()
    {
        SetUp(1, 100001, 2, 100002);
        _manager.Setup(CombinationHomeDM.GetSelectedIdol(), _template, new Listener(_changes), CombinationHomeDM.GetCombinationGroup(ContentBuilder.Master.IdolSample.CombinationGroupId(1, 2)));

        _manager.SkipCombination();
        _manager.StartPreviewCombination();

        Assert.Equal([Reaction.Combination], _manager.Chooser.Table);
        Assert.Equal(Reaction.None, _manager.ReactionState.Value);
        Assert.False(_manager.IsExistCombination());
    }

    [Fact]
    public void AnIdolOutsideTheTablesStandsAtTheFirstIdolsHeight()
    {
        var places = StandingPlaces.Compute(StandingPlaces.TableIndices([12, 2]), false);

        Assert.Equal((-4.72f, -4.37f), (places[0].Translation.Y, places[1].Translation.Y));
    }

    [Fact]
    public void CleanupForgetsTheIdolsAndStopsTellingTheListener()
    {
        SetUp(1, 100001, 2, 100002);

        _manager.Cleanup(true);
        _manager.ReactionState.Value = Reaction.Choose;

        Assert.Empty(_manager.Idols);
        Assert.Single(_changes);
    }

    private void SetUp(int first, int firstCard, int second, int secondCard)
    {
        var showcase = PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?>(showcase.Status) { ["favorite_idol_id"] = first, ["secondary_idol_id"] = second == 0 ? null : second },
            Rows = [.. showcase.Rows, PlayerSeed.Idol(first, selectedCardId: firstCard), .. second == 0 ? Array.Empty<LocalServer.Storage.StoredRow>() : [PlayerSeed.Idol(second, selectedCardId: secondCard)]],
        });
        _changes.Clear();
        _manager.Setup(CombinationHomeDM.GetSelectedIdol(), _template, new Listener(_changes));
    }

    private sealed class Listener(List<(Reaction Old, Reaction New)> changes) : Live2DManager.IEventListener
    {
        public void OnVoiceStartCallback(ControllableLive2D live2D, SoundCueInfo cue)
        {
        }

        public void OnChangeReaction(Reaction oldReaction, Reaction newReaction) => changes.Add((oldReaction, newReaction));
    }
}
