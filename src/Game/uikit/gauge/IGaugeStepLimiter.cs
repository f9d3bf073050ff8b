namespace Sulvex.Components;

/// <summary>Vetoes or bends a stepped gauge's step changes.</summary>
public interface IGaugeStepLimiter : IGaugeLimiter
{
    int LimitCurrentStep(int steps, int currentStep, int nextStep);
}
