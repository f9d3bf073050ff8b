/*
 * Drives a canvas group's alpha through a scene change as a small state machine.
 * SceneOutTransition raises it and enters Hold, Hold starts the load once the manager is ready,
 * WaitInTransition waits for the manager again, and SceneInTransition lowers it and destroys the
 * object. Both fades share one timer, which must be back at zero before the second begins.
 */
using Engine;
using Engine.UI;
using Sulvex.SceneTransition;

namespace Tolvane.Extends;

/// <summary>A cover that fades in over 0.5 seconds, holds while the scene changes, and fades out over 0.5 seconds.</summary>
/// <remarks>Main thread only. The cover is the template's canvas group; the object destroys itself at the end of the fade-in.</remarks>
public class TolvaneFadeTransition : TolvaneBaseTransition
{
    /// <summary>
    /// Both alpha formulas multiply the time by 2, which is 1 / 0.5, so a new duration needs a new
    /// factor there. TipsFadeTransition reads these constants too.
    /// </summary>
    public const float FadeOutTime = 0.5f;
    public const float FadeInTime = 0.5f;

#pragma warning disable CS0649 // Set by the template.
    private CanvasGroup? _group;
#pragma warning restore CS0649

    [NonSerialized]
    private bool _isSendNoticeMessageFinishOutTransition;

    [NonSerialized]
    private float _deltatime;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        SetAlpha(0f);
        _isSendNoticeMessageFinishOutTransition = false;
    }

    /// <inheritdoc/>
    protected override void OnFinishSceneLoad()
    {
        _deltatime = 0f;
        base.OnFinishSceneLoad();
    }

    /// <inheritdoc/>
    protected override void SceneOutTransition()
    {
        _deltatime += Time.DeltaTime;
        // At 0.2 seconds alpha is 0.4; a long frame that reaches 0.6 would give 1.2, which the
        // clamp holds at 1.
        SetAlpha(Math.Clamp(_deltatime * 2f, 0f, 1f));
        if (_deltatime >= FadeOutTime)
        {
            SetAlpha(1f);
            _deltatime = 0f;
            CurrentState = State.Hold;
        }
    }

    /// <inheritdoc/>
    protected override void Hold()
    {
        if (SceneTransitionManager.Instance.IsReadyLoadScene)
        {
            LoadScene();
        }
        else if (!_isSendNoticeMessageFinishOutTransition)
        {
            // Hold can run repeatedly while the load is not ready, and the flag keeps the notice
            // to one.
            _isSendNoticeMessageFinishOutTransition = true;
            NoticeMessageFinishOutTransition();
        }
    }

    /// <inheritdoc/>
    protected override void WaitInTransition()
    {
        if (SceneTransitionManager.Instance.IsReadyInTransition)
        {
            CurrentState = State.SceneInTransition;
        }
    }

    /// <inheritdoc/>
    protected override void SceneInTransition()
    {
        _deltatime += Time.DeltaTime;
        SetAlpha(Math.Clamp(1f - (_deltatime * 2f), 0f, 1f));
        if (_deltatime >= FadeInTime)
        {
            CurrentState = State.None;
            _deltatime = 0f;
            NoticeMessageFinishInTransition();
            SceneObject.Destroy();
        }
    }

    private void SetAlpha(float alpha)
    {
        if (_group is not null)
        {
            _group.Alpha = alpha;
        }
    }
}
