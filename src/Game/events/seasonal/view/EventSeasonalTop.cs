using Engine.Rendering;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.EventSeasonal;

/// <summary>The seasonal event's top: the event in the scene header, its background and the score board.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventSeasonalTop : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public EventSeasonalScoreBoard? ScoreBoard { get; set; }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    private int EventID => _entryPoint?.EventID ?? 0;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var info = EventSeasonalDM.GetEventSeasonalInfo(EventID);
        _entryPoint?.SetTitle(info.Title, info.Description);
        _entryPoint?.SetActiveUserStatus(true);
    }

    /// <inheritdoc/>
    /// <remarks>A day change opens the day-change dialog, which returns to the title; the screen then never shows.</remarks>
    public override ICompleter? LoadDM() => new Completer(done => EventSeasonalDM.FetchEventSeasonal(done, SystemMessageDialog.DayStraddleDialog));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<Texture2D>(EventSeasonalDM.GetEventSeasonalInfo(EventID).EventBackgroundPath, texture => BackgroundImage = texture),
    ]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        ScoreBoard?.Setup(_entryPoint);
    }
}
