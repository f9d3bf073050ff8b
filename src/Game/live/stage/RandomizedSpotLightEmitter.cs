namespace Tolvane.View.LivePerformance;

/// <summary>A spot beam easing towards a random angle of its range, picking a new one when it gets there.</summary>
public sealed class RandomizedSpotLightEmitter : SpotLightEmitter
{
    public const float CompareThreshold = 1.0f;

    private float _targetAngle;
    private float _angularSpeedLimit;

    public RandomizedSpotLightEmitter(bool mirror, float zeroAngle)
        : base(mirror, zeroAngle)
    {
    }

    public void Play(SpotLightRandomParameter parameter, SeparateSpotLightRandomParameter separate)
    {
        Begin(parameter, separate);
        _angularSpeedLimit = parameter.Speed;
        ChooseTarget();
        CurrentAngle = separate.IsInitializeOffset ? ZeroAngle + AngleOffset : _targetAngle;
        Active = separate.On;
        PassedTimeCount = 0;
    }

    public float GetRandomizedCurrentAngle() => Mirror ? MirrorAngle(CurrentAngle) : CurrentAngle;

    public override float ReadAngle() => GetRandomizedCurrentAngle();

    // The step is per frame: the limit is degrees per second at 60 frames per second.
    protected override void UpdateAngle()
    {
        if (MathF.Abs(CurrentAngle - _targetAngle) < CompareThreshold)
        {
            ChooseTarget();
        }

        CurrentAngle = LightMotion.Approach(CurrentAngle, _targetAngle, _angularSpeedLimit / 60f * TimeScale, PauseTimeScale * TimeScale);
    }

    private void ChooseTarget() => _targetAngle = LightMotion.RandomTarget(ZeroAngle + AngleOffset, AngleRange);
}
