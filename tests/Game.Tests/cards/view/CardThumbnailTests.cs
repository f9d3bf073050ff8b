/*
 * Applies cards, blanks and bound rows to the normal card thumbnail and checks what it then shows.
 * Data goes from a card through CardThumbnailObject.Generate, which adds the layout of a pattern,
 * to the view, either straight through ApplyValueObject or by RebindAdaptor followed by
 * OnUpdateCell. Some marks are hidden by a zero scale and others by deactivating their node, so a
 * test has to read the right one of the two. The helpers at the end turn a node tree into lists,
 * which lets a reused cell be compared with a fresh one or with its own earlier state.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Game.Tests.Net;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Game.Tests.Cards.View;

/// <summary>The built-in card thumbnail over the showcase player's cards: which marks show, by scale or by activation, for each layout.</summary>
public sealed class CardThumbnailTests : SampleMasterServerTest
{
    private readonly CardThumbnailView _view;

    public CardThumbnailTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        CardSceneContent.Install();
        _view = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath).Instantiate().GetComponent<CardThumbnailView>()!;
    }

    /// <summary>User card 1: ultra-rare, attribute 1, level 50, gold crown, in deck 1. User card 4: normal, no grade. User card 28: super-rare at grade 3 of 4.</summary>
    public static TheoryData<int, CardThumbnailPattern, int, bool, bool, string?> CommonMarks => new()
    {
        // card, pattern, frame shown, attribute shown, crown shown, grade text (none: no grade mark)
        { 1, CardThumbnailPattern.Default, 3, true, true, null },
        { 1, CardThumbnailPattern.ContentBoardSelect, 3, false, false, null },
        { 4, CardThumbnailPattern.SideStory, 0, true, false, null },
        { 28, CardThumbnailPattern.Basic, 2, true, false, "+2" },
    };

    [Fact]
    public void ABlankSlotShowsItsTextAndAnyLaterBlankWithoutTextKeepsIt()
    {
        _view.ApplyValueObject(CardThumbnailObject.Generate(null, CardThumbnailPattern.Default)!, false, false, "空き", false);
        // The second blank passes null for the text, which must leave the earlier text in place
        // and not clear it.
        _view.ApplyValueObject(CardThumbnailObject.Generate(null, CardThumbnailPattern.Default)!, false, false, null, false);

        // Blank and content are swapped by scale: one stands at full size while the other is flat.
        Assert.Equal((Vector3.One, Vector3.Zero), (_view.BlankNode!.Transform.LocalScale, _view.ContentNode!.Transform.LocalScale));
        Assert.Equal("空き", _view.BlankNode.GetComponentInChildren<Engine.UI.Label>()!.Text);
        Assert.False(_view.LockIcon!.ActiveSelf);
    }

    [Fact]
    public void TheMarksFollowTheLayoutAndTheCardsFlags()
    {
        var card = new CardThumbnail(1) { IsLocked = true };

        _view.ApplyValueObject(CardThumbnailObject.Generate(card, CardThumbnailPattern.Default)!, true, true, null, false);
        // The lock and in-deck icons are switched by activation, the grey cover and the selected
        // mark below by scale.
        Assert.Equal((true, true), (_view.LockIcon!.ActiveSelf, _view.InDeckIcon!.ActiveSelf));
        Assert.Equal((Vector3.One, Vector3.One), (_view.GrayCover!.Transform.LocalScale, _view.SelectedMark!.Transform.LocalScale));
        Assert.Equal("Lv.50", _view.Info!.Text);

        // The expend pattern keeps the in-deck mark for expendable cards only; the basic pattern shows neither.
        card.IsExpendable = false;
        // The same card object is applied again, so a mark left over from the first call would
        // show here. The two false arguments must flatten the cover and the selected mark.
        _view.ApplyValueObject(CardThumbnailObject.Generate(card, CardThumbnailPattern.Expend)!, false, false, null, false);
        Assert.Equal((true, false), (_view.LockIcon.ActiveSelf, _view.InDeckIcon.ActiveSelf));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (_view.GrayCover.Transform.LocalScale, _view.SelectedMark.Transform.LocalScale));
        _view.ApplyValueObject(CardThumbnailObject.Generate(card, CardThumbnailPattern.Basic)!, false, false, null, false);
        Assert.Equal((false, false), (_view.LockIcon.ActiveSelf, _view.InDeckIcon.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(CommonMarks))]
    public void FrameAttributeCrownAndGradeShowByScale(int userCardId, CardThumbnailPattern pattern, int frame, bool showsAttribute, bool crown, string? grade)
    {
        var card = new CardThumbnail(userCardId);
        // Attributes count from 1 and the drawn marks from 0, so attribute 1 is mark 0. When the
        // layout leaves the attribute out, -1 stands for no mark drawn.
        var attribute = showsAttribute ? (int)card.Attribute - 1 : -1;

        _view.ApplyValueObject(CardThumbnailObject.Generate(card, pattern)!, false, false, null, false);

        Assert.Equal((frame, attribute), (ThumbnailMarks.Drawn(_view.RarityFrame), ThumbnailMarks.Drawn(_view.AttributeMark)));
        Assert.Equal(crown, Shown(_view.Crown!.SceneObject));
        Assert.Equal(grade is not null, Shown(_view.Rank));
        if (grade is not null)
        {
            // The text gives the steps above the first grade: user card 28 at grade 3 reads +2.
            Assert.Equal(grade, _view.RankText!.Text);
        }
    }

    [Fact]
    public void ALightThumbnailPrefersTheCrownThenTheTopGradeThenTheGrade()
    {
        var objectOf = (ICardThumbnail card) => CardThumbnailObject.Generate(card, CardThumbnailPattern.Basic)!;

        // Grade 5 would earn the top grade mark, but the crown in the last argument takes its
        // place.
        _view.ApplyValueObject(objectOf(new CardThumbnailLite(100001, 10, CardImageStep.Step1, 5, 1)), false, false, null, false);
        Assert.Equal((true, false, false), (Shown(_view.Crown!.SceneObject), Shown(_view.MaxRank), Shown(_view.Rank)));
        Assert.Equal(CrownType.Silver, _view.Crown.Shown);

        // The same card without a crown falls back to the top grade mark, and the plain grade mark
        // stays hidden.
        _view.ApplyValueObject(objectOf(new CardThumbnailLite(100001, 10, CardImageStep.Step1, 5, null)), false, false, null, false);
        Assert.Equal((false, true, false), (Shown(_view.Crown.SceneObject), Shown(_view.MaxRank), Shown(_view.Rank)));

        // Grade 1 has no step to show, so all three marks are hidden.
        _view.ApplyValueObject(objectOf(new CardThumbnailLite(100001, 10, CardImageStep.Step1, 1, null)), false, false, null, false);
        Assert.Equal((false, false, false), (Shown(_view.Crown.SceneObject), Shown(_view.MaxRank), Shown(_view.Rank)));
    }

    [Fact]
    public void TheMaximumLevelParticleNeedsATextureAMaxLevelCardAndTheSetting()
    {
        // User card 9 stands at its top level.
        var shown = CardThumbnailObject.Generate(new CardThumbnail(9), CardThumbnailPattern.Default)!;
        using var particle = new Engine.Rendering.RenderTexture(256, 256);
        var enabled = true;
        // The lambda reads the local variable at each call, so changing it later is enough to
        // change the setting.
        _view.IsMaxLevelEffectEnabled = () => enabled;

        // The card is at its top level and the setting is on, so the missing texture alone keeps
        // the particle off.
        _view.ApplyValueObject(shown, false, false, null, false);
        Assert.False(_view.ParticleTexture!.SceneObject.ActiveSelf);

        // The texture belongs to the value object, so the view sees it only when the object is
        // applied again.
        shown.SetParticleTexture(particle);
        _view.ApplyValueObject(shown, false, false, null, false);
        Assert.True(_view.ParticleTexture.SceneObject.ActiveSelf);

        enabled = false;
        _view.ApplyValueObject(shown, false, false, null, false);
        Assert.False(_view.ParticleTexture.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABoundCellDrawsItsRowWithTheRowsSelectionAndSendsTapsToTheRow()
    {
        var clicks = 0;
        var longPresses = 0;
        // The grey-out rule says yes to whatever it is asked, so the cover must show without any
        // flag being passed to the view.
        var row = new SelectableAdaptor<CardThumbnailObject>(0, CardThumbnailObject.Generate(new CardThumbnail(1), CardThumbnailPattern.Default)!,
            onClick: _ => clicks++, onLongPress: _ => longPresses++, grayOutRule: _ => true);
        row.SetSelectedMark(true);

        _view.RebindAdaptor(row);
        // Rebinding hands over the row, and this call draws it with the row's own selection and
        // grey-out state.
        _view.OnUpdateCell();
        _view.Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        _view.Button.Execute(Sulvex.Components.InputEventType.OnLongPress);

        Assert.Equal((Vector3.One, Vector3.One), (_view.GrayCover!.Transform.LocalScale, _view.SelectedMark!.Transform.LocalScale));
        Assert.Equal((1, 1), (clicks, longPresses));
    }

    [Fact]
    public void ACellGreyedOutByItsLastRowIsClickableWithItsNormalColoursOnceReboundAndAClickableOneStaysSo()
    {
        var clicks = 0;
        var first = new CellAdaptor<CardThumbnailObject>(0, CardThumbnailObject.Generate(new CardThumbnail(1), CardThumbnailPattern.Default)!, onClick: _ => clicks++);
        // The second row adds 10 where the first adds 1, so the total tells which row took the
        // click: 1 for the first, 10 for the second, 11 for both.
        var second = new CellAdaptor<CardThumbnailObject>(1, CardThumbnailObject.Generate(new CardThumbnail(4), CardThumbnailPattern.Default)!, onClick: _ => clicks += 10);
        var button = _view.Button!;
        // With this on, the button's colour state follows Clickable, which makes the greyed look
        // testable.
        button.IsSyncColor = true;
        _view.RebindAdaptor(first);
        // Switched off directly on the button, so the next row meets a cell that its last row left
        // greyed out.
        button.Clickable = false;
        Assert.False(button.IsEnableColor);

        _view.RebindAdaptor(second);
        Assert.Equal((true, true), (button.Clickable, button.IsEnableColor));
        // This time the button is already clickable, and rebinding must leave it so. It also makes
        // the first row the one to receive the click.
        _view.RebindAdaptor(first);
        Assert.Equal((true, true), (button.Clickable, button.IsEnableColor));
        button.Execute(Sulvex.Components.InputEventType.OnClick);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CardsOfEveryRarityAndAttributeInTurnKeepTheCellsTreeAndTakeTheirLooks()
    {
        var kinds = Enum.GetValues<CardRarity>().SelectMany(rarity => new[] { 1, 2, 3 }.Select(attribute => (rarity, attribute: (LiveAttribute)attribute))).ToArray();
        // The last kind is bound before the snapshot, so the loop's first pass already changes
        // from another card.
        Bind(kinds[^1].rarity, kinds[^1].attribute);
        // Tree lists hidden nodes too, with their active and scale states, so a node added,
        // removed, moved or switched would show as a difference.
        var tree = Tree(_view.SceneObject);

        foreach (var (rarity, attribute) in kinds)
        {
            Bind(rarity, attribute);

            // Frames run from 0 to 3 by rarity, and a rarity not named here falls to frame 0.
            var frame = rarity switch { CardRarity.Rare => 1, CardRarity.SuperRare => 2, CardRarity.UltraRare => 3, _ => 0 };
            Assert.Equal((frame, (int)attribute - 1), (ThumbnailMarks.Drawn(_view.RarityFrame), ThumbnailMarks.Drawn(_view.AttributeMark)));
            // Frame and attribute change their looks within the same nodes, so the tree must equal
            // the snapshot after each card.
            Assert.Equal(tree, Tree(_view.SceneObject));
        }

        void Bind(CardRarity rarity, LiveAttribute attribute) =>
            _view.ApplyValueObject(CardThumbnailObject.Generate(new Kind(rarity, attribute), CardThumbnailPattern.Default)!, false, false, null, false);
    }

    [Fact]
    public void ACellReboundFromCardToCardShowsWhatAFreshCellShows()
    {
        // Full cards with a crown, without a grade and with one; light cards at other levels and grades; a blank slot;
        // a card seen before, picked in several orders.
        var rows = new (ICardThumbnail? Card, int Order)[]
        {
            (new CardThumbnail(28), 1), (new CardThumbnail(1), 2), (new CardThumbnail(4), 2),
            (new CardThumbnailLite(100001, 10, CardImageStep.Step1, 2, null), 3), (new CardThumbnailLite(100001, 30, CardImageStep.Step1, 3, null), 3),
            (null, 1), (new CardThumbnailLite(100001, 30, CardImageStep.Step1, 3, null), 12), (new CardThumbnail(28), 1),
        };

        foreach (var (card, order) in rows)
        {
            // A new cell has had no earlier card, so whatever the reused cell keeps from the row
            // before appears as a difference between the two.
            var fresh = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath).Instantiate().GetComponent<CardThumbnailView>()!;
            Bind(_view, card, order);
            Bind(fresh, card, order);

            Assert.Equal(Look(fresh), Look(_view));
            // Read from the label itself, so the order is checked even if the label is hidden and
            // therefore missing from Look.
            Assert.Equal(order.ToString(System.Globalization.CultureInfo.InvariantCulture), _view.SelectedOrderText!.Text);
        }

        static void Bind(CardThumbnailView view, ICardThumbnail? card, int order)
        {
            var row = new SelectableAdaptor<CardThumbnailObject>(0, CardThumbnailObject.Generate(card, CardThumbnailPattern.Default)!);
            // The order is set without the selected mark, and before binding, so that the update
            // finds it on the row.
            row.SetSelectedOrder(order);
            view.RebindAdaptor(row);
            view.OnUpdateCell();
        }
    }

    /// <summary>
    /// Shown means exactly full size; a scale in between counts as hidden.
    /// </summary>
    private static bool Shown(SceneObject? node) => node!.Transform.LocalScale == Vector3.One;

    // What a thumbnail draws: the nodes drawn, under drawn parents, with their texts and text styles.
    private static List<string> Look(CardThumbnailView view) => [.. Drawn(view.SceneObject)];

    private static IEnumerable<string> Drawn(SceneObject node)
    {
        // A hidden node ends the walk, so its children are left out even if they are active
        // themselves.
        if (!node.ActiveSelf || node.Transform.LocalScale == Vector3.Zero)
        {
            return [];
        }

        var style = node.GetComponent<Tolvane.Extends.TextStyle>();
        // Parents come before their children. A node without a label or a text style leaves those
        // places empty, so its name still counts.
        return [$"{node.Name} {node.GetComponent<Engine.UI.Label>()?.Text} {style?.FontSize} {style?.OutlineColor}", .. node.Children.SelectMany(Drawn)];
    }

    // What the drawing list takes of a tree: its nodes in order, which are on and which are scaled flat.
    private static List<(string Name, bool Active, bool Shown)> Tree(SceneObject root) =>
        [(root.Name, root.ActiveSelf, root.Transform.LocalScale != Vector3.Zero), .. root.Children.SelectMany(Tree)];

    // A card of a rarity and an attribute without pictures or values, as only its frame and mark tell cards apart.
    private sealed class Kind(CardRarity rarity, LiveAttribute attribute) : ICardThumbnail
    {
        public int CardId => 0;

        /// <summary>
        /// Built once for the card, so repeated reads give the same image object.
        /// </summary>
        public CardImage Image { get; } = new(0, null, null, null, null, null, false);

        public CardRarity Rarity => rarity;

        public LiveAttribute Attribute => attribute;
    }
}
