using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common.Card;

/// <summary>
/// The full card picture with its rarity icon and frame, attribute, idol name plate, and the player's sign and comment
/// overlays, which appear together with the picture once their textures have arrived.
/// </summary>
/// <remarks>
/// Main thread only. Each showing starts a new round of overlay loads; arrivals of an earlier round are dropped, so a
/// quick switch never leaves the previous card's sign on the new picture.
/// </remarks>
public sealed class Card : AsyncImage
{
    public const string MaterialNameMaskTexture = "_MaskTex";
    public const string MaterialNameMaskScaleX = "_MaskScaleX";
    public const string MaterialNameMaskScaleY = "_MaskScaleY";
    public const string MaterialNameMaskOffsetY = "_MaskOffsetY";

    private const int UltraRareIndex = 3;

    private Action<Card>? _clickEvent;
    private int _round;
    private bool _showSign;
    private bool _showComment;

    public SceneObject? FrontUi { get; set; }

    public SceneObject? FrameUi { get; set; }

    /// <summary>The rarity icons of rarities 10, 20, 30 and 40, in this order.</summary>
    public SceneObject?[] RarityIconList { get; set; } = [];

    /// <summary>The rarity frames of rarities 10, 20, 30 and 40, in this order.</summary>
    public SceneObject?[] RarityFrameList { get; set; } = [];

    /// <summary>The marks of attributes 1, 2 and 3, in this order.</summary>
    public SceneObject?[] LiveAttribute { get; set; } = [];

    public RawImage? SignImage { get; set; }

    public RawImage? CommentImage { get; set; }

    /// <summary>One name plate per idol: entry i belongs to idol i + 1.</summary>
    public SceneObject?[] NameImageList { get; set; } = [];

    public SceneObject? NewIcon { get; set; }

    /// <summary>The NEW mark copied under <see cref="NewIcon"/> when the widget is created.</summary>
    public SceneObject? NewIconTemplate { get; set; }

    public SceneObject? SpecialIcon { get; set; }

    public SimpleButton? Button { get; set; }

    /// <summary>The material the ultra-rare icon and frame are masked with.</summary>
    public Material? CardAlphaMaskMaterial { get; set; }

    /// <summary>The card shown; none before the first showing.</summary>
    public CardImage? Shown { get; private set; }

    /// <summary>The overlay textures still awaited for the current showing.</summary>
    public int AutographPreloadCount { get; private set; }

    public bool IsFrontUiEnabled
    {
        get => FrontUi?.ActiveSelf ?? false;
        set => FrontUi?.SetActive(value);
    }

    public bool IsFrameUiEnabled
    {
        get => FrameUi?.ActiveSelf ?? false;
        set => FrameUi?.SetActive(value);
    }

    private CardSizeController? SizeController => GetComponent<CardSizeController>();

    /// <summary>Shows the card; a permitted sign or comment is loaded first and appears with the picture.</summary>
    public void SetCardImage(CardImage cardImage, bool permitSign, bool permitComment)
    {
        ArgumentNullException.ThrowIfNull(cardImage);
        var isSame = Shown is { } previous && previous.CardId == cardImage.CardId;
        Shown = cardImage;
        var round = ++_round;
        _showSign = permitSign && !string.IsNullOrEmpty(cardImage.SignAssetPath);
        _showComment = permitComment && !string.IsNullOrEmpty(cardImage.CommentAssetPath);
        SignImage?.SceneObject.SetActive(false);
        CommentImage?.SceneObject.SetActive(false);
        LoadAlphaMask(cardImage.CardBromideAlphaMaskPath);
        if (!_showSign && !_showComment)
        {
            AutographPreloadCount = 0;
            LoadCardImage(null);
            return;
        }

        if (!isSame)
        {
            ClearCurrentImageData();
        }

        AutographPreloadCount = (_showSign ? 1 : 0) + (_showComment ? 1 : 0);
        if (_showSign)
        {
            LoadOverlay(round, SignImage, cardImage.SignAssetPath!, cardImage.SignTrimInfo, () => _showSign = false);
        }

        if (_showComment)
        {
            LoadOverlay(round, CommentImage, cardImage.CommentAssetPath!, cardImage.CommentTrimInfo, () => _showComment = false);
        }
    }

    /// <summary>Loads the card picture and sets its marks; <paramref name="callback"/> runs once the picture is loaded or its load is cancelled.</summary>
    public void LoadCardImage(Action? callback)
    {
        if (Shown is not { } card)
        {
            return;
        }

        LoadImage(card.CardBromideAssetPath, callback, callback);
        ShowOnly(RarityIconList, RarityIndex(card.Rarity));
        ShowOnly(RarityFrameList, RarityIndex(card.Rarity));
        ShowOnly(LiveAttribute, (int)card.LiveAttribute - 1);
        ShowOnly(NameImageList, card.IdolId - 1);
    }

    public void SetParentSize() => SizeController?.SetParentSize();

    public void ShowNewIcon(bool show) => NewIcon?.SetActive(show);

    public void ShowSpecialIcon(bool show) => SpecialIcon?.SetActive(show);

    /// <summary>The tap's handler; the card takes taps only with one.</summary>
    public void SetClickEvent(Action<Card>? onClick)
    {
        _clickEvent = onClick;
        Button?.Clickable = onClick is not null;
    }

