namespace Tolvane.View.LivePerformance;

/// <summary>One laser easing towards a random angle of its range, picking a new one when it gets there.</summary>
public sealed class RandomizedLaser : SweepLaser
{
    public const float CompareThreshold = 1.0f;

    private float _targetAngle;

    public RandomizedLaser(bool mirror, float zeroAngle, SweepLaserEmitter emitter)
        : base(mirror, zeroAngle, emitter)
    {
    }

    protected override void StartMotion()
    {
        ChooseTarget();
        CurrentAngle = _targetAngle;
    }

    // Unlike the spot beam, the time scale is not in the step's limit.
    protected override void UpdateAngle()
    {
        if (MathF.Abs(CurrentAngle - _targetAngle) < CompareThreshold)
        {
            ChooseTarget();
        }

        CurrentAngle = LightMotion.Approach(CurrentAngle, _targetAngle, Speed / 60f, PauseTimeScale * TimeScale);
    }

    private void ChooseTarget() => _targetAngle = LightMotion.RandomTarget(ZeroAngle + AngleOffset, AngleRange);
}
