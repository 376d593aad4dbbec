using System.Numerics;
using Platform.Scenes;

namespace Dustline.Benchmarks;

/// <summary>Drives along +z and starts over at the end of the road, so every measured frame has contacts to track.</summary>
internal sealed class LoopingDrive : Component
{
    public float roadLength;

    protected override void Update()
    {
        var p = transform.position + new Vector3(0f, 0f, 30f * time.deltaTime);
        if (p.Z > roadLength) p.Z = 0f;
        transform.position = p;
    }
}
