namespace Engine.Input;

/// <summary>Where a host's pointer transitions come from: each press, move and release in the order it arrived.</summary>
/// <remarks>
/// The host asks it once before each frame, on the main thread. A source that hears each transition as it arrives
/// keeps a press and its release within one frame apart; the input state turns them into phases and events.
/// </remarks>
public interface IPointerSource
{
    /// <summary>Reports to <paramref name="input"/>, oldest first, every transition that arrived up to <paramref name="until"/>.</summary>
    /// <param name="input">The loop's input state.</param>
    /// <param name="until">The host's clock, in seconds, at the end of the coming frame's input.</param>
    void Deliver(InputState input, double until);
}
