namespace Engine;

/// <summary>Space is x right, y up, z away from the camera. A zero vector is harmless in all of these.</summary>
public static class Vectors
{
    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public Vector2 XY => new(v.X, v.Y);

        public Vector3 Normalized => v.Length() is var length and > Maths.Epsilon ? v / length : Vector3.Zero;

        public Vector3 WithY(float y) => new(v.X, y, v.Z);

        public Vector3 WithZ(float z) => new(v.X, v.Y, z);

        public bool IsAt(Vector3 other) => Vector3.DistanceSquared(v, other) < Maths.Epsilon * Maths.Epsilon;

        public Vector3 MoveTowards(Vector3 target, float maxStep)
        {
            var gap = target - v;
            var distance = gap.Length();
            return distance <= maxStep || distance == 0f ? target : v + gap * (maxStep / distance);
        }

        /// <summary>The unsigned angle in degrees; 0 when either vector has no length.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(v, other).Length(), Vector3.Dot(v, other)) * Maths.ToDegrees;

        /// <summary>Divides by component, giving 0 where the divisor is 0.</summary>
        public Vector3 SafeDivide(Vector3 by) => new(Divide(v.X, by.X), Divide(v.Y, by.Y), Divide(v.Z, by.Z));
    }

    extension(Vector2 v)
    {
        /// <summary>The unit vector at an angle in degrees: 0 is right, 90 is up.</summary>
        public static Vector2 FromDegrees(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.ToRadians);
            return new(cos, sin);
        }

        public float Degrees => MathF.Atan2(v.Y, v.X) * Maths.ToDegrees;

        public Vector2 Normalized => v.Length() is var length and > Maths.Epsilon ? v / length : Vector2.Zero;

        /// <summary>Turned a quarter turn anticlockwise.</summary>
        public Vector2 Perpendicular => new(-v.Y, v.X);

        public Vector3 WithZ(float z) => new(v, z);
    }

    static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
