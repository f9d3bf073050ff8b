using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Card;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The card thumbnail of the card lists: a rarity frame around the card's background and picture, the attribute in
/// the top-left corner, the value along the bottom, the grade marks and crown top right, the lock, in-deck, compare,
/// deck-number and edit marks, the grey cover, the selection mark and the full-size button, over a blank slot.
/// </summary>
/// <remarks>The list marks start inactive; the marks that change while a list scrolls start at scale zero.</remarks>
public sealed class CardThumbnailFamily : IBuiltInFamily
{
    /// <summary>The frames of normal, rare, super-rare and ultra-rare.</summary>
    internal static readonly Color[] RarityColors =
    [
        new(0.62f, 0.64f, 0.68f), new(0.86f, 0.7f, 0.34f), new(0.95f, 0.56f, 0.78f), new(0.56f, 0.86f, 0.98f),
    ];

    /// <summary>The marks of attributes 1, 2 and 3.</summary>
    internal static readonly Color[] AttributeColors = [new(0.95f, 0.36f, 0.56f), new(0.3f, 0.6f, 0.95f), new(0.98f, 0.75f, 0.2f)];

    private static readonly Color Blank = new(0.82f, 0.84f, 0.88f, 0.8f);
    private static readonly Color Mark = new(0.95f, 0.42f, 0.62f);
    private static readonly Color Dark = new(0.1f, 0.1f, 0.14f, 0.75f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.CardThumbnailPath, Thumbnail);
        writer.AddTemplate(AssetPath.DeckCardThumbnailPath, Thumbnail);
        writer.AddTemplate(AssetPath.CardThumbnailLargePath, Large);
        writer.AddTemplate(AssetPath.AlbumThumbnailPath, Album);
    }

    private static void Thumbnail(TemplateObject root) => AuthorThumbnail(root);

    /// <summary>Authors the list thumbnail on <paramref name="root"/>, for the templates that hold one in place.</summary>
    internal static TemplateComponent AuthorThumbnail(TemplateObject root)
    {
        var side = CardThumbnail.DefaultSize.X;
        var (thumbnail, content) = Common<CardThumbnail>(root, CardThumbnail.DefaultSize);
        var corner = new Vector2(18f, 18f);
        var lockIcon = Box(content, "LockIcon", new Vector2(side / 2 - 12f, -side / 2 + 30f), corner, Dark, active: false).Owner;
        var inDeck = Box(content, "InDeckIcon", new Vector2(-side / 2 + 14f, -side / 2 + 30f), new Vector2(24f, 16f), Mark, active: false).Owner;
        var up = Box(content, "UpArrow", new Vector2(side / 2 - 12f, 0f), new Vector2(14f, 14f), new Color(0.3f, 0.85f, 0.4f), active: false).Owner;
        var down = Box(content, "DownArrow", new Vector2(side / 2 - 12f, 0f), new Vector2(14f, 14f), new Color(0.9f, 0.3f, 0.3f), active: false).Owner;
        var deckNumber = Box(content, "DeckNumberIcon", new Vector2(-side / 2 + 14f, 0f), new Vector2(22f, 22f), Mark, active: false).Owner;
        var deckNumberText = Text(deckNumber, "DeckNumberText", Vector2.Zero, new Vector2(22f, 22f), 16, TextAnchor.MiddleCenter, ink: Color.White);
        var editSelected = Box(content, "EditSelectedIcon", Vector2.Zero, CardThumbnail.DefaultSize, new Color(0.95f, 0.42f, 0.62f, 0.35f), active: false).Owner;
        var mission = MissionEffect(content, CardThumbnail.DefaultSize);
        var particle = Holder(content, "ParticleTexture", Vector2.Zero, CardThumbnail.DefaultSize).Owner;
        particle.Active = false;
        var particleImage = particle.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var selected = Covers(thumbnail, content, CardThumbnail.DefaultSize);
        var order = Text(selected, "SelectedOrderText", Vector2.Zero, new Vector2(40f, 40f), 22, TextAnchor.MiddleCenter, ink: Color.White);
        thumbnail
            .Set(nameof(CardThumbnail.SelectedOrderText), TemplateValue.Reference(order))
            .Set(nameof(CardThumbnail.LockIcon), TemplateValue.Reference(lockIcon))
            .Set(nameof(CardThumbnail.InDeckIcon), TemplateValue.Reference(inDeck))
            .Set(nameof(CardThumbnail.UpArrow), TemplateValue.Reference(up))
            .Set(nameof(CardThumbnail.DownArrow), TemplateValue.Reference(down))
            .Set(nameof(CardThumbnail.DeckNumberIcon), TemplateValue.Reference(deckNumber))
            .Set(nameof(CardThumbnail.DeckNumberText), TemplateValue.Reference(deckNumberText))
            .Set(nameof(CardThumbnail.EditSelectedIcon), TemplateValue.Reference(editSelected))
            .Set(nameof(CardThumbnail.MissionIdolEffect), TemplateValue.Reference(mission))
            .Set(nameof(CardThumbnail.ParticleTexture), TemplateValue.Reference(particleImage));
        AddButton(root, thumbnail, CardThumbnail.DefaultSize);
        return thumbnail;
    }

    // The deck slot's thumbnail: the card's full picture, with the level label and the bonus label taking turns in one fading group.
    private static void Large(TemplateObject root)
    {
        var size = CardThumbnail.LargeSize;
        var (large, content) = Common<CardThumbnailLarge>(root, size);
        var group = Holder(content, "Swapping", new Vector2(0f, -size.Y / 2 + 12f), new Vector2(size.X, 22f)).Owner;
        var swapping = group.AddComponent<CanvasGroup>();
        var bonus = Box(group, "BonusLabel", Vector2.Zero, new Vector2(size.X, 22f), Mark, active: false).Owner;
        Text(bonus, "Text", Vector2.Zero, new Vector2(size.X, 22f), 14, TextAnchor.MiddleCenter, "ボーナス", Color.White);
        var mission = MissionEffect(content, size);
        Covers(large, content, size);
        large
            .Set(nameof(CardThumbnailLarge.SwappingCanvasGroup), TemplateValue.Reference(swapping))
            .Set(nameof(CardThumbnailLarge.BonusLabel), TemplateValue.Reference(bonus))
            .Set(nameof(CardThumbnailLarge.FadeCurve), TemplateValue.Of(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.75f, 1f), new Keyframe(1f, 0f))))
            .Set(nameof(CardThumbnailLarge.CanvasGroup), TemplateValue.Reference(root.AddComponent<CanvasGroup>()))
            .Set(nameof(CardThumbnailLarge.MissionIdolEffect), TemplateValue.Reference(mission));
        AddButton(root, large, size);
        DeckTemplatesFamily.AddSwapParts(root);
    }

    // The album's cell: the album number under the card, over the blank slot of a card not held.
    private static void Album(TemplateObject root)
    {
        var size = CardThumbnail.DefaultSize;
        var (album, content) = Common<AlbumThumbnail>(root, size);
        var number = Text(root, "NoText", new Vector2(0f, -size.Y / 2 - 12f), new Vector2(size.X, 22f), 14, TextAnchor.MiddleCenter);
        Covers(album, content, size);
        album.Set(nameof(AlbumThumbnail.NoText), TemplateValue.Reference(number));
        AddButton(root, album, size);
    }

    /// <summary>The blank slot and the content every thumbnail draws, under a view of type <typeparamref name="T"/> on the root.</summary>
    private static (TemplateComponent View, TemplateObject Content) Common<T>(TemplateObject root, Vector2 size)
        where T : CardThumbnailBase
    {
        root.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(size));
        var side = size.X;
        var blank = Box(root, "BlankNode", Vector2.Zero, size, Blank);
        Text(blank.Owner, "Text", Vector2.Zero, size, 16, TextAnchor.MiddleCenter);
        Scaled(blank.Owner, false);
        var content = Holder(root, "ContentNode", Vector2.Zero, size).Owner;
        var frame = Looks(Box(content, "RarityFrame", Vector2.Zero, size, RarityColors[0]), RarityColors);
        var inner = new Vector2(side - 8f, size.Y - 8f);
        var background = Holder(content, "Background", Vector2.Zero, inner).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var picture = Holder(content, "Image", Vector2.Zero, inner).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var corner = new Vector2(18f, 18f);
        var attribute = Looks(Box(content, "Attribute", new Vector2(-side / 2 + 12f, size.Y / 2 - 12f), corner, AttributeColors[0]), AttributeColors);
        var info = Text(content, "Info", new Vector2(0f, -size.Y / 2 + 12f), new Vector2(side, 22f), 16, TextAnchor.MiddleCenter, ink: Color.White);
        info.Owner.AddComponent<TextStyle>().Set(nameof(TextStyle.WithOutline), TemplateValue.Of(true));
        Scaled(info.Owner, false);
        var rank = Scaled(Box(content, "Rank", new Vector2(side / 2 - 16f, size.Y / 2 - 12f), new Vector2(28f, 20f), Dark).Owner, false);
        var rankText = Text(rank, "RankText", Vector2.Zero, new Vector2(28f, 20f), 14, TextAnchor.MiddleCenter, ink: Color.White);
        var maxRank = Scaled(Box(content, "MaxRank", new Vector2(side / 2 - 16f, size.Y / 2 - 12f), new Vector2(28f, 20f), RarityColors[1]).Owner, false);
        var crown = CrownTemplatesFamily.CrownIcon(content, "Crown", new Vector2(side / 2 - 14f, size.Y / 2 - 12f), new Vector2(24f, 20f));
        Scaled(crown.Owner, false);
        var view = root.AddComponent<T>()
            .Set(nameof(CardThumbnailBase.Image), TemplateValue.Reference(picture))
            .Set(nameof(CardThumbnailBase.Background), TemplateValue.Reference(background))
            .Set(nameof(CardThumbnailBase.BlankNode), TemplateValue.Reference(blank.Owner))
            .Set(nameof(CardThumbnailBase.ContentNode), TemplateValue.Reference(content))
            .Set(nameof(CardThumbnailBase.RarityFrame), TemplateValue.Reference(frame))
            .Set(nameof(CardThumbnailBase.AttributeMark), TemplateValue.Reference(attribute))
            .Set(nameof(CardThumbnailBase.Info), TemplateValue.Reference(info))
            .Set(nameof(CardThumbnailBase.Rank), TemplateValue.Reference(rank))
            .Set(nameof(CardThumbnailBase.RankText), TemplateValue.Reference(rankText))
            .Set(nameof(CardThumbnailBase.MaxRank), TemplateValue.Reference(maxRank))
            .Set(nameof(CardThumbnailBase.Crown), TemplateValue.Reference(crown));
        return (view, content);
    }

    private static TemplateObject MissionEffect(TemplateObject content, Vector2 size) =>
        Box(content, "MissionIdolEffect", Vector2.Zero, size, new Color(1f, 0.9f, 0.4f, 0.3f), active: false).Owner;

    // The grey cover and the selection mark lie over the marks, as the view also keeps them last.
    private static TemplateObject Covers(TemplateComponent view, TemplateObject content, Vector2 size)
    {
        var cover = Box(content, "GrayCover", Vector2.Zero, size, Dark);
        Scaled(cover.Owner, false);
        var selected = Scaled(Box(content, "SelectedMark", Vector2.Zero, new Vector2(40f, 40f), Mark).Owner, false);
        view.Set(nameof(CardThumbnailBase.GrayCover), TemplateValue.Reference(cover))
            .Set(nameof(CardThumbnailBase.SelectedMark), TemplateValue.Reference(selected));
        return selected;
    }

    // The full-size button goes last, so it catches the taps over every mark; its hit area draws nothing.
    private static void AddButton(TemplateObject root, TemplateComponent view, Vector2 size)
    {
        var button = Holder(root, "Button", Vector2.Zero, size).Owner;
        button.AddComponent<RaycastArea>();
        view.Set(nameof(CardThumbnailBase.Button), TemplateValue.Reference(button.AddComponent<SimpleButton>()));
    }

    // A mark with a colour per kind is one box that takes the kind's colour, hidden by scale until a card shows it.
    private static TemplateComponent Looks(TemplateComponent box, Color[] colors)
    {
        Scaled(box.Owner, false);
        return box.Owner.AddComponent<ImageVariants>()
            .Set(nameof(ImageVariants.Target), TemplateValue.Reference(box))
            .Set(nameof(ImageVariants.Colors), TemplateValue.Array([.. colors.Select(color => TemplateValue.Of(color))]));
    }

    // The marks that change from card to card start hidden by scale, as the view shows them.
    private static TemplateObject Scaled(TemplateObject node, bool visible)
    {
        node.UseTransform(typeof(RectTransform)).Set(nameof(Transform.LocalScale), TemplateValue.Of(visible ? Vector3.One : Vector3.Zero));
        return node;
    }
}
