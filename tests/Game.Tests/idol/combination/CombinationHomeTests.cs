/*
 * Drives the main screen of the two-idol home through its public callbacks and reads the results
 * from its scene objects. The constructor builds a CombinationHome with just the nodes these tests
 * need and activates it last. Each test then calls SetUp, which logs in a player with idol 1 and
 * an optional second idol and runs the screen's own Setup. After that the tests send a voice, a
 * reaction change or the back key and check balloons, buttons and mode nodes.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.Extends;
using Tolvane.View.CombinationHome;
using Tolvane.View.Live2D;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;

namespace Game.Tests.Idol.Combination;

/// <summary>The two-idol home's main screen against the sample server: its balloons and closets for one or two idols, whose balloon a voice fills, the skip button and the back key.</summary>
public sealed class CombinationHomeTests : SampleMasterServerTest
{
    private readonly SceneObject _root;
    private readonly CombinationHome _home;

    public CombinationHomeTests()
    {
        // The root stays inactive until the fields below are assigned, so the screen is not
        // activated half wired. The model template is left inactive for good.
        _root = new SceneObject("CombinationHome");
        _root.SetActive(false);
        _home = _root.AddComponent<CombinationHome>();
        var template = new SceneObject("Template");
        template.SetActive(false);
        _home.Live2DTemplate = template.AddComponent<ControllableLive2D>();
        _home.BalloonLeft = Balloon("Left");
        _home.BalloonRight = Balloon("Right");
        _home.SecondaryIdolClosetButton = Child("SecondaryCloset").AddComponent<SimpleButton>();
        _home.SkipButton = Child("Skip").AddComponent<SimpleButton>();
        _home.MainModeUIRootNode = Child("Main");
        _home.SimpleModeUIRootNode = Child("Simple");
        _root.SetActive(true);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, true, true)]
    public void OneIdolShowsOneBalloonAndNoSecondCloset(int secondary, bool rightShown, bool secondCloset)
    {
        // With 0 there is no second idol: the left balloon still shows, the right one hides and
        // the second closet button loses its enabled colour.
        SetUp(secondary);

        Assert.Equal((true, rightShown), (_home.BalloonLeft!.SceneObject.ActiveSelf, _home.BalloonRight!.SceneObject.ActiveSelf));
        Assert.Equal(secondCloset, _home.SecondaryIdolClosetButton!.IsEnableColor);
        Assert.Equal(new Tolvane.DM.Idol(1).Name ?? string.Empty, _home.BalloonLeft.IdolName!.Text);
    }

    [Fact]
    public void AVoiceOfAModelShowingNoShownIdolChangesNoBalloon()
    {
        SetUp(2);
        _home.BalloonLeft!.SetMessage("before");

        // The callback gets the first idol's model straight after Setup, with no load waited for,
        // and the text set above must survive it.
        _home.OnVoiceStartCallback(_home.Live2DManager!.Idols[0].Live2D, Tolvane.DM.SoundCueInfo.WendrelCreate("vo_unknown"));

        Assert.Equal("before", _home.BalloonLeft.MessageLabel!.Text);
    }

    [Theory]
    [InlineData(Reaction.Choose, Reaction.Combination, true, true)]
    [InlineData(Reaction.Combination, Reaction.NextCombination, true, false)]
    [InlineData(Reaction.NextCombination, Reaction.Combination, true, false)]
    [InlineData(Reaction.Combination, Reaction.None, false, true)]
    [InlineData(Reaction.Choose, Reaction.Touch, false, true)]
    public void TheSkipShowsDuringACombinationAndTheBalloonsClearWhenOneBeginsOrAReactionEnds(Reaction before, Reaction after, bool skip, bool cleared)
    {
        SetUp(2);
        _home.BalloonLeft!.SetMessage("line");

        // In these rows the skip button shows when the new reaction is Combination or
        // NextCombination. The text clears when the old one is Choose or the new one is None, so a
        // line stays up between two cuts.
        _home.OnChangeReaction(before, after);

        Assert.Equal((skip, cleared), (_home.SkipButton!.SceneObject.ActiveSelf, _home.BalloonLeft.MessageLabel!.Text.Length == 0));
    }

    [Fact]
    public void TheBackKeyInSimpleModeReturnsToMainModeAndIsSwallowedDuringTheSwitch()
    {
        SetUp(2);
        // Simple mode is entered by showing its node directly. The first press starts the switch
        // back, the second is swallowed while it runs, and the third, in main mode, returns false
        // and marks a scene change.
        _home.SimpleModeUIRootNode!.SetActive(true);

        Assert.True(_home.OnEscapeEvent());
        Assert.True(_home.IsSwitchingMode);
        Assert.True(_home.OnEscapeEvent());
        Host.StepFrames(5);

        Assert.False(_home.IsSwitchingMode);
        Assert.Equal((true, false), (_home.MainModeUIRootNode!.ActiveSelf, _home.SimpleModeUIRootNode.ActiveSelf));
        Assert.False(_home.OnEscapeEvent());
        Assert.True(_home.IsSceneChange);
    }

    private void SetUp(int secondary)
    {
        // A second idol of 0 is stored as null in the player's status. The login has to come
        // before the screen's Setup, which takes the pair from the player's data.
        var showcase = PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?>(showcase.Status) { ["favorite_idol_id"] = 1, ["secondary_idol_id"] = secondary == 0 ? null : secondary },
            Rows = showcase.Rows,
        });
        _home.Setup(null);
    }

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(_root.Transform, false);
        return child;
    }

    private Balloon Balloon(string name)
    {
        var node = Child(name);
        var balloon = node.AddComponent<Balloon>();
        // The two labels are not parented to the balloon; the tests reach them through these
        // fields.
        balloon.IdolName = new SceneObject("Name").AddComponent<Sulvex.Components.TextView>();
        balloon.MessageLabel = new SceneObject("Message").AddComponent<Sulvex.Components.TextView>();
        return balloon;
    }
}
