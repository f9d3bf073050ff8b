using Engine.Rendering;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using DialogBase = Tolvane.View.Common.Dialog.Base;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Tolvane.View.Gacha;

public sealed partial class GachaTop
{
    // One banner callback per group, made with the image it shows on: turns between kinds show the same groups again.
    private readonly Dictionary<int, Action<Texture2D>> _bannerShows = [];
    private RawImage? _bannerImage;

    // Whether the banner asked for last was shown within the ask.
    private bool _isBannerTaken;

    /// <summary>The player of a movie banner, shown in place of the picture for a group that has movies and no picture.</summary>
    public GachaMoviePlayer? MoviePlayer { get; set; }

    /// <inheritdoc/>
    /// <remarks>A movie banner is stopped before the screen is left.</remarks>
    public override ICompleter? SaveDM() => new Completer(StopMovieThen);

    /// <summary>Plays the movie banner unless an appeal dialog still waits its turn, so it starts when the last one closes.</summary>
    public void PlayMovieWithDialogCheck()
    {
        if (!DialogBase.ExistAnySuspendDialog)
        {
            MoviePlayer?.Play();
        }
    }

    private static bool HasMovieBanner(GachaGroup? group) => group is { MainImageAssetPath.Length: 0, MovieAssets.Count: > 0 };

    // The movie player has its object shown exactly while a movie banner is up; a picture banner has nothing to stop.
    private bool IsMovieShown => MoviePlayer is { SceneObject.ActiveSelf: true };

    private void StopMovieThen(Action next)
    {
        if (IsMovieShown)
        {
            MoviePlayer!.Stop(next);
        }
        else
        {
            next();
        }
    }

    // A movie group fills the screen once its movies are prepared; the views are shown first, as they read only while shown.
    private void PrepareBannerThen(GachaGroup? group, Action fill)
    {
        if (!HasMovieBanner(group) || MoviePlayer is not { } player)
        {
            fill();
            return;
        }

        ImageTexture?.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        player.Prepare(group!.MovieAssets, fill);
    }

    private void SetBanner(GachaGroup? group)
    {
        var hasMovie = HasMovieBanner(group) && MoviePlayer is not null;
        if (hasMovie || group is not { MainImageAssetPath.Length: > 0 })
        {
            ImageTexture?.SceneObject.SetActive(false);
        }

        MoviePlayer?.SceneObject.SetActive(hasMovie);
        if (group is null)
        {
            return;
        }

        if (hasMovie)
        {
            GachaTopDM.CheckNewGachaAppeal(group, OpenStoryAppeal, OpenStepupAppeal, PlayMovieWithDialogCheck);
            return;
        }

        if (string.IsNullOrEmpty(group.MainImageAssetPath) || ImageTexture is not { } image)
        {
            Mirrane.Logger.Get(nameof(GachaTop)).Warn("No texture or movie to set");
            return;
        }

        // Kept like the tabs' pictures while the scene lasts: a group shown again takes its banner at once.
        if (!ReferenceEquals(_bannerImage, image))
        {
            _bannerShows.Clear();
            _bannerImage = image;
        }

        if (!_bannerShows.TryGetValue(group.Id, out var show))
        {
            show = BannerShow(group.Id, image);
            _bannerShows.Add(group.Id, show);
        }

        // The old banner gives way only to a picture still loading: one kept is shown within the call, so the image
        // is neither hidden nor shown again (which would have it and the canvas built anew).
        _isBannerTaken = false;
        AssetLoader.LoadAsync(group.MainImageAssetPath, Tag.GetTag(Tag.TagType.AsyncImage), show, nameof(GachaTop));
        if (!_isBannerTaken)
        {
            image.SceneObject.SetActive(false);
        }
    }

    private Action<Texture2D> BannerShow(int shownId, RawImage image) => texture =>
    {
        // A later tab may have been chosen while the picture loaded.
        if (SelectedGroup?.Id == shownId)
        {
            _isBannerTaken = true;
            image.Texture = texture;
            image.SceneObject.SetActive(true);
        }
    };

    // The appeal dialogs queue behind any dialog open, the story before the step-up list; the movie waits for the last.
    private void OpenStoryAppeal(GachaTopDM.GachaStory story) =>
        CommonDialog.SuspendOrOpen(AssetPath.BackgroundImageDialogItemPath, BackgroundImageDialogItem.CreateDialogParameter(story), OnAppealClosed);

    private void OpenStepupAppeal(GachaTopDM.GachaStepupAppeale appeal)
    {
        if (appeal.NoticeId is { } noticeId)
        {
            NoticeDM.FetchNotice(noticeId, notice =>
                CommonDialog.SuspendOrOpen(AssetPath.NoticeDetailDialogItemPath, NoticeDialogParameters.Detail(notice), OnAppealClosed));
            return;
        }

        CommonDialog.SuspendOrOpen(AssetPath.GachaStepupAppealeDialogItemPath, GachaStepupAppealeDialogItem.CreateDialogParameter(appeal), OnAppealClosed);
    }

    private void OnAppealClosed(CommonDialog.ButtonType button, Mirrane.IMemory? bag) => PlayMovieWithDialogCheck();
}
