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
    public Label? OnText { get; set; }

    public Label? OffText { get; set; }

    public Label? LivePoint { get; set; }

    public SimpleButton? Button { get; private set; }

    public LayoutElement? Element { get; private set; }

    /// <summary>Shows the difficulty of the song; a difficulty it lacks cannot be tapped and keeps the last cost.</summary>
    public void Setup(LiveDifficulty difficulty, LiveSelectDM.LiveDifficultyInfo? info)
    {
        Button?.Clickable = info is not null;
        var label = info is null
            ? LiveSelectDM.GetLiveMusicNotExistDifficultyString(difficulty)
            : LiveSelectDM.GetLiveMusicDifficultyString(difficulty, info.DifficultyLevel);
        OnText?.Text = label ?? string.Empty;
        OffText?.Text = label ?? string.Empty;
        if (info is not null)
        {
            LivePoint?.Text = info.ConsumeLivePoint.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnAwake()
    {
        Button = GetComponent<SimpleButton>();
        Element = GetComponent<LayoutElement>();
    }
}
