/*
 * Tests the choice list and the thumbnail by playing scripts in an engine with its user interface.
 * A script adds choices, frames bring the list up, and OnClick on an item or OnClickScreen plays
 * the reader's part. Record then shows where the script went, while the Select wait and the
 * panel's active state show whether a choice is still pending.
 */
using Engine.Rendering;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Engine;

public sealed class AdvSelectManagerTests : NovelUiTest
{
    [Fact]
    public void TwoChoicesShowTogetherAndTheLineAfterThemRunsOnlyAfterAChoice()
    {
        var engine = Play(Lines("#s", "select ||左へ行く|| left", "select ||右へ行く|| right", "rec after", "#left", "rec left", "#right", "rec right"), Setting());
        Host.StepFrame();
        Host.StepFrame();

        Assert.Equal(["左へ行く", "右へ行く"], Select.Items.Select(item => item.Text!.Text));
        Assert.True(Select.SceneObject.ActiveSelf);
        Assert.Empty(Record);
        // A click on the screen must not count as a choice, so the Select wait survives it and
        // nothing is recorded.
        engine.UIManager.OnClickScreen();
        Host.StepFrame();
        Assert.Empty(Record);

        // The item's own click jumps to scene right. The jump passes over the line after the
        // choices, so right is the only word recorded, and the list, panel and wait are all
        // cleared.
        Select.Items[1].OnClick();
        Host.StepFrame();
        Assert.Equal(["right"], Record);
        Assert.Empty(Select.Items);
        Assert.False(Select.SceneObject.ActiveSelf);
        Assert.False(engine.StatusManager.State.IsWait(AdvPlayStateManager.PlayState.Select));
    }

    [Fact]
    public void TheLastChoiceOfASceneWaitsEvenWithNothingAfterItAndAnUnknownSceneGoesOnAfterTheChoices()
    {
        var engine = Play(Lines("#s", "select a nowhere", "select b nowhere"), Setting());
        Host.StepFrame();
        // No command follows to trigger the display, and the scenario must not end while choices
        // are open.
        Assert.Equal(2, Select.Items.Count);
        Assert.True(engine.IsPlaying);

        Select.Items[0].OnClick();
        // The chosen scene does not exist, so the script continues after the choices and runs out.
        RunToEnd(engine);
    }

    [Fact]
    public void WithoutAChoiceTemplateAChoiceAddsNothing()
    {
        // A plain AdvEngineSetting carries no choice template, so the select line must neither add
        // an item nor set a wait that nobody could release.
        var engine = Play(Lines("#s", "select a left", "rec after", "#left", "rec left"), new AdvEngineSetting());
        StepUntil(() => Record.Contains("after"), "the line after the choice");

        Assert.Empty(Select.Items);
        Assert.False(engine.StatusManager.State.IsWait(AdvPlayStateManager.PlayState.Select));
    }

    [Fact]
    public void HidingTheWindowHidesTheChoicesAndShowingItBringsThemBack()
    {
        var engine = Play(Lines("#s", "select a left", "#left", "rec left"), Setting());
        Host.StepFrame();
        engine.UIManager.OnHideWindow();
        Assert.False(Select.SceneObject.ActiveSelf);

        // With the window hidden, the click only brings it back together with its choices and does
        // not pick one.
        engine.UIManager.OnClickScreen();
        Assert.True(Select.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AThumbnailLoadsShowsAndHidesAndAWindowWithoutOneIgnoresIt()
    {
        var picture = Sprite.Create(new Texture2D(2, 2));
        Files.AddAsset("pic", picture);
        // Loading alone makes the picture visible. The later show comes after changewindow 2, so
        // it must not switch the first window's thumbnail on again.
        var engine = Play(Lines("#s", "thumbnail pic", "rec loaded", "waitclick", "thumbnail show", "thumbnail hide", "rec hidden", "changewindow 2", "thumbnail show", "rec other"), Setting());
        StepUntil(() => Record.Contains("loaded"), "the load");
        Assert.Same(picture, Thumbnail.Image!.Sprite);
        Assert.True(Thumbnail.Image.SceneObject.ActiveSelf);

        engine.UIManager.OnClickScreen();
        StepUntil(() => Record.Contains("other"), "the other window's thumbnail");
        Assert.False(Thumbnail.Image.SceneObject.ActiveSelf);
    }
}
