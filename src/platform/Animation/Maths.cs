namespace Pellowdrift.Platform;

public static class Maths
{
    /// <summary>Close enough, in world units or as a scale, that no eye could tell the difference.</summary>
    public static bool Approximately(Vector2 a, Vector2 b) => Math.Abs(a.X - b.X) < 1e-3f && Math.Abs(a.Y - b.Y) < 1e-3f;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxDistance ? to : from + (to - from) * (maxDistance / distance);
    }

    /// <summary>One step of a critically damped spring, solved exactly so that a long frame cannot make it overshoot.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        float stiffness = 2 / smoothTime;
        float decay = MathF.Exp(-stiffness * deltaTime);
        var distance = current - target;
        var drift = (velocity + stiffness * distance) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (distance + drift) * decay;
    }

    internal static Vector2 ScaleOf(Matrix3x2 matrix) => new(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
}
