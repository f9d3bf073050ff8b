using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One laser emitter's blended colours and rotations during a cross-fade, one per laser up to the rig's maximum.</summary>
public readonly record struct InterpolationEmitter(Color[] Color, Quaternion[] Rotation, int RunningLaserCount);
