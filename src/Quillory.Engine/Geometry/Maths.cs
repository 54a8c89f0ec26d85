namespace Quillory.Engine;

public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends two values; <paramref name="share"/> is held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    /// <summary>The same turn with each angle between -180 and 180 degrees.</summary>
    public static Vector3 WithoutWholeTurns(Vector3 degrees) => degrees - Vector3.Round(degrees / 360) * 360;

    /// <summary>The anchor as shares of the width and height, from the lower left corner.</summary>
    public static Vector2 Pivot(this Anchor anchor) => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);

    /// <summary>What a transformation does to the plane z = 0, seen from the front.</summary>
    public static Matrix3x2 Flat(in this Matrix4x4 matrix) =>
        new(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);

    /// <summary>
    /// One step of a critically damped spring toward <paramref name="target"/>. It never swings past the target.
    /// </summary>
    public static float Settle(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * delta);
        var distance = current - target;
        var drift = (velocity + stiffness * distance) * delta;
        var remaining = (distance + drift) * decay;
        if (remaining * distance < 0)
        {
            velocity = 0;
            return target;
        }

        velocity = (velocity - stiffness * drift) * decay;
        return target + remaining;
    }
}
