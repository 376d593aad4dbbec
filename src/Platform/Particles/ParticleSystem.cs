using System.Numerics;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Particles;

/// <summary>
/// Emits, moves and ages particles in world space on the scaled clock, so a time scale of 0
/// freezes them; the window draws the live ones. Storage is reserved for maxParticles up front
/// and dead particles are swapped out, so a running system allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Downward acceleration at a gravity modifier of 1, as for any falling body.</summary>
    private const float Gravity = 9.81f;

    /// <summary>A shorter cycle would make a looping system spin through cycles without end.</summary>
    private const float MinDuration = 0.05f;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration = 5f;
    public bool looping = true;
    public bool playOnAwake = true;

    public MinMaxFloat startLifetime = 5f;
    public MinMaxFloat startSpeed = 5f;
    public MinMaxFloat startSize = 1f;
    public Color startColor = Color.White;

    /// <summary>Share of gravity the particles fall with; 0 lets them fly straight.</summary>
    public float gravityModifier;

    /// <summary>
    /// World velocity every new particle starts with on top of its own: a blast set off by
    /// something moving rides on ahead with it.
    /// </summary>
    public Vector3 carriedVelocity;

    /// <summary>Particles per second while the cycle runs.</summary>
    public float emissionRate = 10f;

    public List<ParticleBurst> bursts = new();
    public ParticleShape shape = ParticleShape.Cone(25f, 1f);

    /// <summary>Multiplies the start size over a particle's life (0 at birth, 1 at death); none keeps it.</summary>
    public AnimationCurve sizeOverLifetime;

    /// <summary>Multiplies the start colour over a particle's life; none keeps it.</summary>
    public Gradient colorOverLifetime;

    public ParticleLook look = ParticleLook.Soft;

    public int maxParticles = 1000;
    public ParticleStopAction stopAction = ParticleStopAction.None;

    private readonly List<Particle> _particles = new();
    private bool _playing;
    private bool _stopActionPending;
    private float _cycleTime;
    private float _emissionDebt;

    /// <summary>The particles alive now, in world space.</summary>
    public IReadOnlyList<Particle> liveParticles => _particles;

    public int particleCount => _particles.Count;

    /// <summary>From Play until Stop; a one-shot system also stops once its cycle is over and its last particle died.</summary>
    public bool isPlaying => _playing;

    /// <summary>Playing and inside the emission cycle.</summary>
    public bool isEmitting => _playing && (looping || _cycleTime < CycleLength);

    private float CycleLength => MathF.Max(duration, MinDuration);

    public void Play()
    {
        if (_playing) return;
        ReserveStorage();
        _playing = true;
        _stopActionPending = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
    }

    /// <summary>Stops emitting; the particles already out live their lives.</summary>
    public void Stop() => _playing = false;

    public void Clear() => _particles.Clear();

    /// <summary>Emits particles now, playing or not, up to maxParticles.</summary>
    public void Emit(int count)
    {
        ReserveStorage();
        var tr = transform;
        var origin = tr.position;
        var rotation = tr.rotation;
        var s = tr.lossyScale;
        // The effect grows with its object, so a big zombie bursts big.
        float scale = (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
        var random = engine.random;
        for (int i = 0; i < count && _particles.Count < maxParticles; i++)
        {
            shape.Sample(random, out var offset, out var direction);
            var p = new Particle
            {
                position = origin + Vector3.Transform(offset * scale, rotation),
                velocity = Vector3.Transform(direction, rotation) * (startSpeed.Sample(random) * scale) + carriedVelocity,
                lifetime = startLifetime.Sample(random),
                startSize = startSize.Sample(random) * scale,
                startColor = startColor,
            };
            ApplyLifetimeCurves(ref p);
            _particles.Add(p);
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void Update()
    {
        float deltaTime = time.deltaTime;
        if (deltaTime <= 0f) return;

        Simulate(deltaTime);
        if (_playing) RunCycle(deltaTime);
        if (_playing || _particles.Count > 0 || !_stopActionPending) return;

        _stopActionPending = false;
        if (stopAction == ParticleStopAction.Destroy) engine.Destroy(sceneObject);
        else if (stopAction == ParticleStopAction.Deactivate) sceneObject.SetActive(false);
    }

    private void Simulate(float deltaTime)
    {
        float fall = Gravity * gravityModifier * deltaTime;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                int last = _particles.Count - 1;
                _particles[i] = _particles[last];
                _particles.RemoveAt(last);
                continue;
            }
            p.velocity.Y -= fall;
            p.position += p.velocity * deltaTime;
            ApplyLifetimeCurves(ref p);
            _particles[i] = p;
        }
    }

    /// <summary>Advances the cycle clock, firing the bursts it passes and the steady emission.</summary>
    private void RunCycle(float deltaTime)
    {
        float cycle = CycleLength;
        float from = _cycleTime;
        float to = from + deltaTime;
        if (looping)
        {
            while (to >= cycle)
            {
                EmitSpan(from, cycle);
                from = 0f;
                to -= cycle;
            }
            EmitSpan(from, to);
            _cycleTime = to;
            return;
        }

        if (from < cycle) EmitSpan(from, MathF.Min(to, cycle));
        _cycleTime = MathF.Min(to, cycle);
        if (_cycleTime >= cycle && _particles.Count == 0) _playing = false;
    }

    /// <summary>Emission for the cycle span [from, to): bursts inside it, then the rate's share.</summary>
    private void EmitSpan(float from, float to)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (burst.time >= from && burst.time < to) Emit(burst.count);
        }
        _emissionDebt += emissionRate * (to - from);
        int due = (int)_emissionDebt;
        if (due <= 0) return;
        _emissionDebt -= due;
        Emit(due);
    }

    private void ApplyLifetimeCurves(ref Particle p)
    {
        float life = p.lifetime > 0f ? Math.Clamp(p.age / p.lifetime, 0f, 1f) : 1f;
        p.size = sizeOverLifetime == null ? p.startSize : p.startSize * sizeOverLifetime.Evaluate(life);
        p.color = colorOverLifetime == null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(life);
    }

    /// <summary>
    /// Makes room for maxParticles now, as the first play would, so an effect that will surely
    /// play can take its memory while its scene loads and its first play allocates nothing.
    /// </summary>
    public void ReserveStorage()
    {
        if (_particles.Capacity < maxParticles) _particles.Capacity = maxParticles;
    }
}
