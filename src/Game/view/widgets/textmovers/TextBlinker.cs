using Engine;
using Sulvex.Components;
using Sulvex.Tween;

namespace Tolvane.View.Common;

/// <summary>Makes a label pulse: it fades out and back in, rests, and repeats.</summary>
public class TextBlinker : ViewBase
{
    private TweenSingle? _tween;

    public TextView? TextView { get; set; }

    /// <summary>The graphics that fade.</summary>
    public GraphicGroup? GraphicGroup { get; set; }

    /// <summary>Seconds of the fade out, and again of the fade in.</summary>
    public float FadeSpeed { get; set; } = 0.4f;

    /// <summary>Seconds of rest before the first pulse and between two.</summary>
    public float AnimationInterval { get; set; } = 0.4f;

    /// <summary>Shows the text at full opacity and, when it is not empty and should blink, starts pulsing it.</summary>
    public void SetText(string text, bool isBlink)
    {
        TextView?.Text = text;
        GraphicGroup?.ResetColor();
        KillTween();
        if (string.IsNullOrEmpty(text) || !isBlink)
        {
            return;
        }

        _tween = new TweenSingle();
        _tween.FromTo(1f, -1f, FadeSpeed * 2f);
        _tween.Delay = AnimationInterval;
        _tween.LoopWith(LoopMode.Restart, AnimationInterval);
        _tween.OnUpdate(OnTweenUpdate);
        _tween.Start();
    }

    protected override void OnDisable() => KillTween();

    protected override void OnFinish() => KillTween();

    private void OnTweenUpdate(ITween<float> tween) => GraphicGroup?.SetColorMultiply(Color.White, MathF.Abs(tween.Value));

    private void KillTween()
    {
        if (_tween is { } tween)
        {
            tween.Kill();
            _tween = null;
            GraphicGroup?.ResetColor();
        }
    }
}
