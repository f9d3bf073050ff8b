using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One spot beam's blended colour and rotation during a cross-fade.</summary>
public readonly record struct InterpolationSpotLightEmitter(Color Color, Quaternion Rotation);
