using Engine;
using Engine.UI;

namespace Tolvane.View.InfoTrigger;

/// <summary>A fade of its canvas group in three phases (in, hold, out) on the frame time, each phase's end told once; the group is hidden after.</summary>
public sealed class InfoTriggerFade : ViewBase
{
    public const float FadeInTime = 0.5f;
    public const float HoldTime = 1.0f;
    public const float FadeOutTime = 0.5f;

#pragma warning disable CS0649 // Set by the template.
    private CanvasGroup? _group;
#pragma warning restore CS0649

    [NonSerialized]
    private Phase _state;

    [NonSerialized]
    private float _deltatime;

    [NonSerialized]
    private Action? _onFadeInEnd;

    [NonSerialized]
    private Action? _onHoldEnd;

    [NonSerialized]
    private Action? _onFadeOutEnd;

    private enum Phase
    {
        Idle,
        FadingIn,
        Holding,
        FadingOut,
        Ending,
    }

    /// <summary>True from <see cref="Begin"/> until the group is hidden.</summary>
    public bool IsRunning => _state != Phase.Idle;

    /// <summary>Starts the fade from transparent.</summary>
    public void Begin()
    {
        _group?.Alpha = 0f;
        _deltatime = 0f;
        _state = Phase.FadingIn;
    }

    public void SetCallbacks(Action? onFadeInEnd, Action? onHoldEnd, Action? onFadeOutEnd)
    {
        _onFadeInEnd = onFadeInEnd;
        _onHoldEnd = onHoldEnd;
        _onFadeOutEnd = onFadeOutEnd;
    }

    /// <summary>A template that names no group fades the group on the fade's own object.</summary>
    protected override void OnAwake() => _group ??= SceneObject.GetComponent<CanvasGroup>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        switch (_state)
        {
            case Phase.FadingIn:
                _deltatime += Time.DeltaTime;
                _group?.Alpha = Math.Clamp(_deltatime * 2f, 0f, 1f);
                if (_deltatime >= FadeInTime)
                {
                    _onFadeInEnd?.Invoke();
                    _group?.Alpha = 1f;
                    Next(Phase.Holding);
                }

                break;
            case Phase.Holding:
                _deltatime += Time.DeltaTime;
                if (_deltatime >= HoldTime)
                {
                    _onHoldEnd?.Invoke();
                    Next(Phase.FadingOut);
                }

                break;
            case Phase.FadingOut:
                _deltatime += Time.DeltaTime;
                _group?.Alpha = Math.Clamp(1f - (_deltatime * 2f), 0f, 1f);
                if (_deltatime >= FadeOutTime)
                {
                    _onFadeOutEnd?.Invoke();
                    Next(Phase.Ending);
                }

                break;
            case Phase.Ending:
                _group?.SceneObject.SetActive(false);
                _state = Phase.Idle;
                break;
        }
    }

    private void Next(Phase phase)
    {
        _state = phase;
        _deltatime = 0f;
    }
}
