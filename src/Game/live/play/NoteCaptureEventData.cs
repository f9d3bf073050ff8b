using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>One capture event: what a finger did on a lane, at the music time the event was made.</summary>
public readonly record struct NoteCaptureEventData(int TrackIndex, LiveUserActionType Type, int Time);
