namespace Tolvane.View.LivePerformance;

/// <summary>What a light rig asks of any animation it shows, whatever it lights.</summary>
public interface ILightAnimation
{
    int GetEmitterCount();

    bool IsPlaying(int emitterIndex);

    void Stop();

    void Pause();

    void Resume();
}
