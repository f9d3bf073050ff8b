using System.Globalization;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.LivePrepare;

/// <summary>One difficulty tab: the difficulty's label in its on and off looks and the live-point cost.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveMusicDifficulty : ViewBase
{
    // Each label costs a master and a dictionary read, and the tabs are set up again for every song focused.
    private readonly Dictionary<(LiveDifficulty Difficulty, int? Level), string> _labels = [];
    private int? _shownLivePoint;

    public Label? OnText { get; set; }

    public Label? OffText { get; set; }

    public Label? LivePoint { get; set; }

    public SimpleButton? Button { get; private set; }

    public LayoutElement? Element { get; private set; }

    /// <summary>Shows the difficulty of the song; a difficulty it lacks cannot be tapped and keeps the last cost.</summary>
    public void Setup(LiveDifficulty difficulty, LiveSelectDM.LiveDifficultyInfo? info)
    {
        Button?.Clickable = info is not null;
        var label = LabelOf(difficulty, info?.DifficultyLevel);
        OnText?.Text = label;
        OffText?.Text = label;
        if (info is not null && info.ConsumeLivePoint != _shownLivePoint)
        {
            _shownLivePoint = info.ConsumeLivePoint;
            LivePoint?.Text = info.ConsumeLivePoint.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnAwake()
    {
        Button = GetComponent<SimpleButton>();
        Element = GetComponent<LayoutElement>();
    }

    /// <summary>The label of the difficulty at the level, or of a difficulty the song lacks without one; read once per tab.</summary>
    private string LabelOf(LiveDifficulty difficulty, int? level)
    {
        if (!_labels.TryGetValue((difficulty, level), out var label))
        {
            label = (level is { } value
                ? LiveSelectDM.GetLiveMusicDifficultyString(difficulty, value)
                : LiveSelectDM.GetLiveMusicNotExistDifficultyString(difficulty)) ?? string.Empty;
            _labels[(difficulty, level)] = label;
        }

        return label;
    }
}
