using System.Numerics;
using Engine;
using Engine.Bundles;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.Loader;

namespace Tolvane.View.LiveResult;

/// <summary>A result panel that slides in from beside its resting place and slides out further on, easing out.</summary>
/// <remarks>Main thread only. The three positions are taken from where the layout puts the panel, before its first frame.</remarks>
public abstract class SlidePanel : ViewBase, IUIAnimation
{
    private TweenVector3? _tween;

    /// <summary>The resting position.</summary>
    public Vector3 TargetPos { get; protected set; }

    /// <summary>Where the slide-in starts.</summary>
    public Vector3 SourcePos { get; protected set; }

    /// <summary>Where the slide-out ends.</summary>
    public Vector3 SlideOutTargetPos { get; protected set; }

    /// <summary>The slide-in's start, from the resting position.</summary>
    protected virtual Vector3 SourceOffset => new(300f, 0f, 0f);

    /// <summary>The slide-out's end, from the resting position.</summary>
    protected virtual Vector3 SlideOutOffset => new(1200f, 0f, 0f);

    protected abstract float SlideInDuration { get; }

    protected abstract float SlideOutDuration { get; }

    /// <inheritdoc/>
    public ICompleter PlayShowAnimation() => Slide(SourcePos, TargetPos, SlideInDuration);

    /// <inheritdoc/>
    public ICompleter PlayHideAnimation() => Slide(TargetPos, SlideOutTargetPos, SlideOutDuration);

    /// <summary>Sets the panel's local position.</summary>
    public void UpdatePosition(Vector3 position) => SceneObject.Transform.LocalPosition = position;

    /// <summary>Loads an effect's template and hands over its instance under <paramref name="parent"/>, hidden when <paramref name="hide"/>.</summary>
    protected static IAsyncOperation LoadEffect(string path, SceneObject? parent, bool hide, Action<SceneObject> onLoadComplete) =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            var effect = template.Instantiate(parent?.Transform);
            if (hide)
            {
                effect.SetActive(false);
            }

            onLoadComplete(effect);
        }, lifeTime: Scheduler.WorkerLifeTime.Default);

    /// <summary>Takes the three positions from the panel's local position now.</summary>
    protected void TakePositions()
    {
        TargetPos = SceneObject.Transform.LocalPosition;
        SourcePos = TargetPos + SourceOffset;
        SlideOutTargetPos = TargetPos + SlideOutOffset;
    }

    /// <inheritdoc/>
    protected override void OnStart() => TakePositions();

    /// <inheritdoc/>
    protected override void OnFinish() => _tween?.Kill();

    private Completer Slide(Vector3 from, Vector3 to, float duration) => new(done =>
    {
        _tween?.Kill();
        var tween = new TweenVector3 { Begin = from, Final = to, Duration = duration };
        tween.EasingWith(EasingType.EaseOut);
        tween.OnUpdate(step => UpdatePosition(step.Value));
        tween.OnComplete(_ => done());
        _tween = tween;
        tween.Start();
    });
}
