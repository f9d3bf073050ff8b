using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Live2D;
using Wendrel;

namespace Tolvane.View.CombinationHome;

/// <summary>
/// The two-idol home's models: one view per idol copied from a template and placed side by side, a touch answered by
/// the touched idol alone or by a combination of cuts both play, the idle chatter of a single idol.
/// </summary>
/// <remarks>
/// Main thread only; a plain object the home view sets up, updates every frame and cleans up. Its reaction is a
/// bindable the view observes; nothing sets it from inside one of its own handlers. Each position query answers false,
/// and each position operation does nothing, for a position without a shown idol.
/// </remarks>
public sealed partial class Live2DManager : MultipleLive2DManagerBase, ControllableLive2D.IEventListener, WaitMotionScheduler.IEventListener, CombinationDelayScheduler.IEventListener
{
    private WaitMotionScheduler? _waitMotionScheduler;
    private CombinationSequenceController? _combinationSequenceController;
    private CombinationDelayScheduler? _combinationDelayScheduler;
    private Dictionary<int, CombinationVoiceMotionPlayState>? _playStates;
    private Dictionary<int, EventGroup> _voiceMotionCache = [];
    private CombinationGroup? _previewCombination;
    private IEventListener? _eventListener;

    /// <summary>What a touch makes the idols do.</summary>
    public enum ReactionType
    {
        Invalid = 0,
        None = 1,
        Choose = 2,
        Idle = 3,
        Touch = 4,
        Combination = 5,
        NextCombination = 6,
    }

    /// <summary>How far one idol is with her part of a combination.</summary>
    public enum CombinationVoiceMotionPlayState
    {
        Init = 0,
        LoadComplete = 1,
        Playing = 2,
        End = 3,
    }

    /// <summary>The home view: told of each voice start and each reaction change.</summary>
    public interface IEventListener
    {
        void OnVoiceStartCallback(ControllableLive2D live2D, SoundCueInfo cue);

        void OnChangeReaction(ReactionType oldReaction, ReactionType newReaction);
    }

    /// <summary>Each acting idol's play state in the current cut, by idol id; empty outside a combination.</summary>
    public IReadOnlyDictionary<int, CombinationVoiceMotionPlayState> PlayStates => _playStates ?? [];

    /// <summary>The reactions a touch draws from; set by the set-up.</summary>
    public ReactionChooser Chooser { get; private set; } = new();

    /// <summary>The current reaction; <see cref="ReactionType.Invalid"/> until the set-up.</summary>
    public BindableObject<ReactionType> ReactionState { get; } = new(ReactionType.Invalid);

    /// <summary>The reaction that becomes current when the next voice or motion begins.</summary>
    public ReactionType NextReactionState { get; private set; }

    /// <summary>Every shown idol's card wears a super-deformed suit; then they keep those suits and no combination is offered.</summary>
    public bool IsSuperDeformations { get; private set; }

    /// <summary>The idle timer; only with one idol.</summary>
    public WaitMotionScheduler? WaitMotionScheduler => _waitMotionScheduler;

    /// <summary>The pause after the current cut; none outside a combination.</summary>
    public CombinationDelayScheduler? CombinationDelayScheduler => _combinationDelayScheduler;

    /// <summary>Every tracked idol has loaded her part of the combination.</summary>
    public bool IsAllLoadCompleteCombinationVoiceMotionPlayState => AllPlayStatesAre(CombinationVoiceMotionPlayState.LoadComplete);

    /// <summary>Every tracked idol has ended her part of the combination.</summary>
    public bool IsAllEndCombinationVoiceMotionPlayState => AllPlayStatesAre(CombinationVoiceMotionPlayState.End);

