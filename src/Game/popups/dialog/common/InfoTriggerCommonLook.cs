using Tolvane.DM.Dbapi;

namespace Tolvane.View.InfoTrigger;

/// <summary>How one popup of the common family looks and sounds.</summary>
/// <param name="ImageHierarchy">The path, under the UI effect, of the image that shows the reward.</param>
/// <param name="HasTransition">Close and transition buttons instead of the tap-anywhere area.</param>
/// <param name="Placement">Where the effects and the message bar stand.</param>
/// <param name="DialogName">A name for the frame's dialog object; none keeps the frame's own.</param>
/// <param name="PlaysCue">The record's own cue plays when the popup opens.</param>
/// <param name="OpenSound">The frame's open sound.</param>
public sealed record InfoTriggerCommonLook(
    string ImageHierarchy,
    bool HasTransition,
    InfoTriggerCommonPlacement Placement,
    string? DialogName = null,
    bool PlaysCue = false,
    SoundEvent OpenSound = SoundEvent.CommonGetContent);
