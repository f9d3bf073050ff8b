namespace Tolvane.View.LivePerformance;

/// <summary>The visible button at the end of every fourth lane: the accuracy effects and the hold effect, and the tap sounds.</summary>
public sealed class NoteCaptureButton : AccuracyEffectNoteCapturer;
