using Sulvex.Tween;
using Tolvane.Extends;

namespace Tolvane.View.Story;

/// <summary>The story's screen-effect object: it fills the safe-area screen, fades in and out, and is active exactly while it shows.</summary>
public class AdvObjectScreenEffection : Sulvex.NovelKit.AdvObjectScreenEffection
{
    private readonly Action<ITween<float>> _onAlphaCompleted;

    public AdvObjectScreenEffection() => _onAlphaCompleted = tween => SceneObject.SetActive(tween.Final > 0f);

    /// <summary>Whether a timed show starts from transparent rather than from the current alpha; set in the object's template.</summary>
    public bool IsFirstTween { get; set; }

    public override void Show(float time)
    {
        SceneObject.SetActive(true);
        if (time > 0f)
        {
            Run(IsFirstTween ? 0f : Alpha, 1f, time);
            return;
        }

        CompleteQuietly();
        Alpha = 1f;
    }

    public override void Hide(float time)
    {
        if (time > 0f)
        {
            Run(Alpha, 0f, time);
            return;
        }

        CompleteQuietly();
        Alpha = 0f;
        SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        var aspect = SceneObject.GetComponent<AspectRawImage>() ?? SceneObject.AddComponent<AspectRawImage>();
        aspect.SafeAreaFullScreen = true;
        AlphaTween.OnComplete(_onAlphaCompleted);
    }

    protected override void OnDisable() => CompleteQuietly();

    private void Run(float begin, float final, float time)
    {
        AlphaTween.Begin = begin;
        AlphaTween.Final = final;
        AlphaTween.Duration = time;
        AlphaTween.Start();
    }

    // Ends a running fade at its final alpha without its completion switching the object on or off.
    private void CompleteQuietly()
    {
        if (!IsTransitioning)
        {
            return;
        }

        AlphaTween.RemoveOnComplete(_onAlphaCompleted);
        AlphaTween.Complete();
        AlphaTween.OnComplete(_onAlphaCompleted);
    }
}
