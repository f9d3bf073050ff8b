using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Card;

/// <summary>
/// The short effect after a lesson: over copies of the base card and its text anchor, a group of three effects for each
/// of level, skill and sub-skill that rose, the first group at once, the next after a second, the last after two; it
/// closes itself half a second after every animation has ended, or at a tap once a tenth of a second has passed.
/// </summary>
/// <remarks>Main thread only. With nothing raised only the base effect plays.</remarks>
public sealed class PowerupEffect : UISimpleEffectBase
{
    public const string CardKey = "Card";

    public const string StringEffectParentKey = "StringEffectParent";

    public const string LevelUpKey = "LevelUpKey";

    public const string SkillLevelUpKey = "SkillLevelUpKey";

    public const string SubSkillLevelUpKey = "SubSkillLevelUpKey";

    /// <summary>The trigger every effect's animator takes when the effect closes.</summary>
    public const string OffTrigger = "off";

    /// <summary>Seconds after the start at which the second and the third raised group show.</summary>
    public const float GroupDelay = 1f;

    /// <summary>Seconds after the start from which a tap closes the effect.</summary>
    public const float TapDelay = 0.1f;

    /// <summary>Seconds between the last animation's end and the close.</summary>
    public const float AutoCloseDelay = 0.5f;

    /// <summary>Where each raised kind's text effect sits under the text anchor's copy: level, skill, sub-skill.</summary>
    public static readonly IReadOnlyList<Vector3> TextEffectPositions = [new(132f, 8f, 0f), new(476f, 10f, 0f), new(646f, 10f, 0f)];

    private readonly List<SceneObject> _effects = [];
    private readonly List<IScheduleWorker> _activations = [];
    private List<Animator> _animators = [];
    private RectTransform? _card;
    private RectTransform? _text;
    private SceneObject? _cardCopy;
    private SceneObject? _textCopy;
    private bool[] _raised = [false, false, false];
    private IScheduleWorker? _autoClose;
    private IScheduleWorker? _tapEnable;

    /// <inheritdoc/>
    public override bool BackgroundBlur => false;

    /// <inheritdoc/>
    public override float SystemVoicePlayDelayTime => 0.4f;

    /// <inheritdoc/>
    public override SoundCueInfo? EffectSE => CardLevelupDM.QueInfoPowerupEffect;

    /// <summary>The effect objects in the order made: the raised kinds' groups of three, or the base effect alone.</summary>
    public IReadOnlyList<SceneObject> Effects => _effects;

    /// <summary>The copy of the base card the effects play over.</summary>
    public SceneObject? CardCopy => _cardCopy;

