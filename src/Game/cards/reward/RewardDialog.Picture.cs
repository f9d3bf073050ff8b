using System.Numerics;
using Engine.Animation;
using Engine.UI;
using Tolvane.View.Common.Card;
using Tolvane.View.Sticker;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.View.Common.Dialog;

public sealed partial class RewardDialog
{
    /// <summary>The size a sticker reward shows at, in reference units.</summary>
    public static readonly Vector2 StickerSize = new(326f, 128f);

    /// <summary>The size a bromide-style card reward shows at, in reference units.</summary>
    public static readonly Vector2 BromideSize = new(178f, 249f);

    /// <summary>Starts loading the reward's own picture: an icon, or a card thumbnail.</summary>
    private void LoadRewardPicture(List<IAsyncOperation> loads)
    {
        if (RewardPictureLoader.Load(_rewardInfo.RewardUI, sprite => _rewardIcon = sprite, thumbnail => _rewardCardThumbnail = thumbnail) is { } load)
        {
            loads.Add(load);
        }
    }

    /// <summary>Shows the effects and the message, and puts the reward's picture into the framing effect.</summary>
    private void SetupEffect()
    {
        if (_mainEffect is { } main)
        {
            main.SetActive(true);
            main.GetComponent<Animator>()?.SetTrigger(DefaultAnimationTrigger);
        }

        _auraEffect?.SetActive(true);
        _uiEffect?.SetActive(true);
        _message?.Text = _rewardInfo.Message ?? string.Empty;
        if (_uiEffect?.FindChild(RewardIconHierarchyPath) is not { } item || item.GetComponent<Image>() is not { } picture)
        {
            return;
        }

        if (_rewardIcon is { } icon)
        {
            picture.Sprite = icon;
        }
        else if (_rewardCardThumbnail is { } thumbnail && item.Transform is RectTransform place)
        {
            PlaceCard(thumbnail, place);
        }

        if (_rewardInfo.RewardUI is RewardSticker sticker && item.Transform is RectTransform stickerPlace)
        {
            ShowSticker(sticker.Sticker, picture, stickerPlace);
        }
    }

    /// <summary>Puts the thumbnail where the picture was, at the picture's larger side.</summary>
    internal static void PlaceCard(RectTransform thumbnail, RectTransform place)
    {
        var side = MathF.Max(place.Rect.Width * place.LocalScale.X, place.Rect.Height * place.LocalScale.Y);
        place.SceneObject.SetActive(false);
        thumbnail.SetParent(place.Parent, worldPositionStays: false);
        thumbnail.LocalPosition = place.LocalPosition;
        thumbnail.LocalRotation = place.LocalRotation;
        thumbnail.LocalScale = new Vector3(side / CardThumbnail.LargeSize.X, side / CardThumbnail.LargeSize.Y, 1f);
        var centre = new Vector2(0.5f, 0.5f);
        thumbnail.Pivot = centre;
        thumbnail.AnchorMin = centre;
        thumbnail.AnchorMax = centre;
        thumbnail.SizeDelta = CardThumbnail.LargeSize;
    }

    /// <summary>Puts the bromide card where the picture was, at the bromide's size.</summary>
    internal static void PlaceBromide(RectTransform card, RectTransform place)
    {
        place.SetSizeWithCurrentAnchors(Axis.Horizontal, BromideSize.X);
        place.SetSizeWithCurrentAnchors(Axis.Vertical, BromideSize.Y);
        var size = card.Rect.Size;
        place.SceneObject.SetActive(false);
        card.SetParent(place.Parent, worldPositionStays: false);
        card.LocalPosition = place.LocalPosition;
        card.LocalRotation = place.LocalRotation;
        card.LocalScale = new Vector3(BromideSize.X / size.X, BromideSize.Y / size.Y, 1f);
    }

    /// <summary>Shows the sticker over the picture, at the sticker's size.</summary>
    internal static void ShowSticker(Tolvane.DM.Sticker sticker, Image picture, RectTransform place)
    {
        place.SetSizeWithCurrentAnchors(Axis.Horizontal, StickerSize.X);
        place.SetSizeWithCurrentAnchors(Axis.Vertical, StickerSize.Y);
        place.LocalScale = Vector3.One;
        picture.Enabled = false;
        StickerView.Create(place).UpdateView(sticker);
    }
}
