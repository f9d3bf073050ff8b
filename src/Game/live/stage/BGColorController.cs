using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>Tints the stage backdrop with the stage-light colour and moves it to each new colour.</summary>
/// <remarks>The transitions are not built yet: a new colour changes nothing.</remarks>
public class BGColorController : Component
{
    /// <summary>Starts a transition from the shown colour to <paramref name="color"/> over <paramref name="fadeTime"/> ms.</summary>
    public void SetBgColor(Color color, int fadeTime)
    {
    }
}
