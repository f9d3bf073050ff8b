/*
 * Checks the picker for the gift idol: what it shows at first, how each selection state looks, and
 * how a tap leads to a stored choice. The constructor logs in, sets idol 3 as gift idol, builds
 * one thumbnail per idol, and runs Setup followed by Settle, so tests start with loaded pictures.
 * The picker only reports a tapped idol into _chosen; a test stores her itself through GiveGiftDM.
 */
using Engine;
using Game.Tests.Cards.View;
using Game.Tests.Core.Loader;
using Game.Tests.Idol.Select;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Idol;
using Look = Tolvane.View.Common.Idol.IdolSingleSelectThumbnail.SelectedState;

namespace Game.Tests.Idol.Home;

/// <summary>The gift idol selection's picker over the showcase player's idols: the gift idol chosen, a tap moving the choice and storing it.</summary>
public sealed class IdolSelectTests : SampleMasterServerTest
{
    private const int GiftIdolId = 3;

    private readonly IdolSingleSelector _selector;
    /// <summary>
    /// Receives each idol id the picker reports. The tap test reads it with Single, so a report
    /// made already during Setup would fail it.
    /// </summary>
    private readonly List<int> _chosen = [];

    public IdolSelectTests()
    {
        LogInAsShowcase();
        CardSceneContent.Install();
        // Must come before Setup, which takes the initially chosen idol from this state.
        Wendrel.State.Inst!.GiveGiftState = new Wendrel.GiveGiftState(GiftIdolId);
        var root = new SceneObject("IdolSelector");
        root.SetActive(false);
        _selector = root.AddComponent<IdolSingleSelector>();
        // As many thumbnails as idols, in the same order, so that position k belongs to idol k of
        // the list.
        _selector.Thumbnails = [.. GiveGiftDM.GetAllIdol().Select((_, k) => IdolThumbnailFixture.Thumbnail<IdolSingleSelectThumbnail>(root, k))];
        root.SetActive(true);
        _selector.Setup(GiveGiftDM.GetAllIdol(), GiveGiftDM.GetGiftIdolId(), _chosen.Add);
        Settle();
    }

    /// <summary>
    /// Columns are the plain picture, the chosen picture, the mark and the name colour. Both
    /// selected states show the chosen picture, but only Selected1 has the mark.
    /// </summary>
    public static TheoryData<Look, bool, bool, bool, TextStyle.FontColorType> Looks => new()
    {
        { Look.Unselected, true, false, false, TextStyle.FontColorType.RGB006699 },
        { Look.Selected1, false, true, true, TextStyle.FontColorType.RGBF36A9D },
        { Look.Selected2, false, true, false, TextStyle.FontColorType.RGB5ACCCC },
    };

    [Fact]
    public void EveryIdolShowsInDisplayOrderWithHerNameAndOnlyTheGiftIdolChosenInHerChosenPicture()
    {
        var idols = GiveGiftDM.GetAllIdol();

        // Both sides are compared in sequence, so this checks the order as well as the names; a
        // missing name counts as empty text.
        Assert.Equal(idols.Select(idol => (idol.IdolId, idol.Name ?? string.Empty)), _selector.Thumbnails.Select(view => (view.Idol!.IdolId, view.NameText!.Text)));
        Assert.Equal(idols.Select(idol => idol.IdolId == GiftIdolId ? Look.Selected1 : Look.Unselected), _selector.Thumbnails.Select(view => view.State));
        var gift = _selector.Thumbnails.Single(view => view.Idol!.IdolId == GiftIdolId);
        Assert.Equal(gift.Idol!.DefaultIdolThumbnail.ThumbnailMediumAssetPath, gift.GetCurrentImagePath());
        Assert.NotNull(gift.SelectedImage!.Texture);
        // Two different textures prove that the chosen picture was loaded separately and is not
        // the plain one reused.
        Assert.NotSame(gift.Image!.Texture, gift.SelectedImage.Texture);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void EachStateShowsItsPictureMarkAndNameColour(Look state, bool plain, bool chosen, bool mark, TextStyle.FontColorType colour)
    {
        var view = _selector.Thumbnails[0];

        // The state is set on the thumbnail directly, so the look is tested apart from the
        // picker's choice.
        view.SetSelectedState(state);

        Assert.Equal((plain, chosen, mark, colour), (view.Image!.SceneObject.ActiveSelf, view.SelectedImage!.SceneObject.ActiveSelf, view.SelectedNode1!.ActiveSelf, view.NameTextStyle!.FontColor));
    }

    [Fact]
    public void ATapMovesTheChoiceReportsTheIdolAndTheStoredChoiceMakesHerTheGiftIdol()
    {
        var other = _selector.Thumbnails.First(view => view.Idol!.IdolId != GiftIdolId);
        var otherId = other.Idol!.IdolId;

        other.Button!.Execute(InputEventType.OnClick);
        var calledBack = 0;
        // The tap has changed only the picker so far; passing on the reported id is what makes her
        // the gift idol.
        GiveGiftDM.UpdateSelectedIdol(_chosen.Single(), () => calledBack++);

        Assert.Equal(otherId, _selector.SelectedIdolId);
        // Exactly one thumbnail may be Selected1, so the former gift idol must have lost her mark
        // state.
        Assert.Equal([otherId], _selector.Thumbnails.Where(view => view.State == Look.Selected1).Select(view => view.Idol!.IdolId));
        Assert.Equal((otherId, 1), (GiveGiftDM.GetGiftIdolId(), calledBack));
    }

    [Fact]
    public void ChoosingTheGiftIdolAgainKeepsHerGiftAndStillCallsBack()
    {
        var gift = Wendrel.State.Inst!.GiveGiftState;
        var calledBack = 0;

        GiveGiftDM.UpdateSelectedIdol(GiftIdolId, () => calledBack++);

        // The same state object must remain: choosing the current idol again does not replace it,
        // yet the callback still runs once.
        Assert.Same(gift, Wendrel.State.Inst.GiveGiftState);
        Assert.Equal(1, calledBack);
    }

    private void Settle()
    {
        // Waits for the thumbnails' loads within a limit, then steps two more frames, so the tests
        // look at a picker that has run on with its pictures in place.
        Host.RunLoadsUntil(() => !_selector.Thumbnails.Any(view => view.IsLoading()), 120, "the thumbnails' loads");

        Host.StepFrames(2);
    }
}