    /// <summary>Switches the press transition of the button, when it has one.</summary>
    public void SetTransitionEnabled(bool enabled)
    {
        if (Button?.GetComponent<SimpleButtonTransition>() is { } transition)
        {
            transition.Enabled = enabled;
        }
    }

    /// <summary>Whether the card lies inside a dialog.</summary>
    public bool IsDialogChild() => SceneObject.GetComponentInParent<Base>(includeInactive: true) is not null;

    /// <inheritdoc/>
    /// <remarks>The button's colours are set once its graphics hold the template's own, so a greyed-out button stays clear.</remarks>
    protected override void OnAwake()
    {
        CardAlphaMaskShader.Register();
        if (Button is { } button)
        {
            button.AddEvent(InputEventType.OnClick, () => _clickEvent?.Invoke(this));
            button.DisableColor = new Color(1f, 1f, 1f, 0f);
            button.Clickable = _clickEvent is not null;
        }

        NewIconMark.Place(NewIconTemplate, NewIcon);
    }

    /// <summary>The place of the rarity among 10, 20, 30 and 40; -1 for any other value.</summary>
    internal static int RarityIndex(CardRarity rarity) => rarity switch
    {
        CardRarity.Normal => 0,
        CardRarity.Rare => 1,
        CardRarity.SuperRare => 2,
        CardRarity.UltraRare => 3,
        _ => -1,
    };

    private static void ShowOnly(SceneObject?[] nodes, int index)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i]?.SetActive(i == index);
        }
    }

    private void LoadOverlay(int round, RawImage? image, string path, CardImageTrimInfo? trim, Action hide)
    {
        var tag = image is null ? 0u : GetProperTag(image.Transform);
        AssetLoader.LoadAsync<Texture2D>(path, tag, texture =>
        {
            // An arrival of an earlier showing belongs to another picture: it neither shows nor counts.
            if (round != _round)
            {
                return;
            }

            if (image is null || !SceneObject.IsAlive(image.SceneObject))
            {
                hide();
            }
            else
            {
                Place(image, texture, trim);
            }

            if (--AutographPreloadCount <= 0)
            {
                LoadCardImage(ShowOverlays);
            }
        }, null, Scheduler.WorkerLifeTime.Default);
    }

    private void ShowOverlays()
    {
        SignImage?.SceneObject.SetActive(_showSign);
        CommentImage?.SceneObject.SetActive(_showComment);
    }

    private static void Place(RawImage image, Texture2D texture, CardImageTrimInfo? trim)
    {
        image.Texture = texture;
        var rect = (RectTransform)image.Transform;
        rect.SizeDelta = new Vector2(texture.Width, texture.Height);
        if (trim is null)
        {
            return;
        }

        rect.AnchoredPosition = new Vector2(trim.PositionX, trim.PositionY);
        rect.LocalScale = new Vector3(trim.Scale, trim.Scale, rect.LocalScale.Z);
        rect.LocalEulerAngles = new Vector3(0f, 0f, trim.Rotate);
    }

    private void LoadAlphaMask(string? maskPath)
    {
        if (string.IsNullOrEmpty(maskPath))
        {
            Masked(RarityIconList)?.Material = Engine.UI.Graphic.DefaultMaterial;
            Masked(RarityFrameList)?.Material = Engine.UI.Graphic.DefaultMaterial;
            return;
        }

        var lifetime = IsDialogChild() ? Scheduler.WorkerLifeTime.DialogScope : Scheduler.WorkerLifeTime.Default;
        AssetLoader.LoadAsync<Texture2D>(maskPath, ApplyAlphaMask, null, lifetime);
    }

    private void ApplyAlphaMask(Texture2D mask)
    {
        if (CardAlphaMaskMaterial is not { } source)
        {
            return;
        }

        if (Masked(RarityIconList) is { } icon)
        {
            var iconSize = ((RectTransform)icon.Transform).SizeDelta;
            var cardSize = ((RectTransform)Transform).SizeDelta;
            var scale = SizeController?.SizeScaler?.LocalScale ?? Vector3.One;
            var sprite = (icon as RawImage)?.Texture;
            var (width, height) = sprite is null ? (iconSize.X, iconSize.Y) : (sprite.Width, sprite.Height);
            var material = new Material(source);
            material.SetTexture(MaterialNameMaskTexture, mask);
            material.SetFloat(MaterialNameMaskScaleX, iconSize.X / cardSize.X * scale.X * width / iconSize.X);
            material.SetFloat(MaterialNameMaskScaleY, iconSize.Y / cardSize.Y * scale.Y * height / iconSize.Y);
            material.SetFloat(MaterialNameMaskOffsetY, 1f - (iconSize.Y / cardSize.Y * scale.Y));
            icon.Material = material;
        }

        if (Masked(RarityFrameList) is { } frame)
        {
            var material = new Material(source);
            material.SetTexture(MaterialNameMaskTexture, mask);
            material.SetFloat(MaterialNameMaskScaleX, 1f);
            material.SetFloat(MaterialNameMaskScaleY, 1f);
            material.SetFloat(MaterialNameMaskOffsetY, 0f);
            frame.Material = material;
        }
    }

    private static Engine.UI.Graphic? Masked(SceneObject?[] nodes) => nodes.Length > UltraRareIndex ? nodes[UltraRareIndex]?.GetComponent<Engine.UI.Graphic>() : null;
}
