using System.Collections;
using System.Numerics;
using Engine;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Raylib_cs;
using Sulvex.NovelKit;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;

namespace Game.Tests.Title;

/// <summary>The clicks a first launch in the real window asks for: the splash, the first start's choice, every prompt, the favourite idol and the title's tap; and the prologue's lines and choice.</summary>
internal static class FirstLaunchTaps
{
    /// <summary>After a click, the frames before the next one, so one click never lands on what the last one opened mid-animation.</summary>
    public const int SettleFrames = 10;

    /// <summary>The active sub-scene of the title once no transition runs; none during a transition.</summary>
    public static string? ActiveSubScene =>
        SceneTransitionManager.Instance.IsTransition ? null : ComponentSearch.FindFirst<Tolvane.View.Title.EntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    /// <summary>The engine of the story scene, once it plays.</summary>
    public static AdvMainEngine? StoryEngine => ComponentSearch.FindFirst<Tolvane.View.Story.StorySubScene>()?.AdvMainEngine;

    /// <summary>Presses and releases the pointer at the engine's screen point (from the bottom left) in one go, then lets the frame that receives both run.</summary>
    public static IEnumerator QuickClick(XTestPointer pointer, Vector2 point)
    {
        var (x, y) = OnDisplay(point);
        pointer.Click(x, y);
        yield return null;
    }

    /// <summary>The X screen's point, from its top left, of the engine's screen point, from the window's bottom left.</summary>
    public static (int X, int Y) OnDisplay(Vector2 point)
    {
        var window = Raylib.GetWindowPosition();
        return ((int)(window.X + point.X), (int)(window.Y + Screen.Height - point.Y));
    }

    /// <summary>One frame of the title's road: the click the screen asks for, named through <paramref name="named"/>, else a frame's wait.</summary>
    public static IEnumerator TitleStep(WindowPlayer player, Action<string> named)
    {
        if (ActiveSubScene == "Splash")
        {
            named("the splash");
            yield return player.ClickAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            yield return WindowPlayer.Frames(SettleFrames);
            yield break;
        }

        var target = Target(out var step);
        if (target is null || !WindowPlayer.IsTopHit(target))
        {
            yield return null;
            yield break;
        }

        named(step);
        yield return player.Click(target, step);
        yield return WindowPlayer.Frames(SettleFrames);
    }

    /// <summary>One click of the prologue once its line is complete: the first choice while the choices wait, else the screen, which moves the story on.</summary>
    public static IEnumerator PrologueStep(WindowPlayer player, AdvMainEngine story)
    {
        var ui = story.UIManager;
        if (story.StatusManager.State.IsWait(AdvPlayStateManager.PlayState.Select) && ui.SelectManager.Items is [{ } first, ..] && WindowPlayer.IsTopHit(first))
        {
            yield return player.Click(first, "the prologue's first choice");
        }
        else if (ui.WindowManager.IsEndShowText && ui.TouchHandler is { } screen && WindowPlayer.IsTopHit(screen))
        {
            yield return player.ClickAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        }

        yield return WindowPlayer.Frames(SettleFrames);
    }

    // A popup's own close or OK button where it has none of the common names; never one that leads elsewhere.
    private static SimpleButton? ClosingButton(Tolvane.View.Common.Dialog.Base popup) =>
        popup.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy
            && (button.SceneObject.Name.Contains("Close", StringComparison.OrdinalIgnoreCase) || button.SceneObject.Name.Contains("Ok", StringComparison.OrdinalIgnoreCase)));

    /// <summary>What the screen asks to be clicked now, named.</summary>
    private static Component? Target(out string step)
    {
        step = string.Empty;
        if (Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().FirstOrDefault(dialog => dialog.IdleState) is { BeginButton: { } begin })
        {
            step = "the first start's begin button";
            return begin;
        }

        // The birthday is left for later, as a player may.
        if (DialogDriver.TopDialog is CommonDialog { IdleState: true, ItemBase: Tolvane.View.BirthDayInputDialogItem { NoButton: { } no } })
        {
            step = "the birthday input's No button";
            return no;
        }

        // A popup shows its buttons once its effects have played.
        if (DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true } popup)
        {
            step = $"the button of {popup.SceneObject.Name} ({popup.ItemBase?.GetType().Name})";
            return Desktop.ShowcaseLogin.GoOnButton(popup) ?? ClosingButton(popup);
        }

        if (DialogDriver.TopDialog is { IdleState: true } dialog)
        {
            // A dialog whose button to go on with has not shown yet is waited for.
            step = $"the Yes button of {(dialog as CommonDialog)?.ItemBase?.GetType().Name ?? dialog.SceneObject.Name}";
            return Desktop.ShowcaseLogin.GoOnButton(dialog);
        }

        if (ComponentSearch.FindFirst<TutorialChecker>()?.FavoriteIdolSelect is { IsActiveAndEnabled: true } select)
        {
            step = select.IsConfirming ? "the favourite idol's Yes button" : "the first idol of the favourite choice";
            return select.IsConfirming ? select.YesButton : select.Cells.FirstOrDefault();
        }

        step = "the title's tap to start";
        return ActiveSubScene == "Title" ? ComponentSearch.FindFirst<Tolvane.View.Title.Title>()?.TapToStartButton : null;
    }
}
