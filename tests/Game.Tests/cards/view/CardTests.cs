/*
 * Checks the card view, which loads a picture and up to two overlays, the sign and the comment,
 * and shows them together. Most tests use a view assembled by hand in the constructor, call
 * SetCardImage, look at the state while loads are pending and again after Settle. The preload
 * count and the current image path are the two signs of progress they read. The mask test
 * instantiates the real card template instead, because it needs marks that carry graphics and
 * materials.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Net;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using CardView = Tolvane.View.Common.Card.Card;

namespace Game.Tests.Cards.View;

/// <summary>The full card picture with its sign and comment overlays, loading the demo pictures of cards 100001 and 100003.</summary>
public sealed class CardTests : SampleMasterServerTest
{
    /// <summary>
    /// Also serves as the alpha mask in the mask test, where any texture that loads will do.
    /// </summary>
    private const string SignA = "Textures/card/sign_100001";
    private const string CommentA = "Textures/card/comment_100001";
    private const string SignB = "Textures/card/sign_100003";

    private readonly CardView _view;

    public CardTests()
    {
        LogInAsShowcase();
        CardSceneContent.Install();
        var node = new SceneObject("Card");
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(146f, 204f);
        _view = node.AddComponent<CardView>();
        _view.Image = node.AddComponent<RawImage>();
        _view.SignImage = new SceneObject("Sign", node).AddComponent<RawImage>();
        _view.CommentImage = new SceneObject("Comment", node).AddComponent<RawImage>();
        // The counts fix what the index checks can reach: four rarities, three attributes and
        // eleven idols, each with one node.
        _view.RarityIconList = Nodes(node, "RarityIcon", 4);
        _view.RarityFrameList = Nodes(node, "RarityFrame", 4);
        _view.LiveAttribute = Nodes(node, "Attribute", 3);
        _view.NameImageList = Nodes(node, "Name", 11);
        Host.StepFrame();
    }

    /// <summary>Overlay paths given, what is permitted, and which overlays then show over the picture.</summary>
    public static TheoryData<string?, string?, bool, bool, bool, bool> Overlays => new()
    {
        { SignA, null, false, true, false, false },
        { SignA, CommentA, true, true, true, true },
        { SignA, CommentA, true, false, true, false },
        { null, CommentA, true, true, false, true },
        { null, null, true, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void OnlyPermittedOverlaysShowAndTheyAppearWithThePicture(string? sign, string? comment, bool permitSign, bool permitComment, bool signShown, bool commentShown)
    {
        var image = Image(100001, sign, comment);

        _view.SetCardImage(image, permitSign, permitComment);
        // Read right after the call, before any load ends: with sign and comment both permitted
        // the count is 2, yet both nodes are still hidden.
        Assert.Equal(((signShown ? 1 : 0) + (commentShown ? 1 : 0), false, false), (_view.AutographPreloadCount, _view.SignImage!.SceneObject.ActiveSelf, _view.CommentImage!.SceneObject.ActiveSelf));
        // The picture's path is held back while an overlay is loading, so nothing appears
        // piecemeal. With no overlay to wait for it is set at once. Null and empty both count as
        // no picture.
        Assert.Equal(signShown || commentShown ? string.Empty : image.CardBromideAssetPath, _view.GetCurrentImagePath() ?? string.Empty);
        Settle();

        Assert.Equal((signShown, commentShown), (_view.SignImage.SceneObject.ActiveSelf, _view.CommentImage.SceneObject.ActiveSelf));
        Assert.Equal(image.CardBromideAssetPath, _view.GetCurrentImagePath());
        Assert.Equal(0, _view.AutographPreloadCount);
    }

    [Fact]
    public void TheMarksFollowTheCardsRarityAttributeAndIdol()
    {
        var image = Image(100001, null, null);

        _view.SetCardImage(image, true, true);

        // Exactly one node of the four is on. A Rare card has index 1, so the expected row is off,
        // on, off, off.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == Index(image.Rarity)), _view.RarityIconList.Select(node => node!.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == Index(image.Rarity)), _view.RarityFrameList.Select(node => node!.ActiveSelf));
        // Attribute values start at 1 and nodes at 0, so attribute 1 lights node 0.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == (int)image.LiveAttribute - 1), _view.LiveAttribute.Select(node => node!.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 11).Select(idol => idol == image.IdolId), _view.NameImageList.Select(node => node!.ActiveSelf));
    }

    [Fact]
    public void ASecondShowingWhileTheFirstsOverlaysLoadDropsTheirArrivals()
    {
        // No Settle follows, so both overlay loads are still under way when the second card is
        // set.
        _view.SetCardImage(Image(100001, SignA, CommentA), true, true);
        var second = Image(100003, SignB, null);
        // Differs in each value from the trim Image gives by default, so the placement asserted
        // below can come from this card alone.
        second.SignTrimInfo = new CardImageTrimInfo(-40f, 60f, 2f, 45f);

        _view.SetCardImage(second, true, true);
        Settle();

        // The second card has no comment, so a visible one would be the first card's arriving
        // late.
        Assert.Equal((true, false), (_view.SignImage!.SceneObject.ActiveSelf, _view.CommentImage!.SceneObject.ActiveSelf));
        var sign = (RectTransform)_view.SignImage.Transform;
        // One trim scale goes to x and y while z stays 1. The angle is rounded because it is read
        // back from a rotation and may be off by a tiny fraction.
        Assert.Equal((new Vector2(-40f, 60f), new Vector3(2f, 2f, 1f), 45f), (sign.AnchoredPosition, sign.LocalScale, MathF.Round(sign.LocalEulerAngles.Z, 3)));
        // Dropped arrivals must still leave the count at 0; a wrong count would hold the picture
        // back or release it early.
        Assert.Equal((0, second.CardBromideAssetPath), (_view.AutographPreloadCount, _view.GetCurrentImagePath()));
    }

    [Fact]
    public void TheSameCardAgainKeepsItsPictureWhileItsOverlaysLoadAndAnotherCardBlanksIt()
    {
        var first = Image(100001, null, null);
        _view.SetCardImage(first, true, true);
        Settle();

        _view.SetCardImage(Image(100001, SignA, null), true, true);
        // The picture already on screen is the right one, so blanking it while the new sign loads
        // would only flicker.
        Assert.Equal(first.CardBromideAssetPath, _view.GetCurrentImagePath());
        Settle();

        _view.SetCardImage(Image(100003, SignB, null), true, true);
        // Here the old picture belongs to another card and must not stay while the new sign loads.
        Assert.Equal(string.Empty, _view.GetCurrentImagePath() ?? string.Empty);
    }

    [Fact]
    public void AMaskedCardMasksItsUltraRareIconAndFrameWithMaterialsOfTheirOwnAndAnUnmaskedOneDropsThem()
    {
        // The hand-built view's marks are bare nodes without a Graphic, so they have no material
        // to inspect.
        var card = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardPath).Instantiate().GetComponent<CardView>()!;
        Host.StepFrame();
        var masked = Image(100001, null, null);
        masked.CardBromideAlphaMaskPath = SignA;
        // Node 3 is the ultra rare mark, as in Index.
        Graphic Mark(SceneObject?[] nodes) => nodes[3]!.GetComponent<Graphic>()!;

        card.SetCardImage(masked, false, false);
        // The mask loads asynchronously, and the materials are replaced when it arrives.
        WaitFor(() => Mark(card.RarityFrameList).Material.ShaderName == CardAlphaMaskShader.Name, "the alpha mask's loading");

        var icon = Mark(card.RarityIconList).Material;
        var border = Mark(card.RarityFrameList).Material;
        Assert.Equal((CardAlphaMaskShader.Name, CardAlphaMaskShader.Name), (icon.ShaderName, border.ShaderName));
        // Icon and frame read different parts of the mask, so sharing one material would let the
        // values of one overwrite the other's. The mask texture itself is shared.
        Assert.NotSame(card.CardAlphaMaskMaterial, icon);
        Assert.NotSame(icon, border);
        Assert.NotNull(icon.GetTexture(CardView.MaterialNameMaskTexture));
        Assert.Same(icon.GetTexture(CardView.MaterialNameMaskTexture), border.GetTexture(CardView.MaterialNameMaskTexture));
        // The frame covers the whole card, so it reads the full mask: scale 1 by 1 with no offset.
        Assert.Equal((1f, 1f, 0f), MaskValues(border));

        // The icon, 150 x 110 at the top left of the 732 x 1024 card, reads the mask's part under it.
        var (scaleX, scaleY, offsetY) = MaskValues(icon);
        // About 0.2049 of the width and 0.1074 of the height. The offset of about 0.8926 starts
        // the read at the icon's lower edge, since it counts from the bottom.
        Assert.Equal(150f / 732f, scaleX, 4);
        Assert.Equal(110f / 1024f, scaleY, 4);
        Assert.Equal(1f - (110f / 1024f), offsetY, 4);

        card.SetCardImage(Image(100003, null, null), false, false);

        // Checked without waiting: the default materials must be back as soon as the unmasked card
        // is set.
        Assert.Equal((Graphic.DefaultMaterial, Graphic.DefaultMaterial), (Mark(card.RarityIconList).Material, Mark(card.RarityFrameList).Material));
    }

    private static (float ScaleX, float ScaleY, float OffsetY) MaskValues(Material material) =>
        (material.GetFloat(CardView.MaterialNameMaskScaleX), material.GetFloat(CardView.MaterialNameMaskScaleY), material.GetFloat(CardView.MaterialNameMaskOffsetY));

    /// <summary>
    /// Rarities not named here fall to node 0.
    /// </summary>
    private static int Index(CardRarity rarity) => rarity switch { CardRarity.Rare => 1, CardRarity.SuperRare => 2, CardRarity.UltraRare => 3, _ => 0 };

    /// <summary>
    /// Gives each image the same sign trim, even one without a sign; a null path means that overlay
    /// is absent.
    /// </summary>
    private static CardImage Image(int cardId, string? sign, string? comment) => new(cardId, CardImageStep.Step1, false)
    {
        SignAssetPath = sign,
        CommentAssetPath = comment,
        SignTrimInfo = new CardImageTrimInfo(10f, -20f, 1.5f, 30f),
    };

    private static SceneObject?[] Nodes(SceneObject parent, string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new SceneObject(name + i, parent))];

    /// <summary>Lets the pictures' loads end, which take real time on the loader's threads however busy the machine is.</summary>
    private void Settle()
    {
        // Both conditions are needed: the count covers the overlays, and the picture may still be
        // loading once they are done.
        WaitFor(() => _view.AutographPreloadCount == 0 && !_view.IsLoading(), "the card's picture and overlays loading");
        Host.StepFrames(2);
    }
}
