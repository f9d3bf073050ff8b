namespace Engine.Tests.Support;

/// <summary>A recording component that also takes fixed steps.</summary>
internal sealed class FixedRecordingComponent : RecordingComponent
{
    public int FixedSteps { get; private set; }

    protected override void FixedUpdate()
    {
        FixedSteps++;
        Record(nameof(FixedUpdate));
    }
}
