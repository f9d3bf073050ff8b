using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Idol;

/// <summary>One idol pair of a heart link: the partner's picture, the points, the rank drawn as a row of hearts, and the pair voice's mute.</summary>
/// <remarks>
/// Main thread only. Ranks beyond the row's length are drawn as a second layer over the first hearts; a heart beyond
/// the pair's highest rank is hidden. A rank rise lights the new hearts one each <see cref="HeartEffectDelay"/> seconds.
/// </remarks>
public sealed class HeartLinkCell : AsyncImage
{
    /// <summary>How long one heart's flash shows, in seconds.</summary>
    public const float HeartEffectDelay = 1f;

    private readonly BindableObject<bool> _isMute = new(false);
    private Sprite? _heartSprite;
    private Sprite? _overlayHeartSprite;
    private Sprite? _heartBaseSprite;
    private bool _isMuteBound;

    public LocalizedText? TotalPoint { get; set; }

    public LocalizedText? NextPoint { get; set; }

    /// <summary>The object under which the heart images lie, in rank order.</summary>
    public SceneObject? RankContainer { get; set; }

    /// <summary>The template of the filled heart; only its sprite is used.</summary>
    public Image? HeartImage { get; set; }

    /// <summary>The template of the second-layer heart.</summary>
    public Image? OverlayHeartImage { get; set; }

    /// <summary>The template of the empty heart.</summary>
    public Image? HeartBaseImage { get; set; }

    /// <summary>The flash laid over the heart being lit.</summary>
    public SceneObject? FlashEffect { get; set; }

    /// <summary>One heart per rank of the first layer.</summary>
    public Image[] HeartImages { get; set; } = [];

    /// <summary>The button that flips the pair voice's mute.</summary>
    public SimpleButton? MuteButton { get; set; }

    /// <summary>Shows the mute; flipped only through <see cref="ChangeSettingMute"/>.</summary>
    public SimpleToggle? MuteToggle { get; set; }

    /// <summary>The pair shown on the player's own heart link.</summary>
    public IdolFriendshipDM.HeartLink? HeartLink { get; set; }

    public bool IsMute => _isMute.Value;

    /// <summary>Shows one of the player's pairs at the rank it had before the latest fetch, its mute from the pair voice's switch.</summary>
    public void Setup(IdolFriendshipDM.HeartLink heartLink)
    {
        ArgumentNullException.ThrowIfNull(heartLink);
        if (!_isMuteBound)
        {
            _isMute.Bind((_, e) => MuteBind(e.NewValue));
            _isMuteBound = true;
        }

        _isMute.Value = false;
        HeartLink = heartLink;
        SetHeartLink(heartLink);
        DrawHearts(heartLink.BeforeRank, heartLink.MaxRank);
        ChangeSettingMute(!heartLink.VoiceAvailable);
    }

    /// <summary>Shows a pair as it stands, without the rise and mute of the player's own: another player's as his profile has it.</summary>
    public void Setup(IHeartLink heartLink)
    {
        ArgumentNullException.ThrowIfNull(heartLink);
        SetHeartLink(heartLink);
        DrawHearts(heartLink.Rank, heartLink.MaxRank);
    }

    /// <summary>Binds the mute button to the flip; the owner adds what follows a flip to the same button.</summary>
    public void ButtonSetup() => MuteButton?.AddEvent(InputEventType.OnClick, OnClickChangeMute);

    /// <summary>Takes the heart sprites, starts loading the partner's picture and writes the two point texts.</summary>
    public void SetHeartLink(IHeartLink heartLink)
    {
        ArgumentNullException.ThrowIfNull(heartLink);
        _heartSprite = HeartImage?.Sprite;
        _overlayHeartSprite = OverlayHeartImage?.Sprite;
        _heartBaseSprite = HeartBaseImage?.Sprite;
        LoadImage(heartLink.IdolThumbnailPath);
        TotalPoint?.Text = heartLink.TotalPoint;
        NextPoint?.Text = heartLink.NextPoint;
    }

    /// <summary>Lights the hearts gained since the rank before, first layer then second, one after the other.</summary>
    public void PlayAnimation()
    {
        if (HeartLink is not { } link)
        {
            return;
        }

        var images = RankContainer?.GetComponentsInChildren<Image>().Where(image => image.SceneObject.ActiveInHierarchy).ToList() ?? [];
        var count = HeartImages.Length;
        var first = Range(images, link.BeforeRank, link.Rank);
        var overlays = count < link.Rank ? Range(images, link.BeforeRank - count, link.Rank - count) : [];
        Runner.Run(PlayHeartEffect(first, overlays));
    }

    /// <summary>The routine that lights each heart in turn, waiting for one flash before the next.</summary>
    public IEnumerator<ICompleter?> PlayHeartEffect(List<Image> images, List<Image> overlayImages)
    {
        ArgumentNullException.ThrowIfNull(images);
        ArgumentNullException.ThrowIfNull(overlayImages);
        foreach (var image in images)
        {
            yield return new Completer(done => PlayEffect(image, _heartSprite, done));
        }

        foreach (var image in overlayImages)
        {
            yield return new Completer(done => PlayEffect(image, _overlayHeartSprite, done));
        }
    }

    /// <summary>Lays the flash on the heart, gives it the sprite and sounds the flash; <paramref name="complete"/> runs when the flash ends.</summary>
    public void PlayEffect(Image image, Sprite? sprite, Action complete)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(complete);
        if (FlashEffect is { } effect)
        {
            effect.Transform.SetParent(image.Transform, false);
            effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        image.Sprite = sprite;
        FlashEffect?.SetActive(true);
        Sound.Instance.Play(IdolFriendshipDM.GetChangeRankEffectSE());
        Scheduler.DelaySeconds(HeartEffectDelay, () =>
        {
            FlashEffect?.SetActive(false);
            complete();
        }, Scheduler.WorkerLifeTime.Default);
    }

    public void OnClickChangeMute() => _isMute.Value = !_isMute.Value;

    public void ChangeSettingMute(bool isMute) => _isMute.Value = isMute;

    /// <summary>The mute toggle shows the new mute.</summary>
    public void MuteBind(bool isMute) => MuteToggle?.IsOn = isMute;

    private static List<Image> Range(List<Image> images, int from, int to) =>
        [.. images.Where((_, index) => index >= from && index < to)];

    private void DrawHearts(int rank, int maxRank)
    {
        var count = HeartImages.Length;
        for (var i = 0; i < count; i++)
        {
            var heart = HeartImages[i];
            heart.SceneObject.SetActive(i < maxRank);
            heart.Sprite = i < rank ? _heartSprite : _heartBaseSprite;
            if (maxRank >= count && i + count < rank)
            {
                heart.Sprite = _overlayHeartSprite;
            }
        }
    }
}
