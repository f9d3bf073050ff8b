using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

/// <summary>The title's panel on which a player without a favourite idol picks one: a list of idols, then a confirmation with the idol's profile.</summary>
/// <remarks>
/// Main thread only. The scene holds one cell per idol. Yes sends the choice and, once the server took it, hides the
/// panel and runs <see cref="SelectComplete"/>; a failed request leaves the confirmation open.
/// </remarks>
public sealed class FavoriteIdolSelect : ViewBase
{
    /// <summary>The profile lines, in the order of <see cref="IdolDetailText"/>.</summary>
    public const int DetailCount = 10;

    private TitleStyle? _style;

    /// <summary>The idol cells, one per idol of the list.</summary>
    public FavoriteIdolSelectCell[] Cells { get; set; } = [];

    /// <summary>The object holding the cells.</summary>
    public SceneObject? IdolList { get; set; }

    /// <summary>The confirmation panel.</summary>
    public SceneObject? Confirm { get; set; }

    public SimpleButton? YesButton { get; set; }

    public SimpleButton? NoButton { get; set; }

    /// <summary>The idol's large picture on the confirmation panel.</summary>
    public RawImage? IdolImage { get; set; }

    /// <summary>Full name, voice actor, height, weight, blood type, birthday, constellation, instruments, hobby and home town.</summary>
    public LocalizedText[] IdolDetailText { get; set; } = [];

    /// <summary>The profile description.</summary>
    public LocalizedText? ProfileText { get; set; }

    /// <summary>Runs once the server took the choice.</summary>
    public Action? SelectComplete { get; set; }

    /// <summary>The idol being confirmed, or null on the list.</summary>
    public TitleDM.Idol? SelectIdol { get; private set; }

    /// <summary>Whether the confirmation panel shows.</summary>
    public bool IsConfirming => Confirm?.ActiveSelf ?? false;

    /// <summary>Fills one cell per idol of the list and shows the list.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The scene holds another number of cells than there are idols.</exception>
    public void Setup(TitleStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        _style = style;
        var idols = TitleDM.GetIdolList();
        if (idols.Count != Cells.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(style), idols.Count, $"[{nameof(FavoriteIdolSelect)}] {Name} holds {Cells.Length} cells for {idols.Count} idols.");
        }

        for (var i = 0; i < idols.Count; i++)
        {
            Cells[i].Setup(idols[i], IdolSelect);
        }

        OnNoButton();
    }

    /// <summary>Back to the list, with the logo shown still.</summary>
    public void OnNoButton()
    {
        SelectIdol = null;
        IdolList?.SetActive(true);
        Confirm?.SetActive(false);
        IdolImage?.Enabled = false;
        _style?.ShowLogo(false);
    }

    /// <summary>Shows the idol's picture, profile and voice for confirmation.</summary>
    public void IdolSelect(TitleDM.Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        IdolList?.SetActive(false);
        Confirm?.SetActive(true);
        SelectIdol = idol;
        IdolSelectPicture.Load<Texture2D>(TitleDM.GetIdolImagePath(idol), texture =>
        {
            // A picture that arrives after the player went back belongs to no confirmation.
            if (SelectIdol == idol)
            {
                OnIdolImageLoaded(texture);
            }
        });
        var profile = TitleDM.GetIdolProfile(idol.IdolId);
        string?[] details =
        [
            IdolTopDM.GetIdolFullName(idol.IdolId), profile.CharactorVoiceActor, profile.Height, profile.Weight, profile.BloodType,
            profile.Birthday, profile.Constellation, profile.Instruments, profile.Hobby, profile.Hometown,
        ];
        for (var i = 0; i < Math.Min(details.Length, IdolDetailText.Length); i++)
        {
            IdolDetailText[i].Text = details[i] ?? string.Empty;
        }

        ProfileText?.Text = profile.Description ?? string.Empty;
        _style?.HideLogo();
        Sound.Instance.Play(TitleDM.GetFavoriteIdolSelectVoiceCue(idol.IdolId));
    }

    /// <summary>Sends the choice; once the server took it the panel hides and the title goes on.</summary>
    public void OnYesButton()
    {
        if (SelectIdol is not { } idol)
        {
            return;
        }

        TitleDM.UpdateFavoriteIdol(idol, () =>
        {
            _style?.ShowLogo(false);
            SceneObject.SetActive(false);
            SelectComplete?.Invoke();
        });
    }

    /// <summary>The back key: the no-back-key notice on the list, back to the list on the confirmation.</summary>
    public void EscapeEvent()
    {
        if (IsConfirming)
        {
            OnNoButton();
        }
        else
        {
            SystemMessageDialog.NoBackKeyDialog();
        }
    }

    protected override void OnAwake()
    {
        YesButton?.AddEvent(InputEventType.OnClick, OnYesButton);
        NoButton?.AddEvent(InputEventType.OnClick, OnNoButton);
    }

    private void OnIdolImageLoaded(Texture2D texture)
    {
        if (IdolImage is { } image)
        {
            image.Texture = texture;
            image.Enabled = true;
        }
    }
}
