using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The optional animated object behind the stage that the intro starts.</summary>
/// <remarks>The effect controller is not built yet: every operation does nothing.</remarks>
public class BGEffectManager : Component
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "BGEffectManager";

    public void Pause()
    {
    }

    public void Resume()
    {
    }
}
