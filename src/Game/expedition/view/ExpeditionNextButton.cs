using Tolvane.View.LiveResult;

namespace Tolvane.View.Expedition;

/// <summary>The expedition result screens' next button: the live result's, its tap callbacks managed by the screen shown.</summary>
/// <remarks>Main thread only. Hidden until shown; a tap runs the callbacks listed at that moment, in the order added.</remarks>
public sealed class ExpeditionNextButton : NextButton, IUIAnimation;
