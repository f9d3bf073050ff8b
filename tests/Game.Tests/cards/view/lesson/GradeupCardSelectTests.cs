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
