using Engine;

namespace Tolvane.Cubism.Extends;

public sealed partial class IdolPhysics
{
    /// <summary>One two-point pendulum: a fixed end moved by its inputs and a swinging end kept at the pendulum's length.</summary>
    public sealed partial class PhysicsHair
    {
        /// <summary>π / 180 as a float.</summary>
        public const float DegToRadF = 0.017453292f;

        private readonly List<PhysicsSrcBase> _srcList = [];
        private readonly List<PhysicsTargetBase> _targetList = [];
        private readonly PhysicsPoint _p1 = new();
        private readonly PhysicsPoint _p2 = new();
        private float _baseLengthM;
        private float _gravityAngleDeg;
        private float _airResistance;
        private float _angleP1ToP2Deg;
        private float _lastAngleP1ToP2Deg;
        private float _angleP1ToP2DegV;

        public PhysicsHair()
            : this(0.3f, 0.5f, 0.1f)
        {
        }

        public PhysicsHair(float baseLengthM, float airRegistance, float mass) => Setup(baseLengthM, airRegistance, mass);

        public enum SourceType
        {
            SourceToX = 0,
            SourceToY = 1,
            SourceToGAngle = 2,
        }

        public enum TargetType
        {
            TargetFromAngle = 0,
            TargetFromAngleV = 1,
        }

        /// <summary>Sets length, air resistance and both ends' mass, and hangs the swinging end straight along +y from the fixed end at the origin.</summary>
        public void Setup(float baseLengthM, float airRegistance, float mass)
        {
            _baseLengthM = baseLengthM;
            _airResistance = airRegistance;
            _p1.Mass = mass;
            _p2.Mass = mass;
            _p2.Y = baseLengthM;
            Setup();
        }

        /// <summary>Takes the present state as the previous step's.</summary>
        public void Setup()
        {
            _lastAngleP1ToP2Deg = Calc_angleP1toP2();
            (_p2.LastX, _p2.LastY, _p2.LastVx, _p2.LastVy) = (_p2.X, _p2.Y, _p2.Vx, _p2.Vy);
        }

        public void AddSrcParam(SourceType sourceType, int index, float scale, float weight) =>
            _srcList.Add(new PhysicsSrc(sourceType, index, scale, weight));

        public void AddTargetParam(TargetType targetType, int index, float scale, float weight) =>
            _targetList.Add(new PhysicsTarget(targetType, index, scale, weight));

        /// <summary>One fixed step: the inputs, last listed first, then the integration and the new angle and its speed.</summary>
        public void Update(IdolParameter[] parameters)
        {
            var dt = Time.FixedDeltaTime;
            if (dt <= 0f)
            {
                return;
            }

            for (var i = _srcList.Count - 1; i >= 0; i--)
            {
                _srcList[i].UpdateSrc(this, parameters);
            }

            UpdateExe(dt);
            var angle = Calc_angleP1toP2();
            _angleP1ToP2DegV = (angle - _lastAngleP1ToP2Deg) / dt;
            _angleP1ToP2Deg = angle;
            _lastAngleP1ToP2Deg = angle;
        }

        /// <summary>Integrates both ends over <paramref name="dt"/> seconds.</summary>
        public void UpdateExe(float dt)
        {
            var inverse = 1f / dt;
            _p1.Vx = inverse * (_p1.X - _p1.LastX);
            _p1.Vy = inverse * (_p1.Y - _p1.LastY);
            _p1.Ax = inverse * (_p1.Vx - _p1.LastVx);
            _p1.Ay = inverse * (_p1.Vy - _p1.LastVy);
            _p1.Fx = _p1.Ax * _p1.Mass;
            _p1.Fy = _p1.Ay * _p1.Mass;
            (_p1.LastX, _p1.LastY, _p1.LastVx, _p1.LastVy) = (_p1.X, _p1.Y, _p1.Vx, _p1.Vy);

            var theta = -Math.Atan2(_p1.Y - _p2.Y, _p1.X - _p2.X);
            var s = (float)Math.Sin(theta);
            var c = (float)Math.Cos(theta);
            var gravity = (float)(Math.Cos(theta + (_gravityAngleDeg * -DegToRadF)) * (_p2.Mass * 9.8));
            _p2.Fx = (s * gravity) - (_p1.Fx * s * s) - (_p2.Vx * _airResistance);
            _p2.Fy = (c * gravity) - (_p1.Fy * s * c) - (_airResistance * _p2.Vy);
            _p2.Ax = _p2.Fx / _p2.Mass;
            _p2.Ay = _p2.Fy / _p2.Mass;
            _p2.Vx += _p2.Ax * dt;
            _p2.Vy += _p2.Ay * dt;
            _p2.X += _p2.Vx * dt;
            _p2.Y += _p2.Vy * dt;

            var dx = _p2.X - _p1.X;
            var dy = _p2.Y - _p1.Y;
            var d = MathF.Sqrt((dx * dx) + (dy * dy));
            // With both ends at one point, or a state gone non-finite, the length has no direction: the end stays put.
            if (d > 0f && float.IsFinite(d) && float.IsFinite(_p1.X) && float.IsFinite(_p1.Y))
            {
                _p2.X = _p1.X + (_baseLengthM * dx / d);
                _p2.Y = _p1.Y + (_baseLengthM * dy / d);
            }
            else
            {
                (_p2.X, _p2.Y) = (_p2.LastX, _p2.LastY);
            }

            _p2.Vx = inverse * (_p2.X - _p2.LastX);
            _p2.Vy = inverse * (_p2.Y - _p2.LastY);
            (_p2.LastX, _p2.LastY, _p2.LastVx, _p2.LastVy) = (_p2.X, _p2.Y, _p2.Vx, _p2.Vy);
        }

        /// <summary>Writes the outputs, last listed first, so the first listed wins a shared parameter.</summary>
        public void ApplyTo(IdolParameter[] parameters)
        {
            for (var i = _targetList.Count - 1; i >= 0; i--)
            {
                _targetList[i].UpdateTarget(this, parameters);
            }
        }

        /// <summary>The pendulum's angle in degrees: 0 with the swinging end straight along +y from the fixed end.</summary>
        public float Calc_angleP1toP2() => (float)(-Math.Atan2(_p1.X - _p2.X, _p2.Y - _p1.Y) * 180.0 / Math.PI);

        public PhysicsPoint GetPhysicsPoint1() => _p1;

        public PhysicsPoint GetPhysicsPoint2() => _p2;

        public float GetGravityAngleDeg() => _gravityAngleDeg;

        public void SetGravityAngleDeg(float angleDeg) => _gravityAngleDeg = angleDeg;

        public float GetAngleP1ToP2Deg() => _angleP1ToP2Deg;

        public float GetAngleP1ToP2Deg_velocity() => _angleP1ToP2DegV;
    }
}
