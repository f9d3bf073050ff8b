using Engine.Rendering;
using Tolvane.DM.Dbapi;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.EventMap;

/// <summary>The map's deck step: the live-prepare deck select over the map's background, marking the cards of the stage's mission idols.</summary>
/// <remarks>Main thread only. The mission idols are read again on every load.</remarks>
public sealed class EventMapDeckSelect : LiveDeckSelect
{
    private readonly List<int> _targetIdols = [];

    /// <summary>The idols the current stage's missions ask for.</summary>
    public IReadOnlyList<int> TargetIdols => _targetIdols;

    /// <summary>The live-prepare deck select's pre-load with the map's live-prepare background, which becomes this step's.</summary>
    public IAsyncOperation? PreLoadAssetsEX() => new MixedAsyncOperation(
    [
        PreLoadAssets(),
        EventMapDM.LivePrepareSceneBackground is { Length: > 0 } path ? AssetLoader.LoadAsync<Texture2D>(path, texture => BackgroundImage = texture) : null,
    ]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _targetIdols.Clear();
        _targetIdols.AddRange(EventMapDM.GetEventMissionTargetIdols());
        base.OnLoad();
        (BoundEntryPoint as EntryPoint)?.SetActiveUserStatus(true);
    }

    /// <inheritdoc/>
    public override bool IsMissionTarget(int cardId) => CardMaster.Get(cardId)?.IdolId is { } idol && _targetIdols.Contains(idol);
}
