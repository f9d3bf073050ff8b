using System.Collections;
using Sulvex.SceneTransition;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

/// <summary>The first-launch title: it logs in by itself once loaded, offering a new player the choice of a new game or a transfer.</summary>
/// <remarks>Main thread only. After an optional crash notice it logs in, then waits for the scene transition to end.</remarks>
public sealed class FirstTitle : SubSceneBase
{
    private readonly AuthTimeoutTimer _authTimeout;
    private EntryPoint? _entryPoint;

    public FirstTitle()
    {
        _authTimeout = new AuthTimeoutTimer(this);
    }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.TitleFadeTransitionPath;

    /// <summary>Whether a login time-out timer runs.</summary>
    public bool IsAuthTimeoutRunning => _authTimeout.IsRunning;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>Logs in at once, or after the crash notice once it is answered.</summary>
    public override void OnLoad()
    {
        if (!TitleDM.InCrashStatus())
        {
            StartAuth();
            return;
        }

        CrashNotice.Open(StartAuth);
    }

    public void LoginStart() => StartAuth();

    public void StartAuth() => Auth.Start(OnLogin, OnLinkCallback, OnConfirmTakeover, null, null);

    /// <summary>After the login: the local settings take the account's values, then the first-launch checks start once no transition runs.</summary>
    public void OnLogin()
    {
        TitleDM.UpdateLocalStorage();
        StartRoutine(WaitTransition(() =>
        {
            if (_entryPoint?.TutorialChecker is { } checker)
            {
                Runner.Run(checker.FirstTitleCheckRunner());
            }
        }));
    }

    /// <summary>Calls <paramref name="callback"/> at the first frame, this one included, in which no scene transition runs.</summary>
    public IEnumerator WaitTransition(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        while (SceneTransitionManager.Instance.IsTransition)
        {
            yield return null;
        }

        callback();
    }

    /// <summary>An account linked to the platform account was taken over: say so, then start again with it.</summary>
    public void OnLinkCallback() =>
        MessageDialog.Open(TitleDM.GetDataRecoveryTitle(), TitleDM.GetDataRecoveryMessage(), (_, _) => Transition.BackToTitle(true));

    /// <summary>Plays the first title's music and offers the choice; the first-launch title has no cancel action.</summary>
    public void OnConfirmTakeover(Action callback)
    {
        Sound.Instance.Play(TitleDM.GetFirstTitleBgmCue());
        UserDataRecoverySelectDialog.Open(callback, null);
    }

    /// <summary>Starts the login time-out timer; a running one is aborted first.</summary>
    public void StartAuthTimeoutCoroutine(Action onTimeout) => _authTimeout.Start(onTimeout);

    public void AbortAuthTimeoutCoroutine() => _authTimeout.Abort();

    public System.Collections.IEnumerator TimeoutCoroutine(float waitTime, Action onTimeout) => _authTimeout.Timeout(waitTime, onTimeout);
}