    /// <summary>Builds one view per idol from the template, placed, shown and listened to; a single idol gets her idle timer.</summary>
    public void Setup(IReadOnlyList<DM.Idol> idolList, ControllableLive2D live2DTemplate, IEventListener eventListener)
    {
        ArgumentNullException.ThrowIfNull(idolList);
        ArgumentNullException.ThrowIfNull(live2DTemplate);
        Cleanup(true);
        Chooser = new ReactionChooser();
        _previewCombination = null;
        _eventListener = eventListener;
        CreateIdols(idolList, live2DTemplate, SwapsDepths(idolList), this);
        IsSuperDeformations = true;
        foreach (var entity in Idols)
        {
            Chooser.Add(ReactionType.Touch);
            IsSuperDeformations &= CombinationHomeDM.IsCardCautionSuperDeformationSuit(entity.Idol.SelectedCardId);
        }

        if (Idols.Count == 2 && !IsSuperDeformations && CombinationHomeDM.IsExistCombination(Idols[0].Idol.IdolId, Idols[1].Idol.IdolId))
        {
            Chooser.Add(ReactionType.Combination);
        }

        ReactionState.Bind(OnReactionStateChanged);
        NextReactionState = ReactionType.None;
        ReactionState.Value = ReactionType.None;
        if (Idols.Count == 1)
        {
            _waitMotionScheduler = new WaitMotionScheduler();
            _waitMotionScheduler.Setup(this);
            _waitMotionScheduler.Start();
        }
    }

    /// <summary>The normal set-up, then a preview: the group plays on any touch, and both idols show at normal proportions.</summary>
    public void Setup(IReadOnlyList<DM.Idol> idolList, ControllableLive2D live2DTemplate, IEventListener eventListener, CombinationGroup combinationGroup)
    {
        Setup(idolList, live2DTemplate, eventListener);
        _previewCombination = combinationGroup ?? throw new ArgumentNullException(nameof(combinationGroup));
        Chooser = new ReactionChooser();
        Chooser.Add(ReactionType.Combination);
        IsSuperDeformations = false;
    }

    /// <summary>The download of the idols' missing love-level voice packages; null when none is missing.</summary>
    public Loader.PackageManager.DownloadPackageOperation? DownloadAssets() =>
        PackageDownload.StartDownloadingLoveLevelStageVoicePackages(Idols.Select(static entity => (entity.Idol.IdolId, entity.Idol.LoveLevel)));

    /// <summary>Loads every idol's model; a super-deformed suit shows as its alternate unless every idol wears one.</summary>
    public IAsyncOperation LoadAssets() =>
        new MixedAsyncOperation([.. Idols.Select(entity => entity.Live2D.LoadAsset(entity.Idol.SelectedCardId, !IsSuperDeformations, null))]);

    /// <summary>Advances the idle timer and the pause, which hold while a dialog is open.</summary>
    public void Update()
    {
        _waitMotionScheduler?.Update();
        _combinationDelayScheduler?.Update();
    }

    /// <summary>Stops every voice, destroys the views when asked, forgets the idols and timers and stops telling the listener.</summary>
    public void Cleanup(bool isDestoryLive2D)
    {
        ReactionState.Unbind(OnReactionStateChanged);
        ReleaseIdols(isDestoryLive2D);
        _waitMotionScheduler?.Stop();
        _waitMotionScheduler = null;
        _combinationDelayScheduler?.Stop();
        _combinationDelayScheduler = null;
        _combinationSequenceController = null;
        _playStates = null;
    }

    /// <summary>True while a combination runs.</summary>
    public bool IsExistCombination() => _combinationSequenceController is not null;

    // Only a wide first suit before a normal second one puts the first idol behind.
    private static bool SwapsDepths(IReadOnlyList<DM.Idol> idols) =>
        idols.Count == 2 && CombinationHomeDM.IsCardCautionWideSuit(idols[0].SelectedCardId) && !CombinationHomeDM.IsCardCautionWideSuit(idols[1].SelectedCardId);

    private bool AllPlayStatesAre(CombinationVoiceMotionPlayState state) => _playStates is { Count: > 0 } states && states.Values.All(value => value == state);

    private void OnReactionStateChanged(object? sender, PropertyChangedEventArgs<ReactionType> change) =>
        _eventListener?.OnChangeReaction(change.OldValue, change.NewValue);

    /// <summary>A table of reactions drawn uniformly; a reaction added twice is twice as likely.</summary>
    public sealed class ReactionChooser
    {
        private readonly List<ReactionType> _table = [];

        public int Count => _table.Count;

        public IReadOnlyList<ReactionType> Table => _table;

        public void Add(ReactionType reactionType) => _table.Add(reactionType);

        /// <summary>A reaction drawn through the game's random source.</summary>
        /// <exception cref="InvalidOperationException">The table is empty.</exception>
        public ReactionType Choose() =>
            _table.Count == 0 ? throw new InvalidOperationException("The reaction table is empty; add a reaction before choosing.") : _table[UIRandom.Range(0, _table.Count)];
    }
}
