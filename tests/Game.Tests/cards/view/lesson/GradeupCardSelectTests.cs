using System.Numerics;
using Engine;
using Game.Tests.View.Dialog;
using Tolvane.DM.Dbapi;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using UserCard = Wendrel.Structure.UserCard;

namespace Game.Tests.Cards.View.Lesson;

/// <summary>The hub's special-lesson panel over loopback for the showcase player: the star row, the preview, the confirmation, the effect and the reward.</summary>
public sealed class GradeupCardSelectTests : CardScreenTest
{
    private static GradeupCardSelect Panel => Hub.SpecialLesson!;

    /// <summary>
    /// The star row for the top grade, the grade and the grade after, counted from 0, and which of its three places show
    /// each look ("abp": active, blank, preview; "m": max).
    /// </summary>
    public static TheoryData<int, int, int, string[]> Stars => new()
    {
        // Grade 2 of 4 with one grade-1 material: one active, one preview, one blank only.
        { 3, 1, 2, ["ab", "bp", "b"] },
        { 3, 1, 1, ["ab", "b", "b"] },
        { 3, 0, 3, ["bm", "bm", "bm"] },
        { 3, 3, 3, ["bm", "bm", "bm"] },
        { 2, 0, 1, ["bp", "b", string.Empty] },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void TheStarRowShowsEachLookByScale(int maxRank, int currentRank, int nextRank, string[] looks)
    {
        var (row, lists) = StarRow(3);

        row.Setup(maxRank, currentRank, nextRank);

        for (var i = 0; i < 3; i++)
        {
            var shown = string.Concat(new[] { ('a', lists[1][i]), ('b', lists[0][i]), ('m', lists[2][i]), ('p', lists[3][i]) }.Where(pair => GradeupStar.IsShown(pair.Item2)).Select(pair => pair.Item1));
            Assert.Equal(looks[i], shown);
        }
    }

    [Fact]
    public void ASpecialLessonPreviewsConfirmsSendsSettlesTheCardAndShowsTheReward()
    {
        LogInAsShowcase();
        var (card, material) = BaseWithFreeCopy();
        OpenHub(card.Id, LessonType.SpecialLesson);
        Assert.Equal([false, true, false], Hub.Panels.Select(panel => panel!.ActiveSelf));
        var cell = Panel.Adaptors.Single(each => ((Tolvane.DM.CardThumbnail)each.ValueObject.Data!).UserCardId == material.Id);

        Panel.OnClickCard(cell);

        Assert.True(cell.SelectedMark);
        Assert.Equal(card.Grade - 1 + material.Grade, Panel.Preview!.GradeAfter);
        Assert.Equal(Tolvane.Extends.UIColor.ColorType.PosiPink.GetColor(), Panel.PreviewMaxLevelText!.Color);

        Panel.CardListExecuteButton!.ExecuteButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var confirm = DialogDriver.Top!;
        Host.Settle(confirm);
        var item = Assert.IsType<GradeupConfirmDialogItem>(confirm.ItemBase);
        var warnings = CardGradeupDM.GetCardGradeupWarnings(card.Id, [material.Id]);
        // The trained material warns in the lesson's colour.
        Assert.True(material.Exp > 0 && MedalDM.IsOpenMedalLessonSpeciallesson);
        Assert.Equal(LocaleDM.GetText("card", "card_levelup_warning_enhanced", MConstant.WarningStringColor), warnings[^1]);
        Assert.Equal(GradeupConfirmDialogItem.Heights[warnings.Count], ((Engine.UI.RectTransform)item.Transform).SizeDelta.Y);
        Assert.Single(item.Thumbnails);
        var grade = card.Grade;
        Host.Press(confirm, CommonDialog.ButtonType.Yes);

        RunUntilWithServer(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: GradeupEffect { CardCopy.ActiveSelf: true } }, "the grade-up effect");
        var dialog = (UISimpleEffectDialog)DialogDriver.TopDialog!;
        var effect = (GradeupEffect)dialog.ItemBase!;
        Assert.True(CardStatusDM.Held(UserDM.UserCardById, card.Id).Grade > grade);
        Assert.False(UserDM.UserCardById.ContainsKey(material.Id));
        Assert.InRange(effect.CardCopy!.Transform.LocalScale.X, 1.1f, 1.2f);
        Host.Advance(1100);
        Assert.Equal(Vector3.One with { Z = 1f }, effect.CardCopy.Transform.LocalScale);

        dialog.TapButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => DialogDriver.TopDialog is RewardDialog, "the reward popup");
        Assert.DoesNotContain(Panel.Adaptors, each => ((Tolvane.DM.CardThumbnail)each.ValueObject.Data!).UserCardId == material.Id);
    }

    /// <summary>
    /// The confirmation's height by its warning lines, over a rare base (top grade 3) and one copy: the first line always
    /// shows; a material above grade 1, a sum above the top grade and a trained material each add one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1, 482f)]
    [InlineData(1, 1, 100, 2, 508f)]
    [InlineData(2, 2, 0, 3, 534f)]
    [InlineData(2, 2, 100, 4, 560f)]
    public void TheConfirmationIsAsTallAsItsWarningLinesNeed(int baseGrade, int materialGrade, int materialExp, int lines, float height)
    {
        LogInAs([], Game.Tests.Cards.Lesson.LessonFixture.Card(11, 100003, grade: baseGrade), Game.Tests.Cards.Lesson.LessonFixture.Card(12, 100003, grade: materialGrade, exp: materialExp));
        Assert.True(MedalDM.IsOpenMedalLessonSpeciallesson);
        OpenHub(11, LessonType.SpecialLesson);
        Panel.OnClickCard(Cell(12));

        Panel.CardListExecuteButton!.ExecuteButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var confirm = DialogDriver.Top!;
        Host.Settle(confirm);

        var item = Assert.IsType<GradeupConfirmDialogItem>(confirm.ItemBase);
        Assert.Equal(lines, item.WarningText!.Text.Split('\n').Length);
        Assert.Equal(height, ((Engine.UI.RectTransform)item.Transform).SizeDelta.Y);
    }

    /// <summary>Before the medal rules a base at its top grade may still take a copy: no effect plays, the reward shows at once.</summary>
    [Fact]
    public void ABaseAtItsTopGradeGoesStraightToTheReward()
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(ContentBuilder.Master.CardSample.MedalRuleOpensAt - 86400);
        LogInAs([], Game.Tests.Cards.Lesson.LessonFixture.Card(11, 100003, grade: 3), Game.Tests.Cards.Lesson.LessonFixture.Card(12, 100003));
        Assert.True(CardGradeupDM.IsMaxGrade(11));
        OpenHub(11, LessonType.SpecialLesson);
        Panel.OnClickCard(Cell(12));
        Panel.CardListExecuteButton!.ExecuteButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var confirm = DialogDriver.Top!;
        Host.Settle(confirm);
        Host.Press(confirm, CommonDialog.ButtonType.Yes);

        var effects = 0;
        RunUntilWithServer(() => (effects += DialogDriver.TopDialog is UISimpleEffectDialog ? 1 : 0) >= 0 && DialogDriver.TopDialog is RewardDialog, "the reward popup");

        Assert.Equal(0, effects);
        Assert.False(UserDM.UserCardById.ContainsKey(12));
        Assert.Equal(3, UserDM.UserCardById[11]!.Grade);
        Assert.DoesNotContain(Panel.Adaptors, each => ((Tolvane.DM.CardThumbnail)each.ValueObject.Data!).UserCardId == 12);
    }

    /// <summary>
    /// The card's copy, as large as the card is shown, settles from 1.2 times its size and clear to its size and opaque
    /// in one second; only a tap closes it, never before a tenth of a second, taking the copy and the effect with it.
    /// </summary>
    [Fact]
    public void TheGradeUpEffectSettlesTheCardsCopyInASecondAndOnlyATapClosesIt()
    {
        LogInAsShowcase();
        var card = new SceneObject("Card");
        card.Transform.SetParent(Tolvane.View.Common.Canvas.ForefrontCanvas.Instance.Transform, false);
        var rect = card.AddComponent<Engine.UI.RectTransform>();
        (rect.SizeDelta, rect.LocalScale) = (new Vector2(240f, 336f), new Vector3(0.5f, 0.5f, 1f));
        card.AddComponent<Engine.UI.Image>();
        var closed = 0;

        UISimpleEffectDialog.SuspendOrOpen<GradeupEffect>(GradeupEffect.CreateParameter(card, "idol01", null), () => closed++);
        Host.RunUntil(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: GradeupEffect { CardCopy.ActiveSelf: true } }, 120, "the effect's start");
        var dialog = (UISimpleEffectDialog)DialogDriver.TopDialog!;
        var effect = (GradeupEffect)dialog.ItemBase!;
        var copy = effect.CardCopy!;
        Assert.True(effect.Effect!.ActiveSelf);
        Assert.Equal(new Vector2(120f, 168f), ((Engine.UI.RectTransform)copy.Transform).SizeDelta);
        var (scale, alpha) = Look(copy);
        Assert.Equal(1.2f, scale, 0.01f);
        Assert.Equal(0f, alpha, 0.05f);

        dialog.TapButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.Advance(500);
        Assert.True(dialog.IsOpen());
        var (midScale, midAlpha) = Look(copy);
        Assert.InRange(midScale, 1.01f, 1.19f);
        Assert.InRange(midAlpha, 0.05f, 0.95f);

        Host.Advance(600);
        Assert.Equal((1f, 1f), Look(copy));
        Host.Advance(5000);
        Assert.True(dialog.IsOpen());

        dialog.TapButton.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.Advance(1000);
        Assert.False(dialog.IsOpen());
        Assert.Equal(1, closed);
        Assert.False(SceneObject.IsAlive(copy) || SceneObject.IsAlive(effect.Effect));
        Assert.True(SceneObject.IsAlive(card));
    }

    // The copy's uniform scale and the alpha its picture is drawn with.
    private static (float Scale, float Alpha) Look(SceneObject copy)
    {
        var scale = copy.Transform.LocalScale;
        Assert.Equal(scale.X, scale.Y);
        return (MathF.Round(scale.X, 3), MathF.Round(copy.GetComponent<Engine.UI.Image>()!.Color.A, 3));
    }

    private static Tolvane.View.Common.Scroll.SelectableAdaptor<Tolvane.View.Common.Card.CardThumbnailObject> Cell(int userCardId) =>
        Panel.Adaptors.Single(each => ((Tolvane.DM.CardThumbnail)each.ValueObject.Data!).UserCardId == userCardId);

    private static (GradeupStar Row, SceneObject[][] Lists) StarRow(int count)
    {
        var node = new SceneObject("Stars");
        node.SetActive(false);
        var lists = Enumerable.Range(0, 4).Select(look => Enumerable.Range(0, count).Select(i => new SceneObject($"Star{look}{i}")).ToArray()).ToArray();
        var row = node.AddComponent<GradeupStar>();
        (row.BlankStars, row.ActiveStars, row.MaxStars, row.PreviewStars) = (lists[0], lists[1], lists[2], lists[3]);
        node.SetActive(true);
        return (row, lists);
    }

    // A card below its top grade with a copy free to use whose grade the base can still take.
    private static (UserCard Base, UserCard Material) BaseWithFreeCopy()
    {
        var decks = SampleFacts.ShowcaseCards.Decks.SelectMany(deck => deck).OfType<int>().ToHashSet();
        var cards = UserDM.UserCardById.Values.OfType<UserCard>().ToList();
        return cards.Where(each => !CardGradeupDM.IsNormalCard(each.Id) && !CardGradeupDM.IsMaxGrade(each.Id))
            .SelectMany(each => cards.Where(copy => copy.CardMasterId == each.CardMasterId && copy.Id != each.Id && !decks.Contains(copy.Id) && !copy.IsLock
                && each.Grade + copy.Grade <= CardGradeupDM.GetMaxGrade(each.Id)).Select(copy => (each, copy)))
            .First();
    }
}
