using System.Numerics;
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Tutorial;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Tolvane.View.Title;

/// <summary>The runner of the title's checks after the login: the returning player's seven checks before home, and the first launch's shorter road into the tutorial.</summary>
/// <remarks>
/// Main thread only. Each check is a step of a routine of completers that calls its completion exactly once when the
/// sequence may go on, and never when it sends the player back to the title; a step waiting for a dialog waits as
/// long as the dialog stays open. The runner manager stops a running sequence on a return to the title.
/// </remarks>
public sealed partial class TutorialChecker : ViewBase
{
    /// <summary>Where the title logo moves while the favourite idol is chosen.</summary>
    public static readonly Vector3 IdolSelectLogoPosition = Vector3.UnitY * 240;

    private EntryPoint? _entryPoint;

    /// <summary>The favourite idol choice, hidden until needed.</summary>
    public FavoriteIdolSelect? FavoriteIdolSelect { get; set; }

    /// <summary>A full-screen image made transparent when the first-launch sequence starts.</summary>
    public Image? Fade { get; set; }

    private TitleStyle? Style => _entryPoint?.Style;

    /// <summary>Keeps the entry point, hides the favourite idol choice and stops the title effect.</summary>
    public void Setup(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        FavoriteIdolSelect?.SceneObject.SetActive(false);
        Style?.StopTitleEffect();
    }

    /// <summary>The first launch: terms, regional consent, tracking, tutorial, then the tap-to-start title; right after the tutorial, the returning player's sequence instead.</summary>
    public IEnumerator<ICompleter?> FirstTitleCheckRunner()
    {
        Fade?.Color = Color.Clear;
        if (TutorialManagerDM.IsTutorialJustFinished)
        {
            yield return new Runner(TitleCheckRunner());
            yield break;
        }

        // The terms come before the regional consent here, after it for a returning player.
        yield return CreateCompleter(CheckTermsOfUse);
        yield return new Runner(CheckEEA());
        yield return CreateCompleter(CheckATT);
        yield return CreateCompleter(CheckTutorial);
        LoadTitleSubScene();
    }

    /// <summary>The returning player: seven checks, then home, or the title again when the title's look has changed.</summary>
    public IEnumerator<ICompleter?> TitleCheckRunner()
    {
        yield return new Runner(CheckEEA());
        yield return CreateCompleter(CheckATT);
        yield return CreateCompleter(CheckTermsOfUse);
        yield return CreateCompleter(CheckVersion);
        yield return CreateCompleter(CheckFavorite);
        yield return CreateCompleter(InitializeFirebase);
        yield return CreateCompleter(CheckProfile);
        if (Style?.NeedReboot() == true)
        {
            MessageDialog.Open(TitleDM.GetTitleStyleChangedTitle(), TitleDM.GetTitleStyleChangedMessage(), DialogAttribute.YesButton, static (_, _) => Transition.BackToTitle(false));
            yield break;
        }

        LoadTopScene();
    }

    /// <summary>Hands the back key to the favourite idol choice while it is open.</summary>
    /// <returns>Whether the key was taken.</returns>
    public bool EscapeEvent()
    {
        if (FavoriteIdolSelect is not { IsActiveAndEnabled: true } select)
        {
            return false;
        }

        select.EscapeEvent();
        return true;
    }

    /// <summary>A completer whose task calls <paramref name="action"/> with the completion callback.</summary>
    public Completer CreateCompleter(Action<Action> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new Completer(action);
    }

    /// <summary>Home, with the arrival from the title in its parameter, unless the main-play tutorial sends the player to its own scene.</summary>
    public void LoadTopScene() => MainTutorialManager.Instance.TutorialSceneTransitionCheck(static () =>
    {
        var param = new Memory();
        param.Set(Home.EntryPoint.IsEnterFromTitleKey, true);
        Transition.LoadScene(SceneInfo.Home, param);
    });

    /// <summary>The tap-to-start title, not recorded on the sub-scene stack.</summary>
    public void LoadTitleSubScene() => _entryPoint?.LoadSubScene(SubSceneInfo.Title, null, false);
}
