using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Sticker;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Common.UserBasic;

/// <summary>
/// The panel that shows another player wherever players are listed: sticker, name, level, last login, leader skill,
/// love level in the leader idol's colour, leader card and friend mark, with an optional extra button. A tap or long
/// press opens the player's profile unless the host screen took the gesture over.
/// </summary>
/// <remarks>Main thread only. Recycled cells call <see cref="Set"/> for every new row.</remarks>
public sealed class UserBasic : ViewBase
{
    private CardThumbnailView? _cardThumbnail;
    private StickerView? _stickerView;
    private Action? _onBaseClick;
    private Action? _onBaseLongPress;
    private Action? _onUniqueButtonClick;
    private Action<IMemory?>? _onCloseUserDetailDialog;
    private bool _baseClickHandlerEnabled = true;
    private bool _baseLongPressHandlerEnabled = true;

    public Transform? ThumbnailContainer { get; set; }

    public RectTransform? StickerContainer { get; set; }

    public Label? UserLevel { get; set; }

    public Label? UserName { get; set; }

    public Label? LastLogin { get; set; }

    public Label? LeaderSkill { get; set; }

    public LoveIcon? LoveIcon { get; set; }

    /// <summary>The whole panel as a button.</summary>
    public SimpleButton? BaseButton { get; set; }

    public SimpleButton? UniqueButton { get; set; }

    public SceneObject? FriendIcon { get; set; }

    public UserBasicUniqueButtonSprite? UniqueButtonSprite { get; set; }

    /// <summary>The row shown; none before the first <see cref="Set"/>.</summary>
    public IUserBasic? Shown { get; private set; }

    public CardThumbnailView? CardThumbnail => _cardThumbnail;

    public StickerView? StickerView => _stickerView;

    /// <summary>Remembers the row and fills the panel from it.</summary>
    public void Set(IUserBasic row)
    {
        ArgumentNullException.ThrowIfNull(row);
        EnsureCreated();
        Shown = row;
        _stickerView?.UpdateView(row.Sticker);
        SetUserName(row.Name);
        SetUserLevel(row.Level.ToString(CultureInfo.InvariantCulture));
        SetLastLogin(row.LastLogin);
        SetLeaderSkill(row.LeaderSkill);
        LoveIcon?.Setup(row.LeaderLoveLevel.ToString(CultureInfo.InvariantCulture), row.LeaderThemeColor);
        _cardThumbnail?.ApplyValueObject(CardThumbnailObject.Generate(row.LeaderCardThumbnail, CardThumbnailPattern.Basic)!, false, false, null, false);
        FriendIcon?.SetActive(row.IsFriend);
    }

    /// <summary>An empty name hides the label; any other shows it.</summary>
    public void SetUserName(string text)
    {
        UserName?.SceneObject.SetActive(!string.IsNullOrEmpty(text));
        UserName?.Text = text;
    }

    /// <summary>An empty level hides the label; any other is written without changing whether it shows.</summary>
    public void SetUserLevel(string text) => SetOrHide(UserLevel, text);

    /// <summary>An empty last login hides the label; any other is written without changing whether it shows.</summary>
    public void SetLastLogin(string text) => SetOrHide(LastLogin, text);

    /// <summary>An empty skill keeps the label's place but shows nothing.</summary>
    public void SetLeaderSkill(string text)
    {
        if (LeaderSkill is not { } label)
        {
            return;
        }

        label.Text = text;
        label.Transform.LocalScale = string.IsNullOrEmpty(text) ? Vector3.Zero : Vector3.One;
    }

    /// <summary>Runs instead of opening the profile on a tap.</summary>
    public void SetBaseClickHandler(Action? action) => _onBaseClick = action;

    /// <summary>Runs instead of opening the profile on a long press.</summary>
    public void SetBaseLongPressHandler(Action? action) => _onBaseLongPress = action;

    public void SetBaseClickHandlerEnabled(bool enabled) => _baseClickHandlerEnabled = enabled;

    public void SetBaseLongPressHandlerEnabled(bool enabled) => _baseLongPressHandlerEnabled = enabled;

    public void SetBaseButtonEnabled(bool enabled) => BaseButton?.Enabled = enabled;

    public void SetUniqueButton(bool show, Action? action, string text, bool clickable)
    {
        UniqueButton?.SceneObject.SetActive(show);
        _onUniqueButtonClick = action;
        UniqueButton?.SetText(text);
        SetUniqueButtonClickable(clickable);
    }

    public void SetUniqueButtonClickable(bool clickable) => UniqueButton?.Clickable = clickable;

    /// <summary>Gives the extra button a look, its clickable colours taken from the new sprite, its clickability kept.</summary>
    public void SetUniqueButtonSprite(UserBasicUniqueButtonSprite.SpriteType type)
    {
        if (UniqueButton is not { } button || UniqueButtonSprite is not { } looks)
        {
            return;
        }

        // A button greyed out stays touchable, so its colour tells whether it counts as clickable.
        var clickable = button.IsEnableColor;
        button.Clickable = true;
        if (looks.Apply(type))
        {
            button.RefreshRegisteredColor();
        }

        button.Clickable = clickable;
    }

    /// <summary>Receives the parameter bag of the profile dialog when it closes.</summary>
    public void SetCloseUserDetailDialog(Action<IMemory?>? action) => _onCloseUserDetailDialog = action;

    protected override void OnAwake() => EnsureCreated();

    private static void SetOrHide(Label? label, string text)
    {
        if (label is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(text))
        {
            label.SceneObject.SetActive(false);
            return;
        }

        label.Text = text;
    }

    private void EnsureCreated()
    {
        if (_cardThumbnail is not null)
        {
            return;
        }

        BaseButton?.AddEvent(InputEventType.OnLongPress, () => OnBase(_baseLongPressHandlerEnabled, _onBaseLongPress));
        BaseButton?.AddEvent(InputEventType.OnClick, () => OnBase(_baseClickHandlerEnabled, _onBaseClick));
        UniqueButton?.AddEvent(InputEventType.OnClick, () => _onUniqueButtonClick?.Invoke());
        (_cardThumbnail, _stickerView) = LeaderViews.Create(ThumbnailContainer ?? Transform, StickerContainer ?? Transform);
    }

    /// <summary>The host's action while it set one; else the shown player's profile, for a real player only.</summary>
    private void OnBase(bool enabled, Action? hostAction)
    {
        if (!enabled)
        {
            return;
        }

        if (hostAction is not null)
        {
            hostAction();
            return;
        }

        if (Shown is not { UserId: > 0 } row)
        {
            return;
        }

        UserDetailDialogs.Open(row.UserId, true, _onCloseUserDetailDialog);
    }
}
