using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;
using Raylib_cs;
using Color = Platform.Rendering.Color;
using Material = Platform.Rendering.Material;
using Texture = Platform.Rendering.Texture;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// A frame's opaque sub-mesh draws gathered by mesh and material, so a crowd of zombies made of
/// the same few parts goes out as one instanced draw per part and material. A batch keeps its
/// room from frame to frame, so a steady frame gathers without allocating.
/// </summary>
internal sealed class InstanceBatches
{
    /// <summary>One mesh in one look, and where this frame draws it; the material is the first of its look to come.</summary>
    public sealed class Batch
    {
        public RlMesh mesh;
        public Material material;
        public Matrix4x4[] models = new Matrix4x4[4];
        public int count;
        public int lastUsedFrame;
    }

    // A draw reads only its material's colour, texture and light switch, so materials equal in
    // those (each zombie's own copy of its group's clothes) draw together.
    private readonly record struct Key(uint vao, Color color, Texture texture, bool unlit)
    {
        public bool Equals(Key other) =>
            vao == other.vao && color.Equals(other.color) && ReferenceEquals(texture, other.texture) && unlit == other.unlit;

        public override int GetHashCode() => HashCode.Combine(vao, color, RuntimeHelpers.GetHashCode(texture), unlit);
    }

    private readonly Dictionary<Key, Batch> _batches = new();
    private readonly List<Batch> _thisFrame = new();
    private int _frame;

    /// <summary>This frame's batches in the order their first draw came.</summary>
    public IReadOnlyList<Batch> thisFrame => _thisFrame;

    /// <summary>Empties the batches for a new frame.</summary>
    public void Begin(int frame)
    {
        _frame = frame;
        foreach (var batch in _thisFrame) batch.count = 0;
        _thisFrame.Clear();
    }

    public void Add(RlMesh mesh, Material material, Matrix4x4 model)
    {
        var key = new Key(mesh.VaoId, material.color, material.texture, material.unlit);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new Batch { mesh = mesh, material = material };
            _batches.Add(key, batch);
        }
        if (batch.count == 0)
        {
            // A mesh uploaded again keeps its key only if its vertex array is reused; take the newest.
            batch.mesh = mesh;
            batch.lastUsedFrame = _frame;
            _thisFrame.Add(batch);
        }
        if (batch.count == batch.models.Length) Array.Resize(ref batch.models, batch.count * 2);
        batch.models[batch.count++] = model;
    }

    /// <summary>Forgets batches no draw used for a while: the materials and meshes of things long gone.</summary>
    public void ReleaseUnused(int maxIdleFrames)
    {
        foreach (var (key, batch) in _batches)
        {
            if (_frame - batch.lastUsedFrame > maxIdleFrames) _batches.Remove(key);
        }
    }

    public int batchCount => _batches.Count;

    /// <summary>How many copies each of a batch's draws carries: all in one instanced draw, or one a draw where the GL draws no instances.</summary>
    public static int CopiesPerDraw(Batch batch, bool instancing) => instancing && batch.count > 1 ? batch.count : 1;

    /// <summary>Whether a GL of this version draws instances: OpenGL 3.3 and 4.3 do; 1.1, 2.1 and ES 2.0 draw each copy alone.</summary>
    public static bool GlDrawsInstances(GlVersion version) =>
        version is GlVersion.OpenGl33 or GlVersion.OpenGl43;
}
