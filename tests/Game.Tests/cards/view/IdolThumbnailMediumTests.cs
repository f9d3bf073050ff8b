/*
 * Checks what the idol tile shows for its two kinds of data, an idol and a side story idol, and
 * how its button follows the handler and flag given to Setup. The constructor logs in, installs
 * the content and instantiates one tile that the test then sets up. Pictures load in the
 * background, so tests that look at the tile's picture call Settle between Setup and the checks.
 */
using ContentBuilder.Master;
using Engine.Bundles;
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;

namespace Game.Tests.Cards.View;

/// <summary>The built-in idol tile and plain idol picture over the showcase player's idols, loading the demo pictures.</summary>
public sealed class IdolThumbnailMediumTests : SampleMasterServerTest
{
    private readonly IdolThumbnailMedium _view;

    public IdolThumbnailMediumTests()
    {
        OpenDictionary(IdolSample.DictionaryTag);
        LogInAsShowcase();
        CardSceneContent.Install();
        // The login and the content must be in place before the template is loaded and
        // instantiated.
        _view = AssetLoader.Load<SceneObjectTemplate>(AssetPath.IdolThumbnailMediumPath).Instantiate().GetComponent<IdolThumbnailMedium>()!;
        Host.StepFrame();
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void TheIdolListsTileShowsHerNameLoveLevelAndTheFavouriteLabelOnlyForTheFavourite(int idolId, bool favorite)
    {
        // Favourite and love level are set by hand, so the result does not depend on the player's
        // own data.
        var idol = new Tolvane.DM.Idol(idolId) { IsFavorite = favorite, LoveLevel = 7 };

        _view.Setup(idol, null, true);
        Settle(withFavoriteLabel: true);

        Assert.Equal((true, false), (_view.IdolTopNode!.ActiveSelf, _view.SideStoryNode!.ActiveSelf));
        Assert.NotEmpty(idol.Name!);
        Assert.Equal((idol.Name, "7", idol.DefaultIdolThumbnail.ThumbnailMediumAssetPath), (_view.IdolTopName!.Text, _view.LoveIcon!.Text, _view.GetCurrentImagePath()));
        Assert.Equal(favorite, _view.FavoriteIcon!.SceneObject.ActiveSelf);
        // The label's texture is loaded for a non-favourite too; only the icon's active state
        // tells the two cases apart.
        Assert.NotNull(_view.FavoriteIcon.Texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSideStoryTileShowsHerNameAndTheUnreadMarkOnlyWithAnUnreadStory(bool unread)
    {
        var idol = new Tolvane.DM.Idol(2);

        _view.Setup(new StorySelectSideDM.SideStoryIdol(idol, unread), null);
        Settle();

        // The tile has one node for each kind of data, and Setup shows one and hides the other.
        Assert.Equal((false, true), (_view.IdolTopNode!.ActiveSelf, _view.SideStoryNode!.ActiveSelf));
        Assert.Equal((idol.Name, unread), (_view.SideStoryName!.Text, _view.NewIcon!.ActiveSelf));
        Assert.Equal(idol.DefaultIdolThumbnail.ThumbnailMediumAssetPath, _view.GetCurrentImagePath());
    }

    [Fact]
    public void ATapGivesTheIdolToTheHandlerAndTheButtonFollowsTheSetup()
    {
        var tapped = new List<IIdol>();
        var idol = new Tolvane.DM.Idol(4);

        _view.Setup(idol, tapped.Add, false);
        // With a handler but a false flag, the button keeps its enabled colour and yet is not
        // enabled.
        Assert.Equal((true, false), (_view.Button!.IsEnableColor, _view.Button.Enabled));
        _view.Setup(idol, tapped.Add, true);
        _view.Button.Execute(InputEventType.OnClick);
        // Without a handler the button loses its enabled colour even though the flag is true.
        _view.Setup(idol, null, true);

        Assert.Equal([idol], tapped);
        Assert.False(_view.Button.IsEnableColor);
    }

    [Fact]
    public void ThePlainPictureLoadsTheSmallPictureAndTakesItsParentsSize()
    {
        var picture = AssetLoader.Load<SceneObjectTemplate>(AssetPath.IdolThumbnailPath).Instantiate(_view.Transform).GetComponent<IdolThumbnail>()!;
        var thumbnail = new DefaultIdolThumbnail(6);

        picture.ApplyValueObject(thumbnail);
        picture.FitParentTransform();
        // Applying null last must not clear the picture: the path checked below is still that of
        // idol 6.
        picture.ApplyValueObject(null);

        Assert.Equal(thumbnail.ThumbnailSmallAssetPath, picture.GetCurrentImagePath());
        Assert.Equal(((Engine.UI.RectTransform)_view.Transform).Rect.Size, ((Engine.UI.RectTransform)picture.Transform).Rect.Size);
    }

    // The picture and the favourite label load on worker threads apart, so a tile with the label awaits both.
    private void Settle(bool withFavoriteLabel = false)
    {
        // The label is awaited only on request, because the side story test does not check it.
        Host.RunLoadsUntil(() => !_view.IsLoading() && (!withFavoriteLabel || _view.FavoriteIcon?.Texture is not null), 5000, "the picture and the favourite label");
        Host.StepFrames(2);
    }
}
