using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One animation of a laser rig as its rig reads it: a rotation and a colour per laser of each emitter.</summary>
public interface ILaserLightAnimation : ILightAnimation
{
    int GetLaserCount(int emitterIndex);

    Quaternion GetLaserRotation(int emitterIndex, int laserIndex);

    Color GetLaserColor(int emitterIndex, int laserIndex);
}
