namespace Palomir.Scripts.Core;

/// <summary>Rearranging a vector's components.</summary>
public static class VectorUtils
{
    /// <summary>Width and height swapped.</summary>
    public static Vector2 Invert(Vector2 size) => new(size.Y, size.X);

    public static void SyncVectorsByAxesY(Vector3 source, out Vector3 target) => target = source with { Y = 0 };
}

/// <summary>A vector with one component replaced.</summary>
public static class Vector3Extensions
{
    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };
}

/// <summary>Angles in radians.</summary>
public static class AngleUtils
{
    /// <summary>
    /// The same direction, between -π and π. Taken as a remainder rather than by stepping 2π at a time, which never ends for
    /// an angle so large that a step no longer changes it.
    /// </summary>
    public static float NormalizeAngle(float angle) => MathF.IEEERemainder(angle, MathF.Tau);
}

/// <summary>Limits, in degrees, on a rotation about one axis. The result is scaled so that its W is 1.</summary>
public static class QuaternionUtils
{
    public static Quaternion ClampRotationAroundXAxis(Quaternion q, float min, float max) =>
        (q * (1 / q.W)) with { X = Clamp(q.X / q.W, min, max) };

    public static Quaternion ClampRotationAroundYAxis(Quaternion q, float min, float max) =>
        (q * (1 / q.W)) with { Y = Clamp(q.Y / q.W, min, max) };

    public static Quaternion ClampRotationAroundZAxis(Quaternion q, float min, float max) =>
        (q * (1 / q.W)) with { Z = Clamp(q.Z / q.W, min, max) };

    private static float Clamp(float component, float min, float max) =>
        MathF.Tan(float.DegreesToRadians(Math.Clamp(float.RadiansToDegrees(2 * MathF.Atan(component)), min, max)) / 2);
}
