using Engine.Bundles;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

public partial class Player
{
    /// <summary>Loads the live's effect timeline and takes in its commands; <paramref name="callback"/> runs in every case, also without a timeline.</summary>
    /// <remarks>
    /// The timeline is a text asset in its authored form. One that does not decode is reported and the live runs without
    /// stage commands. With stage effects off only the glow-stick preset commands are kept.
    /// </remarks>
    public IAsyncOperation LoadEffectTimelineAsync(Action? callback)
    {
        var path = LiveLogicDM.EffectTimelinePath;
        if (!StageAssets.Exists<TextAsset>(path))
        {
            StageAssets.ReportMissing(path, "the live runs without stage effect commands");
            callback?.Invoke();
            return AssetLoader.Done;
        }

        return AssetLoader.LoadAsync<TextAsset>(path, asset =>
        {
            if (DecodeEffectTimeline(path, asset) is { } timeline)
            {
                _effectCommands.AddRange(LiveLogicDM.ShowEffect ? timeline.Commands : timeline.Commands.OfType<CyalumePresetEffectCommand>());
            }

            callback?.Invoke();
        });
    }

    /// <summary>Starts every before-live load and returns one operation that completes when all have; <paramref name="onDone"/> is not used.</summary>
    public virtual IAsyncOperation LoadBeforeLiveAssetsAsync(Action? onDone) => new MixedAsyncOperation(
    [
        MonitorIdolImage?.LoadAssetsAsync(),
        BeforeLiveEffectManager?.LoadAssetsAsync(),
        LoadNoteEffectManagerAsync(),
        LoadEffectManagersAsync(),
        SetUpEngine(),
        NoteAccessoryManager?.LoadAssetsAsync(),
        LongNoteBandManager?.LoadAssetsAsync(),
    ]);

    /// <summary>The note-effect manager loads the assets the live's notes name.</summary>
    public IAsyncOperation? LoadNoteEffectManagerAsync() => NoteEffectManager?.LoadAssetsAsync(_noteCommands);

    /// <summary>The cut-in manager's assets, then the ambient manager's.</summary>
    public virtual IAsyncOperation LoadEffectManagersAsync() => new MixedAsyncOperation([CutInManager?.LoadAssetsAsync(), AmbientEffectManager?.LoadAssetsAsync()]);

    /// <summary>Sets the engine up with the clock, the music, the lanes, the notes and the stage commands; returns its load.</summary>
    public virtual IAsyncOperation SetUpEngine() => _engine!.SetUp(
        SoundManager,
        TimeManager,
        LiveLogicDM.CueInfoLiveMusic,
        GetNoteLoci(LiveLogicDM.NumButtons),
        LiveLogicDM.LiveSpeed,
        _noteCommands,
        _effectCommands,
        LiveLogicDM.NotePrefabAssetPaths);

    private static EffectTimeline? DecodeEffectTimeline(string path, TextAsset asset)
    {
        try
        {
            return EffectTimelineFormat.Decode(asset.Text);
        }
        catch (InvalidDataException e)
        {
            TnLogger.Fatal("The effect timeline {0} does not decode; the live runs without stage effect commands: {1}", path, e.Message);
            return null;
        }
    }
}
