using Engine;

namespace Tolvane.View.Common;

/// <summary>The overlay of the transition into the live preparation; a soft restart destroys its object when one exists.</summary>
/// <remarks>Main thread only. The live preparation places and plays it.</remarks>
public sealed class LivePrepareTransitionEffect : Component;
