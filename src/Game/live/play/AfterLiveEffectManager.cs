using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The outro presentation after a cleared live: the clear sound shaded by the live's rank and the crowd's clear motion, owned by the player.</summary>
/// <remarks>Main thread only. Without a glow-stick manager registered (the crowd off) the outro plays only the sound.</remarks>
public class AfterLiveEffectManager
{
    public const string CyalumeManagerObjectId = "CyalumeManager";

    private const int CyalumeBeatPerMotion = 2;

    private CyalumeManager? _cyalumeManager;

    public AfterLiveEffectManager(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Player = player;
    }

    /// <summary>The player whose outro this is.</summary>
    public Player Player { get; }

    /// <summary>Takes the glow-stick manager registered with <paramref name="effectManager"/>; none when no object is registered under its key.</summary>
    public void FetchManagers(EffectManager effectManager)
    {
        ArgumentNullException.ThrowIfNull(effectManager);
        _cyalumeManager = effectManager.GetEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(CyalumeManager.ObjectId))?.GetComponent<CyalumeManager>();
    }

    /// <summary>The outro: the clear sound with its control set by the live's rank, then the crowd's clear motion.</summary>
    public void Play()
    {
        var sound = Sound.Instance;
        sound.SetParamControl(SoundCategory.LiveSe, LiveLogicDM.AisacInfoAfterLiveSE.Name, LiveLogicDM.ClearSeAisacValue);
        sound.Play(LiveLogicDM.CueInfoAfterLiveSE);
        _cyalumeManager?.PlayPreset(CyalumePresetMotion.LiveClear, CyalumeBeatPerMotion);
    }

    /// <summary>Stops the clear sound with its release.</summary>
    public void Stop() => Sound.Instance.Stop(LiveLogicDM.CueInfoAfterLiveSE, false);

    /// <summary>The crowd's motion of a failed live; nothing in the live calls it.</summary>
    public void PlayFailureEffect() => _cyalumeManager?.PlayPreset(CyalumePresetMotion.LiveFail, CyalumeBeatPerMotion);

    /// <summary>The crowd's clear motion for the tutorial's clear presentation, which plays its own sound.</summary>
    public void PlayTutorialEffect() => _cyalumeManager?.PlayPreset(CyalumePresetMotion.LiveClear, CyalumeBeatPerMotion);
}
