using Platform.Animation;
using Platform.Particles;
using Platform.Rendering;

namespace Platform.Authoring;

/// <summary>
/// Particle systems the game keeps reaching for, as settings to pass to
/// <c>With&lt;ParticleSystem&gt;</c>. The cone of a system points along its object's forward.
/// </summary>
public static class ParticlePresets
{
    /// <summary>
    /// One pop of pieces flung every way that fall and shrink: a zombie's splash, a crate's
    /// splinters. It never repeats; it waits for Play, or, as a spawned effect, plays at once
    /// and removes its object when its last piece is gone.
    /// </summary>
    public static Action<ParticleSystem> Burst(int count, Color color, float speed = 5f, float size = 0.3f, float lifetime = 0.8f,
        bool spawned = false, ParticleLook look = ParticleLook.Soft) => p =>
    {
        p.look = look;
        p.playOnAwake = spawned;
        p.stopAction = spawned ? ParticleStopAction.Destroy : ParticleStopAction.None;
        p.looping = false;
        p.duration = 0.1f;
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
        p.shape = ParticleShape.Sphere(0.3f);
        p.startLifetime = new MinMaxFloat(lifetime * 0.6f, lifetime);
        p.startSpeed = new MinMaxFloat(speed * 0.5f, speed);
        p.startSize = new MinMaxFloat(size * 0.6f, size);
        p.startColor = color;
        p.gravityModifier = 1f;
        p.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        p.colorOverLifetime = FadeLate();
        p.maxParticles = count;
    };

    /// <summary>
    /// A firework's shell: sparks flung out from one point at nearly one speed, so they open as
    /// a ball, then droop, shrink and fade. It never plays by itself: each Emit bursts one shell
    /// where the object stands, with room for two shells' sparks alive at once.
    /// </summary>
    public static Action<ParticleSystem> Shell(int sparks, Color color, float speed = 12f, float size = 0.7f, float lifetime = 1.4f) => p =>
    {
        p.look = ParticleLook.Spark;
        p.playOnAwake = false;
        p.looping = false;
        p.emissionRate = 0f;
        p.shape = ParticleShape.Sphere(0.1f);
        p.startLifetime = new MinMaxFloat(lifetime * 0.75f, lifetime);
        p.startSpeed = new MinMaxFloat(speed * 0.85f, speed);
        p.startSize = new MinMaxFloat(size * 0.7f, size);
        p.startColor = color;
        p.gravityModifier = 0.3f;
        p.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        p.colorOverLifetime = FadeOut(1f);
        p.maxParticles = sparks * 2;
    };

