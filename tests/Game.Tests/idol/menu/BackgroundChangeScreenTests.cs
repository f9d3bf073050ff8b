/*
 * Checks how the background change screen lists, marks and selects backgrounds under the Normal,
 * Time and Random kinds, mostly by calling its click handlers directly. SelectedContentIdList is
 * the selection being edited, Shown gives the grid's order with the current backgrounds at the
 * head, and Row finds the thumbnail of an id. Ticks in the Random kind change the selection at
 * once, while an applied set or a new kind takes effect only after the server's answer. The last
 * test needs no screen and drives BackgroundCrossFade on objects of its own.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.Idol;

namespace Game.Tests.Idol.Menu;

/// <summary>The background change screen's grid, selection, random panel and set, filter, kind change and cross-fade.</summary>
public sealed class BackgroundChangeScreenTests : BackgroundChangeTest
{
    private const string RandomPath = "/idol/setSelectedBackgroundImageRandom";

    [Fact]
    public void ATimeBackgroundChosenTwiceStandsTwiceAtTheHeadAndAPressDoesNothing()
    {
        Open(BackgroundType.Time);

        // Two times of day share one background, so it fills two places at the head and the night
        // one takes the third. The fourth thumbnail is the first of the ordinary grid and is
        // unmarked.
        Assert.Equal([LackingEffect, LackingEffect, SystemNight], Shown().Take(3));
        Assert.Equal([true, true, true, false], Screen.ThumbnailList.Take(4).Select(adaptor => adaptor.SelectedMark));

        Screen.OnClickThumbnail(Row(LackingEffect));
        // A few frames pass so that a dialog opening with a delay would be seen.
        Frames(5);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Theory]
    [InlineData(BackgroundType.Normal)]
    [InlineData(BackgroundType.Time)]
    [InlineData(BackgroundType.Random)]
    public void AnUnownedBackgroundOpensItsHintAndChangesNothing(BackgroundType type)
    {
        Open(type);
        // A copy is taken, because comparing the screen's own list with itself would hide a
        // change.
        var selection = Screen.SelectedContentIdList.ToList();

        Screen.OnClickThumbnail(Row(Lacked));
        var hint = DialogDriver.Top!;
        Host.Settle(hint);

        Assert.Equal((HomeBackgroundDM.BackgroundHintTitle, Row(Lacked).ValueObject.Hint), (hint.Title(), hint.Message()));
        Assert.Equal(selection, Screen.SelectedContentIdList);
        Assert.False(Row(Lacked).SelectedMark);
    }

    [Fact]
    public void LeavingTheRandomKindFadesItsPanelOutAndNormalToTimeLeavesItHidden()
    {
        Open(BackgroundType.Random);
        Assert.True(Screen.IsRandomPanelShown);

        Screen.SetupLayout(BackgroundType.Normal);
        // The flag is already false right after the layout call, with no frame stepped for the
        // fade.
        Assert.False(Screen.IsRandomPanelShown);

        // Neither of these kinds uses the random panel, so the switch must not bring it back.
        Screen.SetupLayout(BackgroundType.Time);
        Assert.False(Screen.IsRandomPanelShown);
    }

    [Fact]
    public void AnEmptyRandomSetTintsTheApplyButtonAndSendsNothingUntilABackgroundIsTicked()
    {
        Open(BackgroundType.Random);
        Assert.Equal([Permanent, LackingEffect], Screen.SelectedContentIdList);

        // Both backgrounds start ticked, so these two clicks untick them and leave the set empty.
        Screen.OnClickThumbnail(Row(Permanent));
        Screen.OnClickThumbnail(Row(LackingEffect));
        Assert.Empty(Screen.SelectedContentIdList);
        Assert.False(Screen.ApplyRandomButton!.IsEnableColor);

        // Pressed with an empty set; the request count at the end shows whether this press sent
        // anything.
        Screen.OnClickRandomEnterButton();

        Screen.OnClickThumbnail(Row(LackingEffect));
        Assert.True(Screen.ApplyRandomButton.IsEnableColor);
        Screen.OnClickRandomEnterButton();
        // The wait is on the applied set, since SelectedContentIdList already held the background
        // from the tick and would not prove an answer.
        AwaitAnswer(() => Screen.CurrentRandomBackgroundIdList.SequenceEqual([LackingEffect]), "the random set");
        Assert.Equal([LackingEffect], Screen.SelectedContentIdList);
        // The one request is the second press's: the first sent nothing.
        Assert.Equal(1, Sent(RandomPath));
    }

    [Fact]
    public void AFilterThatHidesTheCurrentBackgroundStillListsItFirst()
    {
        Open(BackgroundType.Normal);
        // Stands in for the filter dialog's result: the flag says to apply the query, and the
        // query keeps only backgrounds without an effect.
        var parameter = new Memory();
        parameter.Set(FilterDialogItem.ShouldFilterParamKey, true);
        parameter.Set(FilterDialogItem.QueryParamKey, new FilterSorterQuery(
            new() { [FilterCondType.BackgroundHasEffect] = [new BackgroundHasEffectFilterCondition(BackgroundHasEffectFilterCond.NoneEffect)] },
            new SorterInfoCondition(SortCond.BackgroundDefault),
            SortOrder.Asc));

        Screen.FilterCallback(parameter);

        Assert.Equal(Permanent, Shown()[0]);
        Assert.True(Row(Permanent).SelectedMark);
        // The head is skipped because the current background stays there although the filter would
        // hide it; the rest must obey the filter.
        Assert.DoesNotContain(Screen.ThumbnailList.Skip(1), adaptor => adaptor.ValueObject.EffectAssetPath.Length > 0);
    }

    [Fact]
    public void SelectAllTicksTheOwnedInGridOrderAndClearAllUnticksThemLeavingTheUnownedAlone()
    {
        Open(BackgroundType.Random);
        // The unowned background is marked by hand, so that a clear which touched it would show in
        // the last assertion.
        Row(Lacked).SetSelectedMark(true);

        Screen.OnClickAllCheckButton();
        var owned = Screen.ThumbnailList.Where(adaptor => adaptor.ValueObject.Owned).Select(adaptor => adaptor.ValueObject.Id).ToList();
        // The comparison is ordered, so the selection must follow the grid and not merely hold the
        // same ids.
        Assert.Equal(owned, Screen.SelectedContentIdList);
        Assert.True(Screen.AllCheckToggle!.IsOn);
        Assert.True(Screen.ThumbnailList.Where(adaptor => adaptor.ValueObject.Owned).All(adaptor => adaptor.SelectedMark));

        // The same button clears when everything owned is ticked; the selection, the toggle and
        // the apply button's colour must change together.
        Screen.OnClickAllCheckButton();
        Assert.Equal((0, false, false), (Screen.SelectedContentIdList.Count, Screen.AllCheckToggle.IsOn, Screen.ApplyRandomButton!.IsEnableColor));
        Assert.DoesNotContain(Screen.ThumbnailList, adaptor => adaptor.ValueObject.Owned && adaptor.SelectedMark);
        Assert.True(Row(Lacked).SelectedMark);
    }

    [Fact]
    public void AKindChangeIsSentThenTheScreenIsLaidOutAndReloadedForIt()
    {
        Open(BackgroundType.Normal);
        var parameter = new Memory();
        parameter.Set(BackgroundTypeChangeDialogItem.BackgroundTypeParamKey, BackgroundType.Time);

        // The dialog's answer is passed in directly, so the test covers only what the screen does
        // after Yes.
        Screen.OnBackgroundTypeChosen(CommonDialog.ButtonType.Yes, parameter);
        AwaitAnswer(() => Screen.CurrentBackgroundType == BackgroundType.Time, "the kind change");

        Assert.Equal(BackgroundType.Time, Entry.CurrentIdol!.BackgroundType);
        // The selection was the normal background before, so these three ids show that it was
        // reloaded for the new kind.
        Assert.Equal([LackingEffect, LackingEffect, SystemNight], Screen.SelectedContentIdList);
        Assert.Equal([LackingEffect, LackingEffect, SystemNight], Shown().Take(3));
    }

    [Fact]
    public void TheCrossFadeSetsTheNewPictureAtOnceWhileNoneIsShownAndLaysTheOldOneOverItOtherwise()
    {
        var background = new SceneObject("Background");
        var shown = background.AddComponent<RawImage>();
        var fade = new SceneObject("Fade").AddComponent<FadeImage>();
        // The fade starts inactive, so its active state later tells whether a cross-fade began.
        fade.SceneObject.SetActive(false);
        var changes = new List<Texture2D>();
        var first = new Texture2D(4, 4);

        // The RawImage has no texture yet, so there is nothing to fade from: the callback gets the
        // picture at once and the fade stays off.
        BackgroundCrossFade.Start(fade, (RectTransform)background.Transform, first, changes.Add);
        Assert.Equal([first], changes);
        Assert.False(fade.SceneObject.ActiveSelf);

        // The callback only records pictures, so the test has to put the first one on the image
        // itself before the second change.
        shown.Texture = first;
        var second = new Texture2D(4, 4);
        BackgroundCrossFade.Start(fade, (RectTransform)background.Transform, second, changes.Add);
        // The new picture is set straight away in this case too; the fade lies over it carrying
        // the old texture, which is checked by reference.
        Assert.Equal([first, second], changes);
        Assert.True(fade.SceneObject.ActiveSelf);
        Assert.Same(first, fade.Sprite!.Texture);
    }
}
