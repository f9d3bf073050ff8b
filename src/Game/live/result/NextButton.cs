using Engine.Animation;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.Extends;

namespace Tolvane.View.LiveResult;

/// <summary>The result screens' next button: hidden until shown, its click runs the callbacks listed now.</summary>
/// <remarks>Main thread only.</remarks>
public class NextButton : ViewBase, IUIAnimation
{
    public const string FramedTrigger = "framed";

    private readonly List<Action> _onClick = [];

    public SimpleButton? Button { get; set; }

    /// <summary>The tap-screen animation, started when the button shows.</summary>
    public Animator? TapScreenAnimator { get; set; }

    public void AddOnClickCallback(Action callback) => _onClick.Add(callback);

    public void SetOnClickCallback(Action callback)
    {
        _onClick.Clear();
        _onClick.Add(callback);
    }

    public void RemoveOnClickCallback(Action callback) => _onClick.Remove(callback);

    public void RemoveAllOnClickCallbacks() => _onClick.Clear();

    /// <inheritdoc/>
    public ICompleter PlayShowAnimation() => ResultSteps.Now(() =>
    {
        SceneObject.SetActive(true);
        TapScreenAnimator?.SetTrigger(FramedTrigger);
    });

    /// <inheritdoc/>
    public ICompleter PlayHideAnimation() => ResultSteps.Now(() => SceneObject.SetActive(false));

    /// <summary>Runs the callbacks listed at the click; one may change the list.</summary>
    public void OnClick()
    {
        foreach (var callback in _onClick.ToArray())
        {
            callback();
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, OnClick);
        SceneObject.SetActive(false);
    }
}
