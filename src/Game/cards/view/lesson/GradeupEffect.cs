using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Card;

/// <summary>
/// The effect after a special lesson: behind a half-second darkening, a copy of the base card settles from a larger,
/// clear size to its own as it fades in, over the idol's own effect; it closes only at a tap, from a tenth of a second on.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class GradeupEffect : UISimpleEffectBase
{
    public const string CardKey = "Card";

    public const string EffectTriggerKey = "EffectTrigger";

    /// <summary>The copy's scale and alpha at the start of the settle and at its end, and its length in seconds.</summary>
    public static readonly Vector2 SettleFrom = new(1.2f, 0f);

    public static readonly Vector2 SettleTo = new(1f, 1f);

    public const float SettleDuration = 1f;

    private SceneObject? _card;
    private string? _trigger;
    private SceneObject? _copy;
    private GraphicGroup? _group;
    private SceneObject? _effect;
    private TweenVector2? _tween;
    private IScheduleWorker? _tapEnable;

    /// <inheritdoc/>
    public override float BackgroundFadeOutDuration => 0.5f;

    /// <inheritdoc/>
    public override SoundCueInfo? EffectSE => CardGradeupDM.CueInfoGradeupEffect;

    /// <summary>The copy of the base card, made when the assets load.</summary>
    public SceneObject? CardCopy => _copy;

    /// <summary>The idol's effect, made when the assets load.</summary>
    public SceneObject? Effect => _effect;

    /// <summary>The effect's bag: the base card's object to copy, the effect's trigger and the voice.</summary>
    public static Memory CreateParameter(SceneObject card, string effectTrigger, SoundCueInfo? gradeupVoice)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentException.ThrowIfNullOrEmpty(effectTrigger);
        var bag = new Memory();
        bag.Set(CardKey, card);
        bag.Set(EffectTriggerKey, effectTrigger);
        bag.Set(SystemVoiceKey, gradeupVoice);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        if (_card is { } card)
        {
            var copy = SceneObject.Instantiate(card);
            _group = copy.GetComponent<GraphicGroup>() ?? copy.AddComponent<GraphicGroup>();
            if (copy.Transform is RectTransform rect && card.Transform is RectTransform source)
            {
                rect.SizeDelta = source.Rect.Size * source.LocalScale.X;
                rect.LocalScale = Vector3.One;
            }

            SetUIEffectObject(copy, true);
            FitPositionZ(copy);
            foreach (var graphic in copy.GetComponentsInChildren<Engine.UI.Graphic>(includeInactive: true))
            {
                graphic.RaycastTarget = false;
            }

            copy.SetActive(false);
            _copy = copy;
        }

        return AssetLoader.LoadAsync<SceneObjectTemplate>(CardGradeupDM.GradeupEffectPath, template =>
        {
            var effect = template.Instantiate();
            SetFrontEffectObject(effect, false);
            effect.Transform.Position = _copy?.Transform.Position ?? Vector3.Zero;
            FitPositionZ(effect);
            effect.SetActive(false);
            _effect = effect;
        });
    }

    /// <inheritdoc/>
    public override void OnStartEffect()
    {
        _copy?.SetActive(true);
        _effect?.SetActive(true);
        if (_trigger is { } trigger)
        {
            _effect?.GetComponent<Animator>()?.SetTrigger(trigger);
        }

        var tween = new TweenVector2 { Begin = SettleFrom, Final = SettleTo, Duration = SettleDuration };
        tween.OnUpdate(step => Settle(step.Value));
        Settle(SettleFrom);
        _tween = tween;
        tween.Start();
        _tapEnable = Scheduler.DelaySeconds(0.1f, () => DialogBase?.SetTapScreenEnabled(true));
    }

    /// <inheritdoc/>
    protected override void OnSetup(IMemory? parameter)
    {
        _card = parameter?.Get<SceneObject?>(CardKey, null);
        _trigger = parameter?.Get<string?>(EffectTriggerKey, null);
        DialogBase?.SetTapScreenEnabled(false);
    }

    /// <inheritdoc/>
    protected override void OnCloseEffect()
    {
        _tween?.Kill();
        _tween = null;
        Scheduler.Stop(_tapEnable);
        foreach (var each in new[] { _effect, _copy }.OfType<SceneObject>().Where(SceneObject.IsAlive))
        {
            each.Destroy();
        }
    }

    private void Settle(Vector2 value)
    {
        if (_copy is { } copy && SceneObject.IsAlive(copy))
        {
            copy.Transform.LocalScale = new Vector3(value.X, value.X, 1f);
            _group?.SetColorMultiply(Color.White, value.Y);
        }
    }
}
