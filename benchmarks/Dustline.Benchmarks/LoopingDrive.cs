using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Dustline.Benchmarks;

/// <summary>
/// Drives its body along +z and starts over at the end of the road, so every measured frame has
/// contacts to track. The jump back is a teleport through the body, so it is not swept through
/// the whole road.
/// </summary>
internal sealed class LoopingDrive : Component
{
    public float roadLength;
    public float speed = 30f;

    private Rigidbody _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        var p = transform.position + new Vector3(0f, 0f, speed * time.deltaTime);
        if (p.Z > roadLength)
        {
            p.Z = 0f;
            _body.position = p;
            return;
        }
        transform.position = p;
    }
}
