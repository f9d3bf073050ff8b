namespace Engine.Particles;

/// <summary>Where a particle system emits from and which way its particles start.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>From the volume of a cone along +Z: a base of the radius, widening by the angle over the length.</summary>
    Cone = 0,

    /// <summary>From inside a sphere of the radius, outwards.</summary>
    Sphere = 1,

    /// <summary>From inside a unit box (sized by the shape's scale), along +Z.</summary>
    Box = 2,

    /// <summary>From a line along X of twice the radius, along +Y.</summary>
    Edge = 3,
}