    /// <summary>The effect's bag: the card and text anchors, the voice and what rose.</summary>
    public static Memory CreateParameter(RectTransform card, RectTransform stringEffectParent, SoundCueInfo? voice, bool levelUp, bool skillLevelUp, bool subSkillLevelUp)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(stringEffectParent);
        var bag = new Memory();
        bag.Set(CardKey, card);
        bag.Set(StringEffectParentKey, stringEffectParent);
        bag.Set(SystemVoiceKey, voice);
        bag.Set(LevelUpKey, levelUp);
        bag.Set(SkillLevelUpKey, skillLevelUp);
        bag.Set(SubSkillLevelUpKey, subSkillLevelUp);
        return bag;
    }

    /// <summary>The effect assets in load order: the base effect, then three for each raised kind, level, skill, sub-skill.</summary>
    public static List<string> AssetPaths(bool levelUp, bool skillLevelUp, bool subSkillLevelUp)
    {
        List<string> paths = [CardLevelupDM.PowerupEffectPath];
        if (levelUp)
        {
            paths.AddRange(CardLevelupDM.LevelupEffectPaths);
        }

        if (skillLevelUp)
        {
            paths.AddRange(CardLevelupDM.SkillLevelupEffectPaths);
        }

        if (subSkillLevelUp)
        {
            paths.AddRange(CardLevelupDM.SubSkillLevelupEffectPaths);
        }

        return paths;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        var paths = AssetPaths(_raised[0], _raised[1], _raised[2]);
        var templates = new SceneObjectTemplate?[paths.Count];
        var left = paths.Count;
        return new MixedAsyncOperation(paths.Select((path, i) => AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            templates[i] = template;
            if (--left == 0)
            {
                Build(templates);
            }
        })));
    }

    /// <inheritdoc/>
    public override void OnStartEffect()
    {
        for (var i = 0; i < _effects.Count; i++)
        {
            var effect = _effects[i];
            if (i < 3)
            {
                effect.SetActive(true);
                continue;
            }

            _activations.Add(Scheduler.DelaySeconds(i < 6 ? GroupDelay : 2f * GroupDelay, () =>
            {
                if (SceneObject.IsAlive(effect))
                {
                    effect.SetActive(true);
                }
            }));
        }

        _animators = [.. _effects.Select(effect => effect.GetComponent<Animator>()).OfType<Animator>()];
        _tapEnable = Scheduler.DelaySeconds(TapDelay, () => DialogBase?.SetTapScreenEnabled(true));
    }

    /// <inheritdoc/>
    protected override void OnSetup(IMemory? parameter)
    {
        _card = parameter?.Get<RectTransform?>(CardKey, null);
        _text = parameter?.Get<RectTransform?>(StringEffectParentKey, null);
        _raised = [parameter?.Get(LevelUpKey, false) ?? false, parameter?.Get(SkillLevelUpKey, false) ?? false, parameter?.Get(SubSkillLevelUpKey, false) ?? false];
        DialogBase?.SetTapScreenEnabled(false);
        _activations.Clear();
    }

    /// <inheritdoc/>
    protected override void OnCloseEffect()
    {
        foreach (var animator in _effects.Select(effect => SceneObject.IsAlive(effect) ? effect.GetComponent<Animator>() : null).OfType<Animator>())
        {
            animator.SetTrigger(OffTrigger);
        }

        _activations.ForEach(Scheduler.Stop);
        _activations.Clear();
        Scheduler.Stop(_autoClose);
        Scheduler.Stop(_tapEnable);
        _autoClose = null;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_animators.Count == 0 || _autoClose is not null || _animators.Exists(IsPlaying))
        {
            return;
        }

        _autoClose = Scheduler.DelaySeconds(AutoCloseDelay, () =>
        {
            if (!IsDestroyed && DialogBase is { } dialog && SceneObject.IsAlive(dialog.SceneObject))
            {
                dialog.CloseImmediately(false);
            }
        });
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        foreach (var each in _effects.Append(_cardCopy).Append(_textCopy).OfType<SceneObject>().Where(SceneObject.IsAlive))
        {
            each.Destroy();
        }

        _effects.Clear();
    }

    private static bool IsPlaying(Animator animator)
    {
        if (!animator.IsActiveAndEnabled)
        {
            return false;
        }

        var state = animator.GetCurrentAnimatorStateInfo(0);
        return state.Time < state.Length;
    }

    // The copies keep their anchors' place on screen; each raised kind's three effects go over the card, in front and under the texts.
    private void Build(SceneObjectTemplate?[] templates)
    {
        if (_card is null || _text is null)
        {
            return;
        }

        _cardCopy = Copy(_card);
        _textCopy = Copy(_text);
        if (!_raised.Any(raised => raised))
        {
            AddOverCard(templates[0]!.Instantiate());
            return;
        }

        var next = 1;
        for (var kind = 0; kind < _raised.Length; kind++)
        {
            if (!_raised[kind])
            {
                continue;
            }

            AddOverCard(templates[next]!.Instantiate());
            var front = templates[next + 1]!.Instantiate();
            SetFrontEffectObject(front, false);
            front.Transform.Position = _card.Position;
            FitPositionZ(front);
            Add(front);
            var text = templates[next + 2]!.Instantiate();
            if (kind == 2)
            {
                SetUIEffectObject(text, false);
            }

            text.Transform.SetParent(_textCopy.Transform, false);
            ViewUtility.SetLayerRecursively(text, LayerMask.NameToLayer(UISimpleEffectDialog.UILayerName));
            text.Transform.LocalPosition = TextEffectPositions[kind];
            Add(text);
            next += 3;
        }
    }

    private SceneObject Copy(RectTransform anchor)
    {
        var copy = SceneObject.Instantiate(anchor.SceneObject);
        SetUIEffectObject(copy, true);
        if (copy.Transform is RectTransform rect)
        {
            rect.SizeDelta = anchor.Rect.Size * anchor.LocalScale.X;
        }

        FitPositionFromScale(copy);
        FitPositionZ(copy);
        return copy;
    }

    private void AddOverCard(SceneObject effect)
    {
        SetUIEffectObject(effect, false);
        effect.Transform.Position = _cardCopy!.Transform.Position;
        FitPositionZ(effect);
        effect.SetAsFirstSibling();
        Add(effect);
    }

    private void Add(SceneObject effect)
    {
        effect.SetActive(false);
        _effects.Add(effect);
    }
}
