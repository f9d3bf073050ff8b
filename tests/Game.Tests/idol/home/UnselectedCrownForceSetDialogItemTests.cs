/*
 * Opens the crown dialog from parameters taken out of a logged-in user's data and reads back what
 * it shows. The constructor installs the content, scheduler, font and event system that the dialog
 * runs on, then logs in a user with one unselected crown and derives the parameters from it. Each
 * case changes only the ability type before opening, lets the dialog settle, inspects the rows and
 * closes it with its button.
 */
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;
using Wendrel.Structure;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Idol.Home;

/// <summary>The dialog of a crown set on a card without a chosen one, on its built-in template, over the gold crown of the first ability (+300).</summary>
public sealed class UnselectedCrownForceSetDialogItemTests : ClientStateTest
{
    /// <summary>
    /// Belongs to one test case, which may therefore change it freely.
    /// </summary>
    private readonly HomeDM.UnselectedCrownForceSetDialogParam _crown;

    public UnselectedCrownForceSetDialogItemTests()
    {
        new IdolRecordTables(Db).Open();
        HomeContent.Install();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var model = CompleteUserModel.With(new UserStatus { TutorialEndAt = 1, FavoriteIdolId = 1 });
        model.UserCardById![1] = new UserCard { Id = 1, CardMasterId = SampleFacts.StarterFacts.FirstCardMasterId };
        // The unselected status is what makes this crown a candidate for the dialog.
        model.UserCardCrownById![102] = new UserCardCrown { CardCrownId = 102, CrownAbilityId = 4, Status = CrownChallengeStatus.Unselected };
        LogIn(model);
        // Must follow the login, since it searches the logged-in user's crowns; without the row
        // above there would be nothing to open.
        _crown = HomeDM.GetUnselectedCrownForceSetDialogParam()!;
        (_crown.Title, _crown.Message, _crown.YesButtonText) = ("クラウン獲得", "クラウンがセットされました。", "OK");
        Host.StepFrame();
    }

    public static TheoryData<int, bool[]> Abilities => new()
    {
        { 1, [true, false, false] },
        { 2, [false, true, false] },
        { 3, [false, false, true] },
        // A type of no row leaves every row hidden.
        { 4, [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Abilities))]
    public void OnlyTheRowOfTheCrownsAbilityShowsWithItsTextAndTheDialogClosesOnYes(int ability, bool[] shown)
    {
        // Only the type is replaced, so the bonus stays that of the crown in the data and each
        // visible row is expected to read +300.
        _crown.AbilityType = (CardAbilityType)ability;
        var closed = new List<ButtonType>();

        UnselectedCrownForceSetDialogItem.Open(_crown, (button, _) => closed.Add(button));
        Host.StepFrames(2);
        var dialog = Assert.IsType<CommonDialog>(DialogDriver.TopDialog);
        Host.Settle(dialog);
        var item = Assert.IsType<UnselectedCrownForceSetDialogItem>(dialog.ItemBase);

        Assert.Equal(shown, new[] { item.Ability1!.ActiveSelf, item.Ability2!.ActiveSelf, item.Ability3!.ActiveSelf });
        var texts = new[] { item.Ability1Text!, item.Ability2Text!, item.Ability3Text! };
        // Limited to the visible rows; for type 4 there are none, and the check passes over an
        // empty set.
        Assert.All(texts.Where((_, i) => shown[i]), text => Assert.Equal("+300", text.Text));
        Assert.Equal((_crown.Title, _crown.Message), (dialog.Title(), item.MessageText!.Text));
        Assert.Equal([ButtonType.Yes], dialog.ShownButtons().Select(button => button.Type));

        Host.Press(dialog, ButtonType.Yes);
        // Exactly one entry: the callback runs once and carries the pressed button.
        Assert.Equal([ButtonType.Yes], closed);
    }
}
