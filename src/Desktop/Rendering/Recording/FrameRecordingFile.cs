/*
 * Saves a FrameRecording to a file and loads it back through two mirrored walks over the same
 * fields. The format carries no field names or tags, so the order of calls in the public Write is
 * the format, and the private Read has to follow it step for step. Lists and arrays go out as a
 * count followed by their items, through small paired helpers for each type. The public Read opens
 * the file and puts its path in front of the error messages, while the private one picks the
 * version, fills the recording and checks that meshes, runs and indices agree before returning it.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Desktop.Rendering.Recording;

/// <summary>
/// A recording on disk, so the program that replays it need not be the one that recorded it.
/// Little-endian binary behind a magic line, written in the newest version; the older versions
/// (the kept yardstick's among them) read as they were, any other file is refused, not misread.
/// </summary>
public static class FrameRecordingFile
{
    /// <summary>
    /// The reader takes Magic.Length bytes once and compares them with all three lines, so the
    /// three must stay equally long; a longer version number here would stop older files from
    /// matching.
    /// </summary>
    private static ReadOnlySpan<byte> Magic => "dustline frame recording 4\n"u8;

    /// <summary>Instanced draws, but every mesh went up unrolled, so no mesh holds indices.</summary>
    private static ReadOnlySpan<byte> MagicBeforeIndices => "dustline frame recording 3\n"u8;

    /// <summary>The kept yardstick is of this version: no instanced draws, no instanced shader, no indices.</summary>
    private static ReadOnlySpan<byte> MagicBeforeInstancing => "dustline frame recording 2\n"u8;

    /// <summary>
    /// Any change to the order, type or number of these writes needs the same change in the private
    /// Read, and a new magic line if existing files are still to load. An existing file at the path
    /// is overwritten.
    /// </summary>
    public static void Write(FrameRecording r, string path)
    {
        using var w = new BinaryWriter(File.Create(path), Encoding.UTF8);
        // The span goes out as bare bytes with no length in front, which is why the reader must
        // know how many to take.
        w.Write(Magic);
        w.Write(r.width);
        w.Write(r.height);
        // BinaryWriter throws on a null string, so an unset shader is stored as an empty one and
        // comes back as "" rather than null.
        w.Write(r.vertexShader ?? "");
        w.Write(r.fragmentShader ?? "");
        w.Write(r.instancedVertexShader ?? "");
        w.Write(r.smoothEdges);
        w.Write(r.smoothingShader ?? "");
        Write(w, r.clearColor);
        w.Write(r.sky.width);
        w.Write(r.sky.height);
        Write(w, r.sky.top);
        Write(w, r.sky.horizon);
        w.Write(r.sky.horizonRow);
        Write(w, r.view);
        Write(w, r.projection);
        WriteList(w, r.sceneUniforms, (w, u) =>
        {
            w.Write(u.name);
            w.Write((int)u.type);
            Write(w, u.values);
        });
        WriteList(w, r.meshes, (w, m) =>
        {
            Write(w, m.positions);
            Write(w, m.normals);
            Write(w, m.texCoords);
            w.Write(m.indices.Length);
            foreach (ushort i in m.indices) w.Write(i);
        });
        WriteList(w, r.textures, (w, t) =>
        {
            w.Write(t.width);
            w.Write(t.height);
            w.Write((int)t.format);
            w.Write(t.mipmaps);
            w.Write((int)t.filter);
            w.Write((int)t.wrap);
            w.Write(t.pixels.Length);
            w.Write(t.pixels);
        });
        // The list's element type picks the MeshDraw overload of Write here and for the
        // see-through draws below.
        WriteList(w, r.opaque, Write);
        WriteList(w, r.opaqueRuns, (w, n) => w.Write(n));
        WriteList(w, r.particles, (w, p) =>
        {
            Write(w, p.position);
            w.Write(p.size);
            Write(w, p.color);
        });
        WriteList(w, r.seeThrough, Write);
        WriteList(w, r.canvas, (w, q) =>
        {
            w.Write(q.texture);
            Write(w, q.color);
            Write(w, q.a);
            Write(w, q.b);
            Write(w, q.c);
            Write(w, q.d);
        });
    }

    /// <summary>Reads a recording back; a file that is not one throws InvalidDataException naming it.</summary>
    public static FrameRecording Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        try
        {
            return Read(reader);
        }
        catch (EndOfStreamException)
        {
            // Reached when a fixed-size value or a string is cut off; a cut that leaves a count
            // larger than the bytes remaining is reported by Count instead.
            throw new InvalidDataException($"'{path}' ends before the recording does");
        }
        catch (InvalidDataException e)
        {
            // Messages thrown further down start with a verb because the path is put before them
            // here, giving for example "'a.bin' draws mesh 7 of its 3".
            throw new InvalidDataException($"'{path}' {e.Message}");
        }
    }

    private static FrameRecording Read(BinaryReader r)
    {
        // ReadBytes returns fewer bytes at the end of a file instead of throwing, so an empty or
        // very short file fails the comparisons below and is refused as no recording.
        var magic = r.ReadBytes(Magic.Length).AsSpan();
        bool indices = magic.SequenceEqual(Magic);
        // The flags build on each other: version 4 sets both, version 3 sets only instancing, and
        // version 2 sets neither but still passes the check below.
        bool instancing = indices || magic.SequenceEqual(MagicBeforeIndices);
        if (!instancing && !magic.SequenceEqual(MagicBeforeInstancing))
        {
            throw new InvalidDataException("is no frame recording of this version");
        }
        // Initializers run in the order written, and so do constructor arguments, so each line
        // here consumes the next bytes of the file. Reordering them, even for tidiness, would
        // misread everything after.
        var f = new FrameRecording
        {
            width = r.ReadInt32(),
            height = r.ReadInt32(),
            vertexShader = r.ReadString(),
            fragmentShader = r.ReadString(),
            instancedVertexShader = instancing ? r.ReadString() : "",
            smoothEdges = r.ReadBoolean(),
            smoothingShader = r.ReadString(),
            clearColor = ReadColor(r),
            sky = new SkyBands(r.ReadInt32(), r.ReadInt32(), ReadColor(r), ReadColor(r), r.ReadSingle()),
            view = ReadMatrix(r),
            projection = ReadMatrix(r),
        };
        ReadList(r, f.sceneUniforms, r => new RecordedUniform(r.ReadString(), (ShaderUniformDataType)r.ReadInt32(), ReadFloats(r)));
        ReadList(r, f.meshes, r => Checked(new RecordedMesh(ReadFloats(r), ReadFloats(r), ReadFloats(r), indices ? ReadIndices(r) : [])));
        // The pixel bytes come in full, since Count has already made sure that many remain in the
        // stream.
        ReadList(r, f.textures, r => new RecordedTexture(r.ReadInt32(), r.ReadInt32(), (PixelFormat)r.ReadInt32(), r.ReadBoolean(),
            (TextureFilter)r.ReadInt32(), (TextureWrap)r.ReadInt32(), r.ReadBytes(Count(r))));
        ReadList(r, f.opaque, ReadMeshDraw);
        if (instancing) ReadList(r, f.opaqueRuns, r => r.ReadInt32());
        // Runs divide up the opaque list, so runs of 3, 1 and 1 need exactly five opaque draws. An
        // empty run list is accepted, as version 2 files have none.
        if (f.opaqueRuns.Count > 0 && f.opaqueRuns.Sum() != f.opaque.Count) throw new InvalidDataException("groups its opaque draws in runs that do not add up");
        ReadList(r, f.particles, r => new CubeDraw(ReadVector3(r), r.ReadSingle(), ReadColor(r)));
        ReadList(r, f.seeThrough, ReadMeshDraw);
        ReadList(r, f.canvas, r => new CanvasQuad(r.ReadInt32(), ReadColor(r), ReadCorner(r), ReadCorner(r), ReadCorner(r), ReadCorner(r)));
        if (r.BaseStream.Position != r.BaseStream.Length) throw new InvalidDataException("goes on past the recording's end");
        // Waits until every list is loaded, because draws refer to meshes and textures by their
        // position in those lists.
        CheckReferences(f);
        return f;
    }

    /// <summary>A mesh the replay could not upload as it stands is damage, refused here rather than met as a crash or garbage on the GPU.</summary>
    private static RecordedMesh Checked(RecordedMesh m)
    {
        // vertexCount rounds down, so the comparison below also catches stray floats: 10 position
        // floats give 3 vertices, and 9 is not 10. Normals and texture coordinates may be absent
        // altogether, as the recorder stores an empty array for a mesh without them.
        int vertices = m.vertexCount;
        if (m.positions.Length != vertices * 3 || (m.normals.Length != 0 && m.normals.Length != vertices * 3)
            || (m.texCoords.Length != 0 && m.texCoords.Length != vertices * 2))
        {
            throw new InvalidDataException($"holds a mesh whose {m.positions.Length} position, {m.normals.Length} normal and {m.texCoords.Length} texture floats do not agree");
        }
        // Four vertices with six indices make two triangles and pass; the same four without
        // indices are refused.
        if ((m.indexed ? m.indices.Length : vertices) % 3 != 0) throw new InvalidDataException("holds a mesh that makes no whole triangles");
        foreach (ushort i in m.indices)
        {
            if (i >= vertices) throw new InvalidDataException($"holds a mesh whose index {i} points past its {vertices} vertices");
        }
        return m;
    }

    private static void CheckReferences(FrameRecording f)
    {
        foreach (var d in f.opaque.Concat(f.seeThrough))
        {
            if (d.mesh < 0 || d.mesh >= f.meshes.Count) throw new InvalidDataException($"draws mesh {d.mesh} of its {f.meshes.Count}");
            CheckTexture(f, d.texture);
        }
        foreach (var q in f.canvas) CheckTexture(f, q.texture);
    }

    private static void CheckTexture(FrameRecording f, int texture)
    {
        // With two textures recorded, -1, 0 and 1 pass; -1 is the built-in white texel, which has
        // no entry in the list.
        if (texture != FrameRecording.DefaultTexture && (texture < 0 || texture >= f.textures.Count))
        {
            throw new InvalidDataException($"draws with texture {texture} of its {f.textures.Count}");
        }
    }

    private static void WriteList<T>(BinaryWriter w, List<T> items, Action<BinaryWriter, T> write)
    {
        w.Write(items.Count);
        foreach (var item in items) write(w, item);
    }

    /// <summary>
    /// Appends to the lists the recording already created, since those fields are readonly and
    /// cannot be replaced.
    /// </summary>
    private static void ReadList<T>(BinaryReader r, List<T> into, Func<BinaryReader, T> read)
    {
        int count = Count(r);
        for (int i = 0; i < count; i++) into.Add(read(r));
    }

    /// <summary>A count that the rest of the file could not possibly hold is damage, not a reason to allocate gigabytes.</summary>
    private static int Count(BinaryReader r)
    {
        int count = r.ReadInt32();
        // Each counted item takes at least one byte, so the bytes left are an upper limit, not an
        // exact test: with 100 bytes left a count of 101 is refused, while 100 floats pass here
        // and then run into the end of the stream. It needs a stream that knows its length and
        // position, as a file's does.
        if (count < 0 || count > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException($"holds a count of {count} it cannot hold");
        return count;
    }

    private static void Write(BinaryWriter w, MeshDraw d)
    {
        w.Write(d.mesh);
        w.Write(d.texture);
        Write(w, d.model);
        Write(w, d.color);
        w.Write(d.unlit);
    }

    /// <summary>
    /// Arguments are evaluated left to right, which keeps the reads in the order the matching Write
    /// used; the other one-line readers rely on this too.
    /// </summary>
    private static MeshDraw ReadMeshDraw(BinaryReader r) => new(r.ReadInt32(), r.ReadInt32(), ReadMatrix(r), ReadColor(r), r.ReadBoolean());

    private static void Write(BinaryWriter w, float[] values)
    {
        w.Write(values.Length);
        foreach (float v in values) w.Write(v);
    }

    private static float[] ReadFloats(BinaryReader r)
    {
        var values = new float[Count(r)];
        for (int i = 0; i < values.Length; i++) values[i] = r.ReadSingle();
        return values;
    }

    private static ushort[] ReadIndices(BinaryReader r)
    {
        var indices = new ushort[Count(r)];
        for (int i = 0; i < indices.Length; i++) indices[i] = r.ReadUInt16();
        return indices;
    }

    private static void Write(BinaryWriter w, Color c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }

    private static Color ReadColor(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static Vector3 ReadVector3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static void Write(BinaryWriter w, CanvasCorner c)
    {
        w.Write(c.position.X);
        w.Write(c.position.Y);
        w.Write(c.uv.X);
        w.Write(c.uv.Y);
    }

    private static CanvasCorner ReadCorner(BinaryReader r) => new(new(r.ReadSingle(), r.ReadSingle()), new(r.ReadSingle(), r.ReadSingle()));

    /// <summary>
    /// Sixteen floats, row by row; ReadMatrix must loop the same way round, or the matrix would
    /// come back transposed.
    /// </summary>
    private static void Write(BinaryWriter w, Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++) w.Write(m[row, column]);
        }
    }

    private static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++) m[row, column] = r.ReadSingle();
        }
        return m;
    }
}
