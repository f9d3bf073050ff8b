namespace Tolvane.View.LivePerformance;

/// <summary>A computed light animation, which its rig steps every frame.</summary>
public interface ILightSweep : ILightAnimation
{
    /// <summary>Advances the sweep by one frame; nothing while it is stopped.</summary>
    void Update(float deltaTime);
}