    /// <summary>
    /// A soft puff that rolls outward and up, swelling and fading: dust where something lands.
    /// Point the object up (a pitch of -90) so the puff rises off the ground.
    /// </summary>
    public static Action<ParticleSystem> DustPuff(int count, Color color) => p =>
    {
        p.playOnAwake = false;
        p.looping = false;
        p.duration = 0.2f;
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
        p.shape = ParticleShape.Cone(75f, 0.6f);
        p.startLifetime = new MinMaxFloat(0.7f, 1.3f);
        p.startSpeed = new MinMaxFloat(1.2f, 3.2f);
        p.startSize = new MinMaxFloat(0.25f, 0.5f);
        p.startColor = color;
        p.gravityModifier = 0.15f;
        p.sizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.3f, 1.2f), new Keyframe(1f, 0.3f));
        p.colorOverLifetime = FadeOut(0.9f);
        p.maxParticles = count * 2;
    };

    /// <summary>
    /// Flames licking up off something hot: small glowing tongues that rise fast, swell a little,
    /// then shrink and redden as they burn out. Point the object up (a pitch of -90).
    /// </summary>
    public static Action<ParticleSystem> Fire(Color color, float rate = 40f) => p =>
    {
        p.look = ParticleLook.Glow;
        p.playOnAwake = true;
        p.looping = true;
        p.emissionRate = rate;
        p.shape = ParticleShape.Cone(18f, 0.35f);
        p.startLifetime = new MinMaxFloat(0.25f, 0.5f);
        p.startSpeed = new MinMaxFloat(2f, 3.5f);
        p.startSize = new MinMaxFloat(0.35f, 0.6f);
        p.startColor = color;
        p.gravityModifier = -0.4f;
        p.sizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.7f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.2f));
        p.colorOverLifetime = new Gradient(
            [new GradientColorKey(new Color(1f, 0.95f, 0.7f), 0f), new GradientColorKey(Color.White, 0.3f), new GradientColorKey(new Color(0.8f, 0.25f, 0.1f), 1f)],
            [new GradientAlphaKey(0.9f, 0f), new GradientAlphaKey(0.7f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        p.maxParticles = (int)MathF.Ceiling(rate * 0.5f) + 4;
    };

    /// <summary>Hot sparks struck off metal: fast, thin streaks that arc down and die quickly. It waits for Play.</summary>
    public static Action<ParticleSystem> Sparks(int count, Color color, float speed = 9f) => p =>
    {
        Burst(count, color, speed, size: 0.12f, lifetime: 0.45f, look: ParticleLook.Spark)(p);
        p.shape = ParticleShape.Sphere(0.2f);
        p.gravityModifier = 1.5f;
    };

    /// <summary>A steady low stream thrown back from the wheels while they turn.</summary>
    public static Action<ParticleSystem> DustTrail(Color color, float rate = 30f) =>
        Stream(color, rate, coneAngle: 20f, lifetime: new MinMaxFloat(0.4f, 0.8f), speed: new MinMaxFloat(1f, 2.5f),
            size: new MinMaxFloat(0.3f, 0.6f), rise: 0.05f, growth: AnimationCurve.Linear(0f, 0.5f, 1f, 1.6f), startAlpha: 0.6f);

    /// <summary>Thick smoke that climbs and spreads: a car sliding to a stop, a burning wreck.</summary>
    public static Action<ParticleSystem> Smoke(Color color, float rate = 20f) =>
        Stream(color, rate, coneAngle: 25f, lifetime: new MinMaxFloat(1.2f, 2f), speed: new MinMaxFloat(0.8f, 1.6f),
            size: new MinMaxFloat(0.6f, 1f), rise: 0.1f, growth: AnimationCurve.Linear(0f, 0.6f, 1f, 2.4f), startAlpha: 0.8f);

    /// <summary>An endless soft stream that rises a little, grows and fades; room for every particle it can have alive.</summary>
    private static Action<ParticleSystem> Stream(Color color, float rate, float coneAngle, MinMaxFloat lifetime, MinMaxFloat speed,
        MinMaxFloat size, float rise, AnimationCurve growth, float startAlpha) => p =>
    {
        p.playOnAwake = true;
        p.looping = true;
        p.emissionRate = rate;
        p.shape = ParticleShape.Cone(coneAngle, 0.4f);
        p.startLifetime = lifetime;
        p.startSpeed = speed;
        p.startSize = size;
        p.startColor = color;
        p.gravityModifier = -rise;
        p.sizeOverLifetime = growth;
        p.colorOverLifetime = FadeOut(startAlpha);
        p.maxParticles = (int)MathF.Ceiling(rate * lifetime.max) + 4;
    };

    /// <summary>Whole for most of the life, gone at its end, so a burst thins out instead of blinking off.</summary>
    private static Gradient FadeLate() => new(
        [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.85f, 0.6f), new GradientAlphaKey(0f, 1f)]);

    private static Gradient FadeOut(float startAlpha) => new(
        [new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(0.85f, 0.8f, 0.75f), 1f)],
        [new GradientAlphaKey(startAlpha, 0f), new GradientAlphaKey(startAlpha * 0.75f, 0.5f), new GradientAlphaKey(0f, 1f)]);
}
