using System.Collections.Immutable;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.DM;

namespace Tolvane.View.LivePrepare;

/// <summary>The row of difficulty tabs: the active tab widens to <see cref="ActiveWidth"/> while the others collapse.</summary>
/// <remarks>Main thread only. Tab i stands for the i-th difficulty in declaration order.</remarks>
public sealed class DifficultyToggle : ViewBase
{
    public const float ActiveWidth = 71f;

    private const float WidthSeconds = 0.1f;

    private static readonly ImmutableArray<LiveDifficulty> Difficulties = [.. Enum.GetValues<LiveDifficulty>()];

    private static readonly ImmutableDictionary<LiveDifficulty, int> DifficultyMap = new Dictionary<LiveDifficulty, int>
    {
        [LiveDifficulty.Easy] = 0,
        [LiveDifficulty.Normal] = 1,
        [LiveDifficulty.Hard] = 2,
        [LiveDifficulty.Pro] = 3,
        [LiveDifficulty.Master] = 4,
    }.ToImmutableDictionary();

    // The screen asks the selected difficulty for every row it binds; the tabs' indices run from 0 without gaps.
    private static readonly ImmutableArray<LiveDifficulty> TabDifficulties = [.. DifficultyMap.OrderBy(pair => pair.Value).Select(pair => pair.Key)];

    private (float Start, float Target)[] _paramters = [];
    private TweenSingle? _tween;
    private TolvaneToggleGroup? _toggle;
    private IReadOnlyDictionary<LiveDifficulty, LiveSelectDM.LiveDifficultyInfo>? _shown;

    public LiveMusicDifficulty?[] DifficultyElements { get; set; } = [];

    /// <summary>Raised with the new index when another tab becomes active.</summary>
    public event Action<int>? OnActiveToggleChanged;

    public int Index
    {
        get => _toggle?.ActiveToggleIndex ?? -1;
        set => _toggle?.SetActive(value);
    }

    public void Setup(IReadOnlyDictionary<LiveDifficulty, LiveSelectDM.LiveDifficultyInfo> difficulties)
    {
        ArgumentNullException.ThrowIfNull(difficulties);
        // A song's difficulties never change, and the screen sets the tabs up again for the song they show.
        if (ReferenceEquals(difficulties, _shown))
        {
            return;
        }

        _shown = difficulties;
        for (var i = 0; i < Difficulties.Length && i < DifficultyElements.Length; i++)
        {
            DifficultyElements[i]?.Setup(Difficulties[i], difficulties.GetValueOrDefault(Difficulties[i]));
        }
    }

    public void SetDifficulty(LiveDifficulty difficulty) => Index = DifficultyMap.TryGetValue(difficulty, out var index) ? index : DifficultyMap[LiveDifficulty.Easy];

    /// <summary>The difficulty of the active tab; <see cref="LiveDifficulty.Easy"/> when no mapped tab is active.</summary>
    public LiveDifficulty GetSelectingDifficulty()
    {
        var index = Index;
        return index >= 0 && index < TabDifficulties.Length ? TabDifficulties[index] : LiveDifficulty.Easy;
    }

    protected override void OnAwake()
    {
        _paramters = new (float, float)[DifficultyElements.Length];
        _toggle = GetComponent<TolvaneToggleGroup>();
        if (_toggle is not { } group)
        {
            return;
        }

        group.AddClickable([.. DifficultyElements.Select(element => element?.GetComponent<BasicToggle>()).OfType<BasicToggle>()]);
        group.AddEvent(UpdateToggle);
    }

    private void UpdateToggle(int index)
    {
        OnActiveToggleChanged?.Invoke(index);
        for (var i = 0; i < DifficultyElements.Length; i++)
        {
            _paramters[i] = (DifficultyElements[i]?.Element?.MinWidth ?? 0f, i == index ? ActiveWidth : 0f);
        }

        // One tween serves every change: a start restarts it from the widths of now, and making one costs more than the change.
        if (_tween is null)
        {
            _tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = WidthSeconds };
            _tween.OnUpdate(OnWidthUpdate);
        }

        _tween.Start();
    }

    private void OnWidthUpdate(ITween<float> tween)
    {
        for (var i = 0; i < DifficultyElements.Length; i++)
        {
            if (DifficultyElements[i]?.Element is { } element)
            {
                var (start, target) = _paramters[i];
                element.MinWidth = start + ((target - start) * tween.Value);
            }
        }
    }
}
