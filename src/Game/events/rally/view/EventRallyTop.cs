using Engine.Rendering;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.EventRally;

/// <summary>The rally's top: the event's picture behind the score board, loaded once the rally is fetched.</summary>
/// <remarks>Main thread only. A missing or ended rally, or a day change, shows its system message, whose button returns to the title; the load then never completes.</remarks>
public sealed class EventRallyTop : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public EventRallyScoreBoard? ScoreBoard { get; set; }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        var info = EventRallyDM.GetEventRallyInfo();
        _entryPoint?.SetTitle(info.Title, info.Description);
        _entryPoint?.SetActiveUserStatus(true);
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(static done =>
        EventRallyDM.FetchEventRally(done, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
        [AssetLoader.LoadAsync<Texture2D>(EventRallyDM.GetEventRallyInfo().EventBackgroundPath, texture => BackgroundImage = texture), ScoreBoard?.LoadAssets()]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_entryPoint is { } entryPoint)
            ScoreBoard?.Setup(entryPoint);
    }
}
