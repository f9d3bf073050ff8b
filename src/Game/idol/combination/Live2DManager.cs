using Tolvane.View.Live2D;

namespace Tolvane.View.CombinationHome;

/// <summary>The two-idol home's models: one entity per idol shown, the reaction drawn for a touch, the play states of a combination.</summary>
/// <remarks>Main thread only. Each query answers false while the manager has no idols, or no play states for the two about play states.</remarks>
public sealed partial class Live2DManager
{
    private readonly List<IdolEntity> _idols = [];
    private readonly Dictionary<int, CombinationVoiceMotionPlayState> _playStates = [];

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

    /// <summary>The idols shown, in their order.</summary>
    public IReadOnlyList<IdolEntity> Idols => _idols;

    /// <summary>Each tracked idol's combination play state, by idol id.</summary>
    public IReadOnlyDictionary<int, CombinationVoiceMotionPlayState> PlayStates => _playStates;

    /// <summary>The reactions a touch draws from; set by the set-up.</summary>
    public ReactionChooser Chooser { get; private set; } = new();

    /// <summary>Any idol's model object is active in the scene.</summary>
    public bool IsLive2DActive => _idols.Any(static entity => entity.Live2D.SceneObject.ActiveInHierarchy);

    /// <summary>Any idol's model plays a motion.</summary>
    public bool IsPlayingMotion => _idols.Any(static entity => entity.Live2D.IsPlayingAnyMotion);

    /// <summary>No idol's model has its taps switched off.</summary>
    public bool IsAllLive2DTapEventEnabled => _idols.Count > 0 && _idols.All(static entity => entity.Live2D.TapEventEnabled);

    /// <summary>Every tracked idol has loaded her part of the combination.</summary>
    public bool IsAllLoadCompleteCombinationVoiceMotionPlayState => AllPlayStatesAre(CombinationVoiceMotionPlayState.LoadComplete);

    /// <summary>Every tracked idol has ended her part of the combination.</summary>
    public bool IsAllEndCombinationVoiceMotionPlayState => AllPlayStatesAre(CombinationVoiceMotionPlayState.End);

    /// <summary>Adds an idol shown with her model.</summary>
    public void AddIdol(IdolEntity entity) => _idols.Add(entity ?? throw new ArgumentNullException(nameof(entity)));

    /// <summary>Forgets every idol and play state.</summary>
    public void ClearIdols()
    {
        _idols.Clear();
        _playStates.Clear();
    }

    /// <summary>Sets an idol's combination play state, tracking her from then on.</summary>
    public void SetPlayState(int idolId, CombinationVoiceMotionPlayState state) => _playStates[idolId] = state;

    /// <summary>Replaces the chooser, as a set-up or a preview does.</summary>
    public void ReplaceChooser(ReactionChooser chooser) => Chooser = chooser ?? throw new ArgumentNullException(nameof(chooser));

    private bool AllPlayStatesAre(CombinationVoiceMotionPlayState state) => _playStates.Count > 0 && _playStates.Values.All(value => value == state);

    /// <summary>One idol shown with her model.</summary>
    public sealed class IdolEntity(DM.Idol idol, ControllableLive2D live2D)
    {
        public DM.Idol Idol { get; } = idol ?? throw new ArgumentNullException(nameof(idol));

        public ControllableLive2D Live2D { get; } = live2D ?? throw new ArgumentNullException(nameof(live2D));
    }

    /// <summary>A table of reactions drawn uniformly; a reaction added twice is twice as likely.</summary>
    public sealed class ReactionChooser
    {
        private readonly List<ReactionType> _table = [];

        public int Count => _table.Count;

        public void Add(ReactionType reactionType) => _table.Add(reactionType);

        /// <summary>A reaction drawn through the game's random source.</summary>
        /// <exception cref="InvalidOperationException">The table is empty.</exception>
        public ReactionType Choose() =>
            _table.Count == 0 ? throw new InvalidOperationException("The reaction table is empty; add a reaction before choosing.") : _table[Wendrel.UIRandom.Range(0, _table.Count)];
    }
}
