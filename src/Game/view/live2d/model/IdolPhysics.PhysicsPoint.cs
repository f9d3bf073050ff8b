namespace Tolvane.Cubism.Extends;

public sealed partial class IdolPhysics
{
    public sealed partial class PhysicsHair
    {
        /// <summary>One end of a pendulum: its mass, position, speed, acceleration and force, and its position and speed one step earlier.</summary>
        public sealed class PhysicsPoint
        {
            public float Mass { get; set; } = 1f;

            public float X { get; set; }

            public float Y { get; set; }

            public float Vx { get; set; }

            public float Vy { get; set; }

            public float Ax { get; set; }

            public float Ay { get; set; }

            public float Fx { get; set; }

            public float Fy { get; set; }

            public float LastX { get; set; }

            public float LastY { get; set; }

            public float LastVx { get; set; }

            public float LastVy { get; set; }
        }
    }
}
