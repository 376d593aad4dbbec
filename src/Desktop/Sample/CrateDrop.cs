using System.Numerics;
using Platform.Maths;
using Platform.Particles;
using Platform.Physics;
using Platform.Scenes;

namespace Desktop.Sample;

/// <summary>
/// Drops its crate from a height every few seconds, so the sample always shows something
/// falling, and kicks up the dust where a hard landing happens.
/// </summary>
public sealed class CrateDrop : Component
{
    public Vector3 dropPoint = new(0f, 7f, 0f);
    public float dropEverySeconds = 3.5f;

    /// <summary>Landings slower than this (metres per second) raise no dust: the last little hops.</summary>
    public float dustSpeed = 1.5f;

    public ParticleSystem dust;

    private Rigidbody _body;
    private float _sinceDrop;

    /// <summary>Height of the crate's centre above the ground.</summary>
    public float height => transform.position.Y;

    /// <summary>The crate's height as a share of the drop height: 1 at the top, near 0 on the ground.</summary>
    public float heightShare => Math.Clamp(height / dropPoint.Y, 0f, 1f);

    public int drops { get; private set; }
    public int dustPuffs { get; private set; }

    protected internal override void Awake() => _body = GetComponent<Rigidbody>();

    protected internal override void Start() => Drop();

    protected internal override void Update()
    {
        _sinceDrop += time.deltaTime;
        if (_sinceDrop >= dropEverySeconds) Drop();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (dust == null || collision.relativeVelocity.Y < dustSpeed) return;
        dust.transform.position = new Vector3(transform.position.X, 0.05f, transform.position.Z);
        // Restart the cycle, so the burst at its start fires again even if the last puff is still settling.
        dust.Stop();
        dust.Play();
        dustPuffs++;
    }

    /// <summary>
    /// Back to the top, still and level (contacts give no torque, so a tilted crate would come to
    /// rest on its edge), turned and spinning a little so no two landings look alike.
    /// </summary>
    private void Drop()
    {
        _sinceDrop = 0f;
        drops++;
        var random = engine.random;
        _body.position = dropPoint;
        _body.rotation = Rotations.Euler(0f, random.Range(0f, 90f), 0f);
        _body.velocity = Vector3.Zero;
        _body.angularVelocity = new Vector3(0f, random.Range(-2f, 2f), 0f);
    }
}
