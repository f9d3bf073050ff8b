using Sulvex.Delegatable;

namespace Sulvex.Components;

public partial class Gauge
{
    /// <summary>The typed adapter of a callable that takes the new value.</summary>
    public sealed class GaugeValueChangedDelegate(GaugeValueChangedDelegate.Callback callback) : EventDelegate<float>(callback);

    /// <summary>The typed adapter of a callable that takes the new step.</summary>
    public sealed class GaugeStepChangedDelegate(GaugeStepChangedDelegate.Callback callback) : EventDelegate<int>(callback);
}
