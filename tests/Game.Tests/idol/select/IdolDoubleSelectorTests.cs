/*
 * Wires a picker from scene nodes made in code, with a sample user logged in, and drives it
 * through the OnClick events of its buttons. The constructor gives it one thumbnail per idol; each
 * test then calls SetUp, which passes idols and a starting pair and waits for the thumbnails'
 * loads, so taps and checks meet settled views. Pairs reported by the apply button collect in
 * _applied. A second idol of 0 means that none is chosen.
 */
using Engine;
using Game.Tests.Cards.View;
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Idol;
using Look = Tolvane.View.Common.Idol.IdolDoubleSelectThumbnail.SelectedState;

namespace Game.Tests.Idol.Select;

/// <summary>The pair picker over the sample idols: the pair rule tap by tap, the marks, the apply button, and lists that do not fit the thumbnails.</summary>
public sealed class IdolDoubleSelectorTests : SampleMasterServerTest
{
    /// <summary>
    /// Differs from the favourite 1 that the mark's test gives the picker, so a mark taken from the
    /// picked pair instead of the user's status would fail there.
    /// </summary>
    private const int FavoriteIdolId = 2;

    private readonly SceneObject _root;
    private readonly IdolDoubleSelector _selector;
    private readonly List<(int, int)> _applied = [];

    public IdolDoubleSelectorTests()
    {
        LogInAsShowcase();
        Wendrel.State.Inst!.UserModel.UserStatus!.FavoriteIdolId = FavoriteIdolId;
        OpenDictionary("combination_home");
        CardSceneContent.Install();
        _root = new SceneObject("IdolSelector");
        // The root stays inactive until button, label and thumbnails are assigned, so the picker
        // is first activated with these fields filled.
        _root.SetActive(false);
        _selector = _root.AddComponent<IdolDoubleSelector>();
        _selector.ApplyButton = IdolThumbnailFixture.Child(_root, "ApplyButton").AddComponent<Tolvane.Extends.SimpleButton>();
        _selector.ApplyButtonLabel = IdolThumbnailFixture.Child(_root, "ApplyLabel").AddComponent<Sulvex.Components.TextView>();
        _selector.Thumbnails = [.. Enumerable.Range(0, CombinationHomeDM.GetAllIdol().Count).Select(k => IdolThumbnailFixture.Thumbnail<IdolDoubleSelectThumbnail>(_root, k))];
        _root.SetActive(true);
    }

    /// <summary>Favourite, second, the idols tapped in turn, and the pair after them.</summary>
    public static TheoryData<int, int, int[], int, int> Taps => new()
    {
        { 1, 0, [2], 1, 2 },
        { 1, 0, [2, 3], 1, 3 },
        { 1, 0, [2, 3, 3], 1, 0 },
        { 1, 0, [2, 3, 3, 1], 1, 0 },
        { 1, 0, [1], 1, 0 },
        { 1, 2, [1], 2, 0 },
        { 1, 2, [2], 1, 0 },
        { 1, 2, [1, 1], 2, 1 },
    };

    /// <summary>
    /// From (1, 2), a tap on 1 removes the favourite and moves 2 up, giving (2, 0); a second tap on
    /// 1 fills the free place, giving (2, 1). A lone favourite cannot be tapped away: (1, 0) stays
    /// (1, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void EachTapFollowsThePairRuleAndTheMarksFollowThePair(int favorite, int secondary, int[] taps, int expectedFavorite, int expectedSecondary)
    {
        SetUp(CombinationHomeDM.GetAllIdol(), favorite, secondary);

        foreach (var idolId in taps)
        {
            _selector.Thumbnails.Single(view => view.Idol!.IdolId == idolId).Button!.Execute(InputEventType.OnClick);
        }

        Assert.Equal((expectedFavorite, expectedSecondary), (_selector.FavoriteIdolId, _selector.SecondaryIdolId));
        // The marks are derived from the expected pair, so with a second of 0 no thumbnail may
        // show Selected2.
        Assert.Equal(
            _selector.Thumbnails.Select(view => view.Idol!.IdolId == expectedFavorite ? Look.Selected1 : view.Idol.IdolId == expectedSecondary ? Look.Selected2 : Look.Unselected),
            _selector.Thumbnails.Select(view => view.State));
        Assert.Equal(
            _selector.Thumbnails.Select(view => (view.State == Look.Selected1, view.State == Look.Selected2)),
            _selector.Thumbnails.Select(view => (view.SelectedNode1!.ActiveSelf, view.SelectedNode2!.ActiveSelf)));
    }

    [Fact]
    public void TheApplyButtonShowsItsLabelAndReportsThePair()
    {
        SetUp(CombinationHomeDM.GetAllIdol(), 1, 0);
        _selector.Thumbnails.Single(view => view.Idol!.IdolId == 4).Button!.Execute(InputEventType.OnClick);

        _selector.ApplyButton!.Execute(InputEventType.OnClick);

        Assert.Equal("決定", _selector.ApplyButtonLabel!.Text);
        // One entry after a tap and a click proves that the tap alone reports nothing.
        Assert.Equal([(1, 4)], _applied);
    }

    [Fact]
    public void OnlyTheUsersFavouriteCarriesTheFavouriteMark()
    {
        SetUp(CombinationHomeDM.GetAllIdol(), 1, 0);
        // SetUp waits on IsLoading only, so the mark's texture gets its own wait before the icons
        // are compared.
        Host.RunLoadsUntil(() => _selector.Thumbnails.Any(view => view.FavoriteIcon!.Texture is not null), 5000, "the favourite mark's load");

        Assert.Equal(
            _selector.Thumbnails.Select(view => view.Idol!.IdolId == FavoriteIdolId),
            _selector.Thumbnails.Select(view => view.FavoriteIcon!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void FewerIdolsThanThumbnailsFillTheFirstAndHideTheRest(int idolCount)
    {
        var idols = CombinationHomeDM.GetAllIdol().Take(idolCount).ToList();

        SetUp(idols, idols[0].IdolId, 0);

        // With three idols the expected activity is true for positions 0 to 2 and false from 3 on.
        Assert.Equal(Enumerable.Range(0, _selector.Thumbnails.Count).Select(k => k < idolCount), _selector.Thumbnails.Select(view => view.SceneObject.ActiveSelf));
        Assert.Equal(idols.Select(idol => idol.IdolId), _selector.Thumbnails.Take(idolCount).Select(view => view.Idol!.IdolId));
    }

    [Fact]
    public void MoreIdolsThanThumbnailsFillEveryThumbnailInListOrder()
    {
        var idols = CombinationHomeDM.GetAllIdol();
        // Cut before SetUp, so that the second idol, at position 5, has no thumbnail to show it
        // and the picker must cope.
        _selector.Thumbnails = [.. _selector.Thumbnails.Take(4)];

        SetUp(idols, idols[0].IdolId, idols[5].IdolId);

        Assert.Equal(idols.Take(4).Select(idol => idol.IdolId), _selector.Thumbnails.Select(view => view.Idol!.IdolId));
        Assert.All(_selector.Thumbnails, view => Assert.True(view.SceneObject.ActiveSelf));
    }

    private void SetUp(IReadOnlyList<IIdol> idols, int favorite, int secondary)
    {
        // The callback only records, which lets a test check both the pair and how often it was
        // reported.
        _selector.Setup(idols, favorite, secondary, CombinationHomeDM.GetApplyButtonLabel(), (f, s) => _applied.Add((f, s)));
        Host.RunLoadsUntil(() => !_selector.Thumbnails.Any(view => view.IsLoading()), 120, "the thumbnails' loads");
    }
}
