/*
 * Checks the pair choice of the two-idol home by calling its components directly against a
 * logged-in sample player whose pair is idols 1 and 3. The constructor logs in and opens the
 * dictionary before it activates the IdolSelect component the pair tests share. Those tests call
 * OnApply and read the result from IsNeedBack, the requests the server received and the player's
 * data. The remaining tests build their own objects: the scene's entry point, a reaction chooser
 * and a bare Live2DManager.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.CombinationHome;
using Tolvane.View.Common;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;

namespace Game.Tests.Idol.Combination;

/// <summary>The two-idol home's pair choice against the sample server: what applying sends, the back key, and the scene parts each screen shows.</summary>
public sealed class CombinationHomeIdolSelectTests : SampleMasterServerTest
{
    private const string PairPath = "/idol/changeFavoriteIdolAndSecondaryIdol";
    private const int FavoriteIdolId = 1;
    private const int SecondaryIdolId = 3;

    private readonly IdolSelect _select;

    public CombinationHomeIdolSelectTests()
    {
        // The showcase player's rows are kept and only the two idol ids in the status are
        // replaced, so the tests know the current pair exactly.
        var showcase = LocalServer.Testing.PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        LogInAs(new LocalServer.Testing.PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?>(showcase.Status) { ["favorite_idol_id"] = FavoriteIdolId, ["secondary_idol_id"] = SecondaryIdolId },
            Rows = showcase.Rows,
        });
        OpenDictionary("combination_home");
        var holder = new SceneObject("IdolSelect");
        holder.SetActive(false);
        _select = holder.AddComponent<IdolSelect>();
        holder.SetActive(true);
    }

    [Fact]
    public void ApplyingTheCurrentPairSendsNothingAndGoesOn()
    {
        // Applying the pair the player already has needs no answer from the server, so IsNeedBack
        // is read at once, without a wait.
        _select.OnApply(FavoriteIdolId, SecondaryIdolId);

        Assert.True(_select.IsNeedBack);
        Assert.Empty(Received(PairPath));
    }

    [Fact]
    public void ANewFavouriteAloneLeavesTheSecondOutAndBecomesTheHomesIdolWithHerCard()
    {
        // Zero stands for no second idol. The change goes through the server, so IsNeedBack turns
        // true only after some frames and has to be waited for.
        _select.OnApply(2, 0);
        WaitFor(() => _select.IsNeedBack, "the applied pair");

        // The request body is an array whose first element holds the arguments. The second idol's
        // key must be absent, not present with a zero or a null.
        var body = JsonNode.Parse(Received(PairPath).Single().Body)![0]!.AsObject();
        Assert.Equal(2, body["favorite_idol_id"]!.GetValue<int>());
        Assert.False(body.ContainsKey("secondary_idol_id"));
        Assert.Equal((2, 0), (CombinationHomeDM.GetFavoriteIdolId(), CombinationHomeDM.GetSecondaryIdolId()));
        Assert.Equal(Tolvane.DM.WendrelDM.UserDM.FavoriteIdol!.SelectedCardId, Wendrel.State.Inst!.FavoriteIdolCardId);
    }

    [Fact]
    public void TheBackKeyBeforeApplyingSaysItIsNotAvailableAndAfterItGoesBack()
    {
        // True means the key was handled here: the screen stays and a notice opens on top. Once a
        // pair is applied the method returns false, which lets the key go back.
        Assert.True(_select.OnEscapeEvent());
        var notice = DialogDriver.Top!;
        Host.Settle(notice);
        Assert.Equal(DialogDM.GetNoBackKeyDialogTitle(), notice.Title());

        _select.OnApply(FavoriteIdolId, SecondaryIdolId);

        Assert.False(_select.OnEscapeEvent());
    }

    [Theory]
    [InlineData("CombinationHome", false, true)]
    [InlineData("CombinationHomeIdolSelect", true, false)]
    public void TheTitleAndStatusBarShowOnThePairChoiceAndTheEffectOnTheMainScreen(string subScene, bool header, bool effect)
    {
        // The entry point's object stays inactive, and OnLoadSubScene is called by hand with each
        // sub-scene's info. One expected value, header, serves both the title and the status bar.
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<Tolvane.View.CombinationHome.EntryPoint>();
        entryPoint.SceneTitle = new SceneObject("SceneTitle").AddComponent<SceneTitle>();
        entryPoint.UserStatus = new SceneObject("UserStatus");
        entryPoint.BackgroundEffect = new SceneObject("BackgroundEffect").AddComponent<BackgroundEffect>();

        entryPoint.OnLoadSubScene(new SubScene(SubSceneInfo.GetSubSceneInfo(SceneInfo.CombinationHome.Name, subScene)!, null));

        Assert.Equal((header, header, effect), (entryPoint.SceneTitle.SceneObject.ActiveSelf, entryPoint.UserStatus.ActiveSelf, entryPoint.BackgroundEffect.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ATableOfTouchTouchAndCombinationDrawsTouchTwiceAsOftenWithAFixedSeed()
    {
        Wendrel.UIRandom.InitState(138);
        var chooser = new Live2DManager.ReactionChooser();
        chooser.Add(Reaction.Touch);
        chooser.Add(Reaction.Touch);
        chooser.Add(Reaction.Combination);

        // Two of three entries are Touch, so about 2000 of 3000 draws should be. The accepted
        // ratio of 1.8 to 2.2 allows 1929 to 2062 touches, and the sum check before it rules out
        // any third reaction.
        var draws = Enumerable.Range(0, 3000).Select(_ => chooser.Choose()).ToList();

        var touches = draws.Count(draw => draw == Reaction.Touch);
        var combinations = draws.Count(draw => draw == Reaction.Combination);
        Assert.Equal(draws.Count, touches + combinations);
        Assert.InRange(touches / (double)combinations, 1.8, 2.2);
    }

    [Fact]
    public void AManagerWithoutIdolsOrPlayStatesAnswersNoToEveryQuery()
    {
        // Setup is not called, so there are no idols and no play states. The two IsAll queries
        // must still answer false, although a plain "all of none" test would give true.
        var manager = new Live2DManager();

        Assert.Equal(
            (false, false, false, false, false),
            (manager.IsLive2DActive(), manager.IsPlayingMotion(), manager.IsAllLive2DTapEventEnabled(), manager.IsAllLoadCompleteCombinationVoiceMotionPlayState, manager.IsAllEndCombinationVoiceMotionPlayState));
    }
}
