using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.Loader;

namespace Tolvane.View.Expedition;

/// <summary>The picture that pops in at the start of the reward screen: it fades in while it shrinks from twice its size, overshoots and settles.</summary>
/// <remarks>Main thread only. Each step writes its final value when it completes.</remarks>
public sealed class ExpeditionRewardPop : ViewBase
{
    public const string TexturePath = "Textures/UI_Global/03_Result/ui_result_055";

    private TweenVector3? _scaleTween;
    private TweenColor? _colTween;
    private Action? _complete;

    public RawImage? Image { get; set; }

    public RectTransform? Rtrans { get; set; }

    public IAsyncOperation LoadAssets() => AssetLoader.LoadAsync<Texture2D>(TexturePath, texture => Image?.Texture = texture);

    /// <summary>Pops the picture in; completes when the last scale step has settled.</summary>
    public ICompleter PlayAnimation() => new Completer(done =>
    {
        _complete = done;
        _colTween?.Kill();
        _colTween = new TweenColor { Begin = new Color(1f, 1f, 1f, 0f), Final = Color.White, Duration = 0.3f };
        _colTween.OnUpdate(step => Image?.Color = step.Value);
        _colTween.OnComplete(step => Image?.Color = step.Final);
        _colTween.Start();
        Scale(new Vector3(2f), Vector3.One, 0.25f, EasingType.EaseIn, () =>
            Scale(CurrentScale, new Vector3(1.2f), 0.08f, EasingType.EaseInOut, () =>
                Scale(CurrentScale, Vector3.One, 0.05f, EasingType.EaseInOut, () => _complete?.Invoke())));
    });

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _scaleTween?.Kill();
        _colTween?.Kill();
    }

    private Vector3 CurrentScale => Rtrans?.LocalScale ?? Vector3.One;

    private void Scale(Vector3 from, Vector3 to, float duration, EasingType easing, Action then)
    {
        _scaleTween?.Kill();
        var tween = new TweenVector3 { Begin = from, Final = to, Duration = duration, EasingType = easing };
        tween.OnUpdate(step => Rtrans?.LocalScale = step.Value);
        tween.OnComplete(step =>
        {
            Rtrans?.LocalScale = step.Final;
            then();
        });
        _scaleTween = tween;
        tween.Start();
    }
}
