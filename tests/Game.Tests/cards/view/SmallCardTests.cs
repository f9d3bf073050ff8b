/*
 * Loads the small card from its asset template and checks what its containers, scale and button
 * do. The constructor logs in, installs the content and instantiates the view, and each test then
 * sets a card, a size, the frame layer or a click handler on it. Marks are compared as lists of
 * booleans: Shown builds the expected list with at most one true, and Scales reads the actual one
 * from a container's children.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Card;

namespace Game.Tests.Cards.View;

/// <summary>The built-in small card showing card 100001 with the marks each case gives it.</summary>
public sealed class SmallCardTests : SampleMasterServerTest
{
    private readonly SmallCard _view;

    public SmallCardTests()
    {
        LogInAsShowcase();
        CardSceneContent.Install();
        // The template is fetched by its path, so the content is installed before this load.
        _view = AssetLoader.Load<SceneObjectTemplate>(AssetPath.SmallCardPath).Instantiate().GetComponent<SmallCard>()!;
        Host.StepFrame();
    }

    /// <summary>Rarity, attribute and idol, and the rarity, attribute and name plate children then shown (-1: none).</summary>
    public static TheoryData<CardRarity, LiveAttribute, int, int, int, int> Marks => new()
    {
        { CardRarity.SuperRare, (LiveAttribute)2, 4, 2, 1, 3 },
        { CardRarity.Normal, (LiveAttribute)1, 1, 0, 0, 0 },
        { CardRarity.UltraRare, (LiveAttribute)3, 11, 3, 2, 10 },
        { (CardRarity)25, (LiveAttribute)4, 12, -1, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void TheMarksAreTheChildrenAtTheValuesPositionsAndTheRestHideByScale(CardRarity rarity, LiveAttribute attribute, int idol, int rarityChild, int attributeChild, int plate)
    {
        // Attributes and idols count from 1 and children from 0, so idol 4 shows plate 3 and idol
        // 11 plate 10. Idol 12 lies past the eleven plates, and rarity 25 and attribute 4 have no
        // child either, so those expect every child hidden.
        var card = Image(rarity, attribute, idol);

        _view.SetCardImage(card);

        Assert.Equal(Shown(4, rarityChild), Scales(_view.RarityFrameContainer!));
        Assert.Equal(Shown(4, rarityChild), Scales(_view.RarityIconContainer!));
        Assert.Equal(Shown(3, attributeChild), Scales(_view.LiveAttributeContainer!));
        Assert.Equal(Shown(11, plate), Scales(_view.NameImageContainer!));
        Assert.Equal(card.SmallCardBromideAssetPath, _view.GetCurrentImagePath());
    }

    [Fact]
    public void TheSizeScalesTheWholeCardAndTheAttributeKeepsItsOwnScale()
    {
        var height = ((RectTransform)_view.Transform).SizeDelta.Y;

        // Half the height gives a scale of 0.5 on all axes; the width of 10 has no effect on the
        // result.
        _view.SetSize(new Vector2(10f, height / 2));
        _view.ResizeAttributeContainer(new Vector3(0.8f, 0.8f, 0.8f));

        Assert.Equal(new Vector3(0.5f), _view.Transform.LocalScale);
        // The attribute's scale is divided by the card's, 0.8 / 0.5 = 1.6, so it appears at 0.8
        // whatever the card's size.
        Assert.Equal(new Vector3(1.6f), _view.LiveAttributeContainer!.Transform.LocalScale);
    }

    [Fact]
    public void TheFrameLayerShowsTheContainersAskedForAndLeavesTheRarityIcon()
    {
        _view.IsFrameUiEnabled = false;

        // The flags stand for the rarity frame, the attribute and the name plate, in that order.
        // The call also turns the disabled frame layer back on.
        _view.ShowFrameUi(false, true, false);

        Assert.True(_view.IsFrameUiEnabled);
        Assert.Equal((false, true, false, true),
            (_view.RarityFrameContainer!.ActiveSelf, _view.LiveAttributeContainer!.ActiveSelf, _view.NameImageContainer!.ActiveSelf, _view.RarityIconContainer!.ActiveSelf));
    }

    [Fact]
    public void ATapReportsTheCardsIdOnlyWithAHandler()
    {
        var tapped = new List<int>();
        _view.SetCardImage(Image(CardRarity.Rare, (LiveAttribute)1, 1));
        Assert.False(_view.Button!.IsEnableColor);

        _view.SetClickEvent(tapped.Add);
        _view.Button.Execute(InputEventType.OnClick);
        // With a null handler the second click reports nothing, so the id is recorded once, and
        // the button's colour flag is off as before.
        _view.SetClickEvent(null);
        _view.Button.Execute(InputEventType.OnClick);

        Assert.Equal([100001], tapped);
        Assert.False(_view.Button.IsEnableColor);
    }

    private static CardImage Image(CardRarity rarity, LiveAttribute attribute, int idol) =>
        new(100001, CardImageStep.Step1, false) { Rarity = rarity, LiveAttribute = attribute, IdolId = idol };

    private static IEnumerable<bool> Shown(int count, int child) => Enumerable.Range(0, count).Select(i => i == child);

    /// <summary>
    /// A child counts as shown at a scale of exactly one; its active flag is not looked at.
    /// </summary>
    private static IEnumerable<bool> Scales(SceneObject container) => container.Children.Select(child => child.Transform.LocalScale == Vector3.One);
}
