using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The presentation of a newly drawn set list: the three rounds' jackets come in one after another with a sound at
/// each, hold for a second once in, and fade out; a tap before then skips to the end of the coming-in.
/// </summary>
/// <remarks>Main thread only. Closing it, also by the back key, lets the chain go on to the set list's dialog.</remarks>
public sealed class ScoreBattleMusicListEffectDialogItem : EffectDialogItemBase
{
    public const string ValueObjectKey = "ValueObjectKey";
    public const string AnimatorPlayTriggerName = "on";
    public const string AnimatorFadeOutTriggerName = "off";
    public const string AnimatorSkipTriggerName = "skip";
    public const string AnimatorOffStateName = "off";
    public const string AnimatorLoopStateName = "loop";

    /// <summary>How long the jackets hold once in.</summary>
    public const float LoopHoldSeconds = 1f;

    /// <summary>The jackets' pictures under the animator, one a round.</summary>
    public static readonly IReadOnlyList<string> JacketObjectPath =
        ["root/battle_1st/motion_jacket/jacket", "root/battle_2nd/motion_jacket/jacket", "root/battle_final/motion_jacket/jacket"];

    /// <summary>The times of the presentation's sounds, in seconds from its start.</summary>
    public static readonly IReadOnlyList<float> SeKeyFrameTable = [0f, 0.5f, 1f];

    private Action? _onCompleted;

    public Transform? AnimatorContainer { get; set; }

    public SceneObject? AnimatorObjectTemplate { get; set; }

    public Animator? Animator { get; private set; }

    public ScoreBattleMusicListEffectInfo? Info { get; private set; }

    /// <summary>How many of the presentation's sounds have played.</summary>
    public int SoundsPlayed { get; private set; }

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => null;

    public static IMemory CreateParameter(ScoreBattleMusicListEffectInfo info)
    {
        var bag = new Memory();
        bag.Set(ValueObjectKey, info);
        return bag;
    }

    /// <summary>Whether a key time lies within the frame from <paramref name="elapsed"/> for <paramref name="frameTime"/> seconds.</summary>
    public static bool HasKeyTime(float elapsed, float frameTime)
    {
        foreach (var key in SeKeyFrameTable)
        {
            if (elapsed <= key && key < elapsed + frameTime)
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => Info = parameter?.Get<ScoreBattleMusicListEffectInfo?>(ValueObjectKey);

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        if (Info is not { } info || Animator is not { } animator)
        {
            return null;
        }

        return new MixedAsyncOperation(info.JacketPath.Take(JacketObjectPath.Count).Select((path, i) => AssetLoader.LoadAsync<Texture2D>(path, texture =>
        {
            if (animator.SceneObject.FindChild(JacketObjectPath[i])?.GetComponent<RawImage>() is { } jacket)
            {
                jacket.Texture = texture;
            }
        })));
    }

    /// <inheritdoc/>
    /// <remarks>Completes when the dialog closes.</remarks>
    public override ICompleter StartAnimation() => new Completer(done =>
    {
        _onCompleted = done;
        Animator?.SceneObject.SetActive(true);
        StartRoutine(Present());
    });

    /// <inheritdoc/>
    public override void OnClose()
    {
        var completed = _onCompleted;
        _onCompleted = null;
        completed?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (AnimatorObjectTemplate is null)
        {
            return;
        }

        var effect = SceneObject.Instantiate(AnimatorObjectTemplate, AnimatorContainer?.SceneObject ?? SceneObject);
        effect.SetActive(false);
        Animator = effect.GetComponent<Animator>();
    }

    private bool IsIn(string state) => Animator?.GetCurrentAnimatorStateInfo(0).Name == state;

    private IEnumerator Present()
    {
        if (Animator is not { } animator)
        {
            DialogBase.Close(false);
            yield break;
        }

        animator.SetTrigger(AnimatorPlayTriggerName);
        yield return null;
        DialogBase.TapScreenCallback = () => animator.SetTrigger(AnimatorSkipTriggerName);
        var elapsed = 0f;
        while (!IsIn(AnimatorLoopStateName))
        {
            var frameTime = Time.DeltaTime;
            if (HasKeyTime(elapsed, frameTime))
            {
                SoundsPlayed++;
                Sound.Instance.Play(ScoreBattleDM.MusicListSe);
            }

            elapsed += frameTime;
            yield return null;
        }

        DialogBase.TapScreenCallback = null;
        yield return new WaitForSeconds(LoopHoldSeconds);
        animator.SetTrigger(AnimatorFadeOutTriggerName);
        while (!IsIn(AnimatorOffStateName))
        {
            yield return null;
        }

        DialogBase.Close(false);
    }
}
