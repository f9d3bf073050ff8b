/*
 * Cycles a crown challenge's bonuses over three reused items and brings them to rest on the bonus
 * at the hit index. OnSetup reads the bag made by CreateParameter and LoadAssets builds the hidden
 * objects; OnStartEffect relies on both, looks up the items and starts the first one. From then on
 * OnUpdate counts _remainNextPlayTime down and hands an idle item to PlayRouletteItem, which acts
 * according to _state. OnTapButton turns Loop into Deceleration, and the completion of the last
 * item's tween calls OnStopRoulette, after which a tap closes the dialog.
 */
using System.Collections.Immutable;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Card;

/// <summary>
/// The roulette after a crown challenge: three reused items take turns through every bonus, a tap slows them down, and
/// they stop on the bonus the server drew, framed in its crown's colour with the crown's aura.
/// </summary>
/// <remarks>Main thread only. The tap decides when the roulette stops, never where.</remarks>
public sealed class CrownChallengeRouletteEffect : UISimpleEffectBase
{
    public const string ChallengeCrownKey = "ChallengeCrownKey";

    public const string AbilityListKey = "AbilityListKey";

    public const string HitIndexKey = "HitIndexKey";

    public const string RoulettePath = "Effects/Card/Prefabs/08410100";

    public const string AuraPath = "Effects/Card/Prefabs/08410101";

    public const string FramePath = "root/motion_crown";

    public const string ItemsPath = "root/motion_roulette";

    /// <summary>
    /// Stretches the first run to 3 × 0.2 = 0.6 seconds and puts the second start 3 × 0.1 = 0.3
    /// seconds after the first.
    /// </summary>
    public static readonly float FirstLoopAnimDurationScale = 3f;

    public static readonly float LoopAnimDuration = 0.2f;

    /// <summary>
    /// Half of LoopAnimDuration, and Run multiplies both by the same scale, so the next start falls
    /// due when the current run is half over.
    /// </summary>
    public static readonly float NextPlayInterval = 0.1f;

    public static readonly int MinLoopCountForStop = 2;

    public static readonly int MaxLoopCountForStop = 4;

    private static readonly ImmutableArray<string> ItemNames = ["item_1", "item_2", "item_3"];

    /// <summary>
    /// The length must match ItemNames, whose index fills it in OnStartEffect; an entry whose child
    /// is not found stays null and is skipped.
    /// </summary>
    private readonly CrownChallengeRouletteItem?[] _rouletteItems = new CrownChallengeRouletteItem?[3];
    private SoundCueInfo? _animationCue;
    private CrownType _challengeCrown;
    private List<CrownAbility> _abilityList = [];
    private int _hitIndex;
    private RouletteState _state;
    private SceneObject? _rouletteObject;
    private SceneObject? _auraObject;
    private Animator? _rouletteAnimator;
    private Sprite? _actAbilitySprite;
    private int _currentIndex;
    private float _remainNextPlayTime;
    /// <summary>
    /// Runs started since the tap: it sets both how slow the next run is and when the stop may
    /// come.
    /// </summary>
    private int _loopCountForStop;
    /// <summary>
    /// Handle of the latest delayed enabling of the tap screen, set at the start and again at the
    /// stop, so that OnCloseEffect can cancel one still pending.
    /// </summary>
    private IScheduleWorker? _tapEnable;

    /// <summary>Where the roulette is.</summary>
    public enum RouletteState
    {
        Loading = 0,
        FirstLoop = 1,
        Loop = 2,
        Deceleration = 3,
        LastLoop = 4,
        Stopped = 5,
    }

    public RouletteState State => _state;

    public SceneObject? RouletteObject => _rouletteObject;

    public SceneObject? AuraObject => _auraObject;

    /// <summary>The three items, in the order they are tried.</summary>
    public IReadOnlyList<CrownChallengeRouletteItem?> RouletteItems => _rouletteItems;

    /// <summary>The index of the next bonus to show.</summary>
    public int CurrentIndex => _currentIndex;

    /// <inheritdoc/>
    public override bool UseBaseGrayout => true;

    /// <inheritdoc/>
    public override bool ShowTapScreen => true;

