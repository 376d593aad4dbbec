using System.Numerics;
using Platform.Maths;

namespace Platform.Particles;

public enum ParticleShapeType
{
    /// <summary>From inside a ball, flying outward from its centre.</summary>
    Sphere,

    /// <summary>From a disc facing the object's forward, flying out within a cone around it.</summary>
    Cone,
}

/// <summary>Where particles are born relative to their system and which way they fly.</summary>
public struct ParticleShape
{
    public ParticleShapeType type;

    /// <summary>Half-angle of the cone in degrees, 0 to 90.</summary>
    public float angle;

    /// <summary>Radius of the ball, or of the cone's base disc.</summary>
    public float radius;

    public ParticleShape(ParticleShapeType type, float angle, float radius)
    {
        this.type = type;
        this.angle = angle;
        this.radius = radius;
    }

    public static ParticleShape Sphere(float radius) => new(ParticleShapeType.Sphere, 0f, radius);

    public static ParticleShape Cone(float angle, float radius) => new(ParticleShapeType.Cone, angle, radius);

    /// <summary>A birth point and a unit flight direction in the system's local space (+z forward).</summary>
    internal readonly void Sample(GameRandom random, out Vector3 offset, out Vector3 direction)
    {
        if (type == ParticleShapeType.Sphere)
        {
            direction = RandomUnitVector(random);
            // The cube root spreads births evenly through the ball instead of crowding the centre.
            offset = direction * (radius * MathF.Cbrt(random.value));
            return;
        }

        float around = random.Range(0f, MathF.Tau);
        float halfAngle = Math.Clamp(angle, 0f, 90f) * Rotations.Deg2Rad;
        float tilt;
        if (radius > 0f)
        {
            // Particles from the rim lean out the full angle, those from the centre fly straight.
            float fraction = MathF.Sqrt(random.value);
            offset = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f) * (radius * fraction);
            tilt = halfAngle * fraction;
        }
        else
        {
            offset = Vector3.Zero;
            // Even over the cone's solid angle, so a point source does not bunch up along its axis.
            tilt = MathF.Acos(1f - random.value * (1f - MathF.Cos(halfAngle)));
        }
        float sinTilt = MathF.Sin(tilt);
        direction = new Vector3(sinTilt * MathF.Cos(around), sinTilt * MathF.Sin(around), MathF.Cos(tilt));
    }

    private static Vector3 RandomUnitVector(GameRandom random)
    {
        float z = random.Range(-1f, 1f);
        float around = random.Range(0f, MathF.Tau);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
