namespace Engine;

/// <summary>Euler angles are in degrees and apply in the order z, x, y. A yaw of +90 turns forward to the right.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            if (from == Vector3.Zero || to == Vector3.Zero)
                return Quaternion.Identity;

            var dot = Vector3.Dot(from, to);
            if (dot > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + dot));

            // Any axis across them would do for opposites; turning about z keeps flat things in the play plane.
            var axis = Vector3.UnitZ - from * from.Z;
            return Quaternion.AngleAxis(180f, axis.LengthSquared() > 1e-4f ? axis : Vector3.UnitY);
        }

        /// <summary>The rotation whose forward axis is the given one, with its top toward <paramref name="up"/>.</summary>
        public static Quaternion Look(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>Each in [0, 360), rounded to a thousandth so that a turn of 90 reads back as exactly 90.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                var (yaw, roll) =
                    level > 1e-4f
                        ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : (MathF.Atan2(-m.M13, m.M11), 0f);
                return new(Tidy(pitch), Tidy(yaw), Tidy(roll));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, q);

        /// <summary>The angle in degrees between two rotations.</summary>
        public float AngleTo(Quaternion other) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(q, other)), 1f)) * Maths.ToDegrees;
    }

    static float Tidy(float radians) => Maths.Repeat(MathF.Round(radians * Maths.ToDegrees, 3), 360f);
}
