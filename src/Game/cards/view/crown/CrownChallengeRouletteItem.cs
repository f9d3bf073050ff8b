using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.View.Card;

/// <summary>One of the roulette's three reused items: a bonus that grows in while it fades in, then fades out, or stays when it is the stop.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CrownChallengeRouletteItem : ViewBase
{
    /// <summary>Where the scale starts, where a run ends and where the stop rests.</summary>
    public const float StartScale = 0.5f;

    public const float LoopEndScale = 1.1f;

    public const float StopScale = 1f;

    private TweenSingle? _tween;
    private bool _forStop;
    private Action? _callback;

    public Image? Image { get; set; }

    public Label? TextView { get; set; }

    public Sprite? Ability1Sprite { get; set; }

    public Sprite? Ability2Sprite { get; set; }

    public Sprite? Ability3Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The alpha of a run at scale <paramref name="value"/>: fading in up to full size, out over the last tenth.</summary>
    public static float LoopAlpha(float value) => value <= 1f ? (value - StartScale) * 2f : (LoopEndScale - value) / 0.1f;

    public void SetActAbilitySprite(Sprite? sprite) => Ability3Sprite = sprite;

    /// <summary>Shows the bonus's slot picture and text; a slot of no picture keeps the picture.</summary>
    public void Setup(CrownAbility ability)
    {
        ArgumentNullException.ThrowIfNull(ability);
        var sprite = ability.AbilityType switch
        {
            CardAbilityType.Ability1 => Ability1Sprite,
            CardAbilityType.Ability2 => Ability2Sprite,
            CardAbilityType.Ability3 => Ability3Sprite,
            _ => Image?.Sprite,
        };
        Image?.Sprite = sprite;
        TextView?.Text = ability.AbilityText;
    }

    public void PlayForLoop(CrownAbility ability, float duration) => Play(ability, duration, LoopEndScale, false, null);

    /// <summary>Runs the bonus to rest at full size and sight; <paramref name="callback"/> runs when it rests.</summary>
    public void PlayForStop(CrownAbility ability, float duration, Action? callback) => Play(ability, duration, StopScale, true, callback);

    public void Stop()
    {
        _tween?.Kill();
        IsPlaying = false;
    }

    private static float StopAlpha(float value) => (value - StartScale) * 2f;

    // Called straight rather than through a delegate: the tween asks for it every frame.
    private float Alpha(float value) => _forStop ? StopAlpha(value) : LoopAlpha(value);

    // The item's one tween is made on the first run and started again for each later one, so the cycling allocates nothing.
    private void Play(CrownAbility ability, float duration, float final, bool forStop, Action? callback)
    {
        Stop();
        Setup(ability);
        (_forStop, _callback) = (forStop, callback);
        var tween = _tween ??= NewTween();
        (tween.Begin, tween.Final, tween.Duration) = (StartScale, final, duration);
        Show(StartScale, Alpha(StartScale));
        tween.Start();
        IsPlaying = true;
    }

    private TweenSingle NewTween()
    {
        var tween = new TweenSingle();
        tween.EasingWith(Sulvex.Tween.MotionType.Quadratic, EasingType.EaseOut);
        tween.OnUpdate(step =>
        {
            // Read once: the value is the same both times, and each read goes through the tween's interface.
            var value = step.Value;
            Show(value, Alpha(value));
        });
        tween.OnComplete(_ =>
        {
            IsPlaying = false;
            _callback?.Invoke();
        });
        return tween;
    }

    private void Show(float scale, float alpha)
    {
        if (Image is { } image)
        {
            image.Color = image.Color with { A = alpha };
            image.Transform.LocalScale = new Vector3(scale, scale, scale);
        }

        if (TextView is { } text)
        {
            text.Color = text.Color with { A = alpha };
        }
    }
}
