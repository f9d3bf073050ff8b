using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>The supporter step after the song select: its title and the chosen song's header.</summary>
/// <remarks>Main thread only. Back returns to the song select on the same song.</remarks>
public class LiveSupporterSelect : SubSceneBase
{
    /// <summary>The key of the chosen song's identifier in the parameter bag.</summary>
    public const string LiveIdentiferParamKey = "LiveIdentiferParamKey";

    private EntryPoint? _entryPointBase;

    public SceneTitle? SceneTitle { get; set; }

    public LiveInfo? Liveinfo { get; set; }

    /// <summary>The song and difficulty the step was opened for.</summary>
    public LiveIdentifer? LiveIdentifer { get; private set; }

    public static Memory CreateSubSceneParameter(LiveIdentifer identifier)
    {
        var bag = new Memory();
        bag.Set(LiveIdentiferParamKey, identifier);
        return bag;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPointBase = entryPoint;

    /// <summary>What the scene loads for this step before its first screen.</summary>
    public IAsyncOperation? PreLoadAssets() => null;

    /// <summary>Reads the saved filter of the supporter list again; the list comes later, so nothing is kept.</summary>
    public void InitQuery()
    {
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        LiveIdentifer = (param as IMemory)?.Get<LiveIdentifer?>(LiveIdentiferParamKey, null);
        if (LiveIdentifer is { Live: { } live } identifier)
        {
            Liveinfo?.Setup(live.LiveId, identifier.Difficulty, identifier.Category);
        }
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_entryPointBase is { } entryPoint)
        {
            entryPoint.HasLoadedAnySubScene = true;
        }

        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveSupporterSelect_1") ?? string.Empty,
            LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveSupporterSelect_2"));
        TnLogger.Warn("The supporter list is not offered yet: " + LiveIdentifer?.Live?.LiveId);
    }
}
