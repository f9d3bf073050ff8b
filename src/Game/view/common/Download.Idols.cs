using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common;

public sealed partial class Download
{
    /// <summary>The idols the title kind lets the player browse.</summary>
    public const int IdolNum = 11;

    // A failed decode is tried again, at most this many attempts in all.
    private const int DecodeAttempts = 3;

    // The engine's stand-in for an image it could not read.
    private const int UnreadableImageSize = 8;

    /// <summary>The idol cells of the list, index 0 to 10.</summary>
    public IdolSelectCell[] IdolButtons { get; set; } = [];

    /// <summary>The tap on the detail page.</summary>
    public PointingGestureUmpire? IdolDetailPointUmpire { get; set; }

    /// <summary>The swipe on the detail page.</summary>
    public SwipeGestureUmpire? IdolDetailSwipeUmpire { get; set; }

    public ButtonBase? LeftButton { get; set; }

    public ButtonBase? RightButton { get; set; }

    /// <summary>Returns from the detail page to the list; its parent shows only with the detail page.</summary>
    public ButtonBase? BackButton { get; set; }

    public ButtonBase? IdolDetailButton { get; set; }

    /// <summary>The idol's picture on the detail page.</summary>
    public RawImage? Idol { get; set; }

    /// <summary>One encoded picture per idol; an index beyond them shows the last.</summary>
    public TextAsset[] IdolTextureBytes { get; set; } = [];

    /// <summary>Full name, voice actor, height, weight, blood type, birthday, constellation, instruments, hobby and home town.</summary>
    public Label[] IdolDetailText { get; set; } = [];

    /// <summary>The profile description.</summary>
    public Label? ProfileText { get; set; }

    /// <summary>The idol the detail page shows, 0 to 10.</summary>
    public int IdolIndex { get; private set; }

    /// <summary>The taps on the detail page so far, across all idols.</summary>
    public int VoiceCount { get; private set; }

    /// <summary>The decoded picture; made on first need.</summary>
    public Texture2D? IdolTexture { get; private set; }

    /// <summary>Whether the detail page shows.</summary>
    public bool IsShowingIdolDetail => IdolDetailObj?.ActiveSelf ?? false;

    /// <summary>Shows the idol's detail and plays the idol card select sound.</summary>
    public void IdolSelect(int index)
    {
        IdolIndex = index;
        ShowIdolDetail(index);
        Sound.Instance.Play(FeatureProviders.TitleScreens.IdolCardSelectCue());
    }

    /// <summary>The next idol, after the last the first.</summary>
    public void ShowNextIdol() => ShowNeighbour(1);

    /// <summary>The previous idol, before the first the last.</summary>
    public void ShowPreviousIdol() => ShowNeighbour(IdolNum - 1);

    /// <summary>Stops the voices and plays the shown idol's next voice.</summary>
    public void PlayIdolVoice()
    {
        Sound.Instance.Stop(SoundCategory.Vox, false);
        Sound.Instance.Play(LoadingDM.GetDownloadIdolVoice(IdolIndex, VoiceCount));
        VoiceCount++;
    }

    private void WireIdolPages()
    {
        for (var index = 0; index < IdolButtons.Length; index++)
        {
            IdolButtons[index].Setup(index, IdolSelect);
        }

        BackButton?.AddEvent(InputEventType.OnClick, ShowIdolList);
        RightButton?.AddEvent(InputEventType.OnClick, ShowNextIdol);
        LeftButton?.AddEvent(InputEventType.OnClick, ShowPreviousIdol);
        GestureDetector.AttachToArea(IdolDetailPointUmpire, IdolDetailSwipeUmpire);
        IdolDetailSwipeUmpire?.AddEvent(SwipeGestureType.SwipeLeft, _ => ShowNextIdol());
        IdolDetailSwipeUmpire?.AddEvent(SwipeGestureType.SwipeRight, _ => ShowPreviousIdol());
        IdolDetailPointUmpire?.AddEvent(PointingGestureType.Click, _ => PlayIdolVoice());
    }

    private SceneObject? BackButtonParent => BackButton?.SceneObject.Parent;

    private void ShowNeighbour(int step)
    {
        IdolIndex = (IdolIndex + step) % IdolNum;
        ShowIdolDetail(IdolIndex);
        Sound.Instance.Play(FeatureProviders.TitleScreens.CursorSelectCue());
    }

    private void ShowIdolList()
    {
        IdolListObj?.SetActive(true);
        IdolDetailObj?.SetActive(false);
        BackButtonParent?.SetActive(false);
    }

    private void ShowIdolDetail(int index)
    {
        IdolListObj?.SetActive(false);
        IdolDetailObj?.SetActive(true);
        BackButtonParent?.SetActive(true);
        var profile = LoadingDM.GetIdolProfile(index + 1);
        ShowPicture(index);
        string?[] details =
        [
            FeatureProviders.IdolRules.FullName(profile.IdolId), profile.CharactorVoiceActor, profile.Height, profile.Weight, profile.BloodType,
            profile.Birthday, profile.Constellation, profile.Instruments, profile.Hobby, profile.Hometown,
        ];
        for (var line = 0; line < Math.Min(details.Length, IdolDetailText.Length); line++)
        {
            IdolDetailText[line].Text = details[line] ?? string.Empty;
        }

        ProfileText?.Text = profile.Description ?? string.Empty;
    }

    private void ShowPicture(int index)
    {
        IdolTexture ??= new Texture2D(4, 4) { Name = "DownloadIdol" };
        if (IdolTextureBytes.Length > 0)
        {
            var encoded = IdolTextureBytes[Math.Min(index, IdolTextureBytes.Length - 1)].Bytes;
            for (var attempt = 0; attempt < DecodeAttempts; attempt++)
            {
                if (ImageDecoder.TryDecode(encoded, out var decoded, "DownloadIdol") && !(decoded.Width == UnreadableImageSize && decoded.Height == UnreadableImageSize))
                {
                    // Engine textures keep their size, so the decoded picture takes the old one's place.
                    IdolTexture.Dispose();
                    IdolTexture = decoded;
                    break;
                }

                decoded?.Dispose();
            }
        }

        Idol?.Texture = IdolTexture;
    }
}
