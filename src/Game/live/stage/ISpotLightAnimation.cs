using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One animation of a spot rig as its rig reads it: a rotation and a colour per emitter.</summary>
public interface ISpotLightAnimation : ILightAnimation
{
    Quaternion GetSpotRotation(int emitterIndex);

    Color GetSpotColor(int emitterIndex);
}
