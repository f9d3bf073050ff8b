namespace Tolvane.Cubism.Extends;

public sealed partial class IdolPhysics
{
    public sealed partial class PhysicsHair
    {
        /// <summary>An input: a parameter that moves a field of the pendulum.</summary>
        public class PhysicsSrcBase(int index, float scale, float weight)
        {
            /// <summary>The parameter's place in the model's parameter array.</summary>
            public int Index { get; } = index;

            public float Scale { get; } = scale;

            public float Weight { get; } = weight;

            public virtual void UpdateSrc(PhysicsHair hair, IdolParameter[] parameters)
            {
            }
        }

        /// <summary>An input into the fixed end's x or y or the gravity's angle, each a weighted step towards the scaled value.</summary>
        public sealed class PhysicsSrc(SourceType sourceType, int index, float scale, float weight) : PhysicsSrcBase(index, scale, weight)
        {
            public SourceType Type { get; } = sourceType;

            public override void UpdateSrc(PhysicsHair hair, IdolParameter[] parameters)
            {
                ArgumentNullException.ThrowIfNull(hair);
                ArgumentNullException.ThrowIfNull(parameters);
                var value = Scale * parameters[Index].Value;
                switch (Type)
                {
                    case SourceType.SourceToX:
                        hair._p1.X += (value - hair._p1.X) * Weight;
                        break;
                    case SourceType.SourceToY:
                        hair._p1.Y += (value - hair._p1.Y) * Weight;
                        break;
                    default:
                        hair._gravityAngleDeg += (value - hair._gravityAngleDeg) * Weight;
                        break;
                }
            }
        }

        /// <summary>An output: a parameter the pendulum drives.</summary>
        public class PhysicsTargetBase(int index, float scale, float weight)
        {
            public int Index { get; } = index;

            public float Scale { get; } = scale;

            public float Weight { get; } = weight;

            public virtual void UpdateTarget(PhysicsHair hair, IdolParameter[] parameters)
            {
            }
        }

        /// <summary>An output of the pendulum's angle or its angular speed, scaled and weighted.</summary>
        public sealed class PhysicsTarget(TargetType targetType, int index, float scale, float weight) : PhysicsTargetBase(index, scale, weight)
        {
            public TargetType Type { get; } = targetType;

            public override void UpdateTarget(PhysicsHair hair, IdolParameter[] parameters)
            {
                ArgumentNullException.ThrowIfNull(hair);
                ArgumentNullException.ThrowIfNull(parameters);
                var source = Type == TargetType.TargetFromAngleV ? hair._angleP1ToP2DegV : hair._angleP1ToP2Deg;
                parameters[Index].Value = Scale * Weight * source;
            }
        }
    }
}
