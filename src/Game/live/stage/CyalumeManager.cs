using Engine;
using Engine.Bundles;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The glow-stick crowd in front of the stage and its motion presets.</summary>
/// <remarks>
/// Main thread only. With the glow sticks switched off in the live's settings it makes no crowd and every operation
/// does nothing. The crowd follows every beat of the live's music from its creation on.
/// </remarks>
public class CyalumeManager : Component
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "CyalumeManager";

    private Cyalume? _cyalume;
    private bool _visible;

    /// <summary>The crowd's template.</summary>
    public SceneObjectTemplate? CyalumePrefab { get; set; }

    /// <summary>The beat synchroniser the crowd follows; the sound service's when none is set before creation.</summary>
    public Sound.IBeatSync? BeatSync { get; set; }

    /// <summary>The crowd; none with the glow sticks off or without a template.</summary>
    public Cyalume? Cyalume => _cyalume;

    /// <summary>Starts the motion; <paramref name="beatPerMotion"/> is read by the in-live motion.</summary>
    public void PlayPreset(CyalumePresetMotion motion, int beatPerMotion)
    {
        if (!_visible || _cyalume is not { } crowd)
        {
            return;
        }

        switch (motion)
        {
            case CyalumePresetMotion.BeforeLive:
                crowd.PlayBeforeLiveMotion();
                break;
            case CyalumePresetMotion.LiveClear:
                crowd.PlayLiveClearMotion();
                break;
            case CyalumePresetMotion.LiveFail:
                crowd.PlayLiveFailMotion();
                break;
            case CyalumePresetMotion.DuringLiveNormal:
                crowd.PlayDuringLiveNormalMotion(beatPerMotion);
                break;
        }
    }

    public void Pause() => _cyalume?.Pause();

    public void Resume() => _cyalume?.Resume();

    /// <summary>Sets the crowd's motion speed, in motion cycles per second.</summary>
    public void ChangeSpeed(float speed) => _cyalume?.SetSpeed(speed);

    public void SetSoundManager(SoundManager soundManager) => _cyalume?.SoundManager = soundManager;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _visible = LiveLogicDM.ShowCyalume;
        if (!_visible || CyalumePrefab is null)
        {
            return;
        }

        _cyalume = CyalumePrefab.Instantiate(Transform).GetComponent<Cyalume>();
        if (_cyalume is null)
        {
            return;
        }

        var beatSync = BeatSync ?? Sound.Instance.BeatSyncInstance;
        _cyalume.BeatSync = beatSync;
        beatSync.AddOnBeat(_cyalume.OnBeat, 0);
    }
}