    /// <inheritdoc/>
    public override SoundCueInfo? EffectSE => null;

    /// <summary>The effect's bag: the crown drawn, every bonus it may give and the index of the one drawn.</summary>
    public static Memory CreateParameter(CrownType challengeCrown, List<CrownAbility> abilityList, int hitIndex)
    {
        // Only null is rejected here. The list must also hold at least one bonus, and hitIndex
        // must lie between 0 and Count - 1, because both are used later as plain list lookups.
        ArgumentNullException.ThrowIfNull(abilityList);
        var bag = new Memory();
        bag.Set(ChallengeCrownKey, challengeCrown);
        bag.Set(AbilityListKey, abilityList);
        bag.Set(HitIndexKey, hitIndex);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        _state = RouletteState.Loading;
        return new MixedAsyncOperation(
        [
            AssetLoader.LoadAsync<SceneObjectTemplate>(RoulettePath, template =>
            {
                _rouletteObject = template.Instantiate();
                SetUIEffectObject(_rouletteObject, false);
                _rouletteObject.SetActive(false);
            }),
            AssetLoader.LoadAsync<SceneObjectTemplate>(AuraPath, template =>
            {
                _auraObject = template.Instantiate();
                SetFrontEffectObject(_auraObject, false);
                _auraObject.SetActive(false);
            }),
            AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityLessonAssetPath, texture =>
                _actAbilitySprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, Vector4.Zero)),
        ]);
    }

    /// <inheritdoc/>
    public override void OnTapButton()
    {
        switch (_state)
        {
            case RouletteState.Stopped:
                DialogBase?.Close(false);
                DialogSound.Play(CrownChallengeDM.GetRouletteTapSoundCue());
                break;
            // The long first run already counts as Loop, since PlayRouletteItem changes the state
            // as soon as it has started it, so a tap is accepted while that run is still showing.
            case RouletteState.Loop:
                _state = RouletteState.Deceleration;
                _loopCountForStop = 0;
                _rouletteAnimator?.SetTrigger("tap");
                DialogBase?.SetTapScreenEnabled(false);
                DialogSound.Play(CrownChallengeDM.GetRouletteTapSoundCue());
                break;
        }
    }

    /// <inheritdoc/>
    public override void OnStartEffect()
    {
        _rouletteObject?.FindChild(FramePath)?.GetComponent<CrownChallengeRouletteFrame>()?.Setup(_challengeCrown);
        for (var i = 0; i < ItemNames.Length; i++)
        {
            var item = _rouletteObject?.FindChild(ItemsPath + "/" + ItemNames[i])?.GetComponent<CrownChallengeRouletteItem>();
            item?.SceneObject.SetActive(false);
            item?.SetActAbilitySprite(_actAbilitySprite);
            _rouletteItems[i] = item;
        }

        _currentIndex = Wendrel.UIRandom.Range(0, _abilityList.Count);
        _rouletteObject?.SetActive(true);
        _auraObject?.SetActive(true);
        _rouletteAnimator = _rouletteObject?.GetComponent<Animator>();
        _rouletteAnimator?.SetTrigger("on");
        // State, timer and cue must be set before the first PlayRouletteItem call below, which
        // chooses its branch by the state, adds to the timer and plays the cue.
        _state = RouletteState.FirstLoop;
        _remainNextPlayTime = 0f;
        // Read once: every item's start plays it, and a lookup per start would allocate while the roulette cycles.
        _animationCue = CrownChallengeDM.GetRouletteAnimationSoundCue();
        if (_rouletteItems[0] is { } first)
        {
            PlayRouletteItem(first);
        }

        _tapEnable = Scheduler.DelaySeconds(0.1f, () => DialogBase?.SetTapScreenEnabled(true));
        DialogSound.Play(CrownChallengeDM.GetRouletteStartSoundCue());
    }

    /// <inheritdoc/>
    protected override void OnSetup(IMemory? parameter)
    {
        _challengeCrown = parameter?.Get(ChallengeCrownKey, CrownType.Silver) ?? CrownType.Silver;
        _abilityList = parameter?.Get<List<CrownAbility>>(AbilityListKey, []) ?? [];
        _hitIndex = parameter?.Get(HitIndexKey, 0) ?? 0;
        DialogBase?.SetTapScreenEnabled(false);
    }

    /// <inheritdoc/>
    protected override void OnCloseEffect()
    {
        Scheduler.Stop(_tapEnable);
        foreach (var item in _rouletteItems)
        {
            item?.Stop();
        }

        Sound.Instance.Stop(CrownChallengeDM.GetRouletteResultSoundCue(_challengeCrown), false);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // LastLoop is left out so that no new item starts over the stopping one; items already
        // running finish through their own tweens.
        if (_state is not (RouletteState.FirstLoop or RouletteState.Loop or RouletteState.Deceleration))
        {
            return;
        }

        _remainNextPlayTime -= Time.DeltaTime;
        if (_remainNextPlayTime > 0f)
        {
            return;
        }

        // With no idle item the start is retried on the next frame. The first run lasts until 0.6
        // s and the next two start at about 0.3 s and 0.4 s, so the start due at 0.5 s may have to
        // wait for the second item to end.
        foreach (var item in _rouletteItems)
        {
            if (item is { IsPlaying: false })
            {
                PlayRouletteItem(item);
                return;
            }
        }
    }

    private void PlayRouletteItem(CrownChallengeRouletteItem item)
    {
        item.SceneObject.SetActive(true);
        // Run leaves the index one past the bonus shown, so it can equal Count here. Wrapping
        // before the switch keeps the lookup valid and lets the comparison with _hitIndex see the
        // real next bonus.
        if (_currentIndex >= _abilityList.Count)
        {
            _currentIndex = 0;
        }

        switch (_state)
        {
            case RouletteState.FirstLoop:
                Run(item, FirstLoopAnimDurationScale);
                _state = RouletteState.Loop;
                break;
            case RouletteState.Loop:
                Run(item, 1f);
                break;
            // Two slowed runs are certain; after them the stop comes once the hit is next, or
            // after four runs at the latest. With five bonuses and hit 3, a tap when 1 is next
            // runs 1 and 2, then stops on 3. When 2 is next, it runs 2, 3, 4 and 0 at scales 1,
            // 1.5, 2 and 2.5, then jumps to 3.
            case RouletteState.Deceleration when _loopCountForStop != MaxLoopCountForStop && (_loopCountForStop < MinLoopCountForStop || _currentIndex != _hitIndex):
                Run(item, (_loopCountForStop * 0.5f) + 1f);
                _loopCountForStop++;
                break;
            case RouletteState.Deceleration:
                // Takes the hit bonus itself, not the next in turn, for (4 × 0.5 + 1) × 0.2 = 0.6
                // seconds however many slowed runs came before.
                item.PlayForStop(_abilityList[_hitIndex], ((MaxLoopCountForStop * 0.5f) + 1f) * LoopAnimDuration, OnStopRoulette);
                _state = RouletteState.LastLoop;
                break;
        }

        DialogSound.Play(_animationCue);
    }

    // One run of the next bonus at the scale of its length, the next start after the same scale of the interval.
    private void Run(CrownChallengeRouletteItem item, float scale)
    {
        item.PlayForLoop(_abilityList[_currentIndex], scale * LoopAnimDuration);
        _currentIndex++;
        // Added rather than assigned, so a late frame does not slow the cycle: at -0.02 with scale
        // 1 the next wait is 0.08 seconds.
        _remainNextPlayTime += scale * NextPlayInterval;
    }

    private void OnStopRoulette()
    {
        _state = RouletteState.Stopped;
        _rouletteAnimator?.SetTrigger("result");
        _auraObject?.GetComponent<Animator>()?.SetTrigger(_challengeCrown switch
        {
            CrownType.Gold => "gold",
            CrownType.Premier => "premier",
            _ => "silver",
        });
        // The short delay keeps a tap made just as the result appears from closing the dialog at
        // once.
        _tapEnable = Scheduler.DelaySeconds(0.1f, () => DialogBase?.SetTapScreenEnabled(true));
        DialogSound.Play(CrownChallengeDM.GetRouletteResultSoundCue(_challengeCrown));
    }
}
