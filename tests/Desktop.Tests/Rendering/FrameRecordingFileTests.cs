/*
 * Writes small recordings with FrameRecordingFile and reads them back, to pin the format, the
 * older files it still accepts and the damage it refuses. SmallFrame builds the frame the tests
 * share, and several expectations depend on its exact make-up: four meshes, two textures, three
 * opaque draws, two see-through draws and one canvas quad. Damage is made in two ways, by changing
 * the written bytes and by writing a frame whose parts do not agree. Either way Read must throw an
 * InvalidDataException that names the file.
 */
using System.Numerics;
using System.Text;
using Desktop.Rendering.Recording;
using Raylib_cs;
using static Desktop.Tests.Rendering.RecordingFixture;

namespace Desktop.Tests.Rendering;

public class FrameRecordingFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dustline-recording-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingFixture _fixture = new();

    public FrameRecordingFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _fixture.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_written_recording_reads_back_whole()
    {
        var frame = SmallFrame();
        string path = Path.Combine(_folder, "frame.bin");

        FrameRecordingFile.Write(frame, path);
        var back = FrameRecordingFile.Read(path);

        Assert.Equal((frame.width, frame.height, frame.clearColor, frame.view, frame.projection),
            (back.width, back.height, back.clearColor, back.view, back.projection));
        Assert.Equal(frame.vertexShader, back.vertexShader);
        Assert.Equal(frame.fragmentShader, back.fragmentShader);
        Assert.Equal(frame.instancedVertexShader, back.instancedVertexShader);
        // The lengths of the opaque runs, in draw order: 1 + 2 covers the three opaque draws.
        Assert.Equal([1, 2], back.opaqueRuns);
        Assert.Equal((frame.smoothEdges, frame.smoothingShader, frame.sky), (back.smoothEdges, back.smoothingShader, back.sky));
        // The values are joined into text because arrays inside a tuple compare by reference, and
        // the ones read back are new arrays.
        Assert.Equal(frame.sceneUniforms.Select(u => (u.name, u.type, string.Join(",", u.values))),
            back.sceneUniforms.Select(u => (u.name, u.type, string.Join(",", u.values))));
        Assert.Equal(frame.meshes.SelectMany(m => m.positions.Concat(m.normals).Concat(m.texCoords)),
            back.meshes.SelectMany(m => m.positions.Concat(m.normals).Concat(m.texCoords)));
        // Only the quad, the fourth mesh met, has indices; the three triangles come back with
        // empty lists.
        Assert.Equal(["", "", "", string.Join(",", QuadIndices)], back.meshes.Select(m => string.Join(",", m.indices)));
        Assert.Equal(frame.textures.Select(t => (t.width, t.height, t.format, t.mipmaps, t.filter, t.wrap, Convert.ToHexString(t.pixels))),
            back.textures.Select(t => (t.width, t.height, t.format, t.mipmaps, t.filter, t.wrap, Convert.ToHexString(t.pixels))));
        Assert.Equal(frame.opaque, back.opaque);
        Assert.Equal(frame.particles, back.particles);
        Assert.Equal(frame.seeThrough, back.seeThrough);
        Assert.Equal(frame.canvas, back.canvas);
    }

    /// <summary>The yardstick kept beside the window benchmark was recorded before the game drew instances.</summary>
    [Fact]
    public void The_kept_yardstick_reads_with_every_opaque_sub_mesh_a_draw_of_its_own()
    {
        // The tests run from a build output folder, so this climbs parent by parent until one
        // holds the solution file or a benchmarks folder. At the root it ends as null, which the
        // next assert reports.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Dustline.sln")) && !Directory.Exists(Path.Combine(folder.FullName, "benchmarks"))) folder = folder.Parent;
        Assert.NotNull(folder);

        var yardstick = FrameRecordingFile.Read(Path.Combine(folder.FullName, "benchmarks", "Dustline.Window.Benchmarks", "Yardstick", "frame.bin"));

        Assert.Equal((508, 56), (yardstick.opaque.Count, yardstick.seeThrough.Count));
        // No runs and no instanced shader is how a recording from before instancing reads, so a
        // replay has to treat both as optional.
        Assert.Empty(yardstick.opaqueRuns);
        Assert.Equal("", yardstick.instancedVertexShader);
    }

    /// <summary>A file from before meshes went up indexed reads as it was: every mesh unrolled, its runs and instanced shader kept.</summary>
    [Fact]
    public void A_version_3_file_reads_with_every_mesh_unrolled()
    {
        // The indexed quad is left out because version 3 has no place for indices.
        var frame = SmallFrame(withIndexedMesh: false);
        string path = Path.Combine(_folder, "frame.bin");
        FrameRecordingFile.Write(frame, path);
        // The current writer makes the file first, and its bytes are then turned into the older
        // layout in place.
        File.WriteAllBytes(path, AsVersion3(frame, File.ReadAllBytes(path)));

        var back = FrameRecordingFile.Read(path);

        Assert.Equal(frame.meshes.SelectMany(m => m.positions.Concat(m.normals).Concat(m.texCoords)),
            back.meshes.SelectMany(m => m.positions.Concat(m.normals).Concat(m.texCoords)));
        Assert.All(back.meshes, m => Assert.Empty(m.indices));
        Assert.Equal([1, 2], back.opaqueRuns);
        Assert.Equal(frame.instancedVertexShader, back.instancedVertexShader);
        Assert.Equal(frame.canvas, back.canvas);
    }

    /// <summary>
    /// The same frame as version 3 wrote it: its own magic line, and no index count after each
    /// mesh's texture coordinates, found by their tagged floats in the order the meshes were written.
    /// </summary>
    private static byte[] AsVersion3(FrameRecording frame, byte[] version4)
    {
        var bytes = new List<byte>(version4);
        // The version digit comes straight after this prefix, and swapping one digit for another
        // moves no later byte.
        bytes[Encoding.UTF8.GetByteCount("dustline frame recording ")] = (byte)'3';
        int from = 0;
        foreach (var mesh in frame.meshes)
        {
            // The pattern is the float count, the floats and a zero index count. For a triangle's
            // 6 floats that is 4 + 24 + 4 = 32 bytes.
            byte[] texCoords = [.. BitConverter.GetBytes(mesh.texCoords.Length), .. mesh.texCoords.SelectMany(BitConverter.GetBytes), 0, 0, 0, 0];
            // The search starts where the last mesh ended, since two of the triangles share a tag
            // and so have equal coordinates. A miss gives -1 + from, which is below from and fails
            // the assert.
            int at = bytes.ToArray().AsSpan(from).IndexOf(texCoords) + from;
            Assert.True(at >= from, "a mesh's texture coordinates are not where the writer puts them");
            // Steps back over the four zero bytes, so that from points at the index count. Once
            // that is removed, the same position is where the next mesh starts.
            from = at + texCoords.Length - 4;
            bytes.RemoveRange(from, 4);
        }
        return bytes.ToArray();
    }

    /// <summary>Damage is refused with the file's name, never read as a smaller frame or a giant allocation.</summary>
    [Theory]
    [InlineData("empty", "is no frame recording of this version")]
    [InlineData("another file", "is no frame recording of this version")]
    [InlineData("cut short", "ends before the recording does")]
    [InlineData("trailing bytes", "goes on past the recording's end")]
    [InlineData("huge count", "holds a count of")]
    public void A_damaged_file_is_refused_with_its_name(string damage, string message)
    {
        string path = Path.Combine(_folder, "frame.bin");
        FrameRecordingFile.Write(SmallFrame(), path);
        var bytes = File.ReadAllBytes(path);
        // The foreign text is put in front of a whole recording, so the refusal must come from how
        // the file starts. Cutting 9 bytes ends the file inside the last quad, and one extra byte
        // is enough to count as trailing.
        File.WriteAllBytes(path, damage switch
        {
            "empty" => [],
            "another file" => [.. "{\"user\":\"{}\"}"u8, .. bytes],
            "cut short" => bytes[..(bytes.Length - 9)],
            "trailing bytes" => [.. bytes, 0],
            // The last list is the canvas, one quad of 4 + 4 + 4 * 16 bytes after its count.
            _ => [.. bytes[..^76], .. BitConverter.GetBytes(int.MaxValue), .. bytes[^72..]],
        });

        var e = Assert.Throws<InvalidDataException>(() => FrameRecordingFile.Read(path));

        // Only the start is compared, because the huge count case goes on with details after these
        // words.
        Assert.StartsWith($"'{path}' {message}", e.Message);
    }

    /// <summary>A frame the replay could not draw as it stands is refused when read, not met as a crash or a wrong picture at replay.</summary>
    [Theory]
    [InlineData("index past the vertices", "holds a mesh whose index 4 points past its 4 vertices")]
    [InlineData("part of a triangle", "holds a mesh that makes no whole triangles")]
    [InlineData("normals of other vertices", "holds a mesh whose 12 position, 6 normal and 8 texture floats do not agree")]
    [InlineData("a mesh it does not hold", "draws mesh 9 of its 4")]
    [InlineData("a texture it does not hold", "draws with texture 5 of its 2")]
    public void A_frame_the_replay_could_not_draw_is_refused(string damage, string message)
    {
        var frame = SmallFrame();
        // The quad is the last mesh SmallFrame draws, hence index 3, and the only one with indices
        // to damage.
        var quad = frame.meshes[3];
        switch (damage)
        {
            // Four vertices allow indices 0 to 3, so the 4 at the end is the first value out of
            // range.
            case "index past the vertices": frame.meshes[3] = quad with { indices = [0, 2, 1, 0, 3, 4] }; break;
            // Four indices make one triangle and leave one over.
            case "part of a triangle": frame.meshes[3] = quad with { indices = [0, 2, 1, 0] }; break;
            case "normals of other vertices": frame.meshes[3] = quad with { normals = quad.normals[..6] }; break;
            // The second see-through draw is the quad's; it now names a mesh past the four the
            // frame holds.
            case "a mesh it does not hold": frame.seeThrough[1] = frame.seeThrough[1] with { mesh = 9 }; break;
            default: frame.canvas[0] = frame.canvas[0] with { texture = 5 }; break;
        }
        string path = Path.Combine(_folder, "frame.bin");
        // Writing does not check the frame, so this must succeed; the refusal is expected from
        // Read alone.
        FrameRecordingFile.Write(frame, path);

        var e = Assert.Throws<InvalidDataException>(() => FrameRecordingFile.Read(path));

        Assert.Equal($"'{path}' {message}", e.Message);
    }

    /// <summary>
    /// Changing what is drawn here changes the numbers the tests expect, such as the runs, the mesh
    /// and texture counts in the messages, and the byte offsets of the huge count case.
    /// </summary>
    private FrameRecording SmallFrame(bool withIndexedMesh = true)
    {
        var recorder = Recorder([]);
        recorder.Clear(new Color(120, 180, 230, 255));
        recorder.Camera(Matrix4x4.CreateLookAt(new Vector3(0f, 3f, -6f), Vector3.Zero, Vector3.UnitY),
            Matrix4x4.CreatePerspectiveFieldOfView(1f, 0.5625f, 0.3f, 500f));
        recorder.SmoothEdges(true);
        recorder.Sky(new SkyBands(540, 960, new Color(127, 182, 224, 255), new Color(243, 214, 168, 255), 301.5f));
        recorder.SceneLook(-Vector3.UnitY, Vector3.One, new Vector3(0.4f), new Vector3(0.3f, 0.2f, 0.1f), new Vector3(0f, 3f, -6f),
            true, new Vector3(0.8f), 50f, 300f);
        recorder.SubMesh(_fixture.Triangle(3, 1f), Texture(5, 1), Color.White, false, Matrix4x4.CreateScale(2f));
        // A run is declared after the draws it covers: this one covers the single draw above, and
        // Run(2) below covers the two draws of the copy.
        recorder.Run(1);
        // Same tag but another vertex array than the first triangle, so it is kept as a mesh of
        // its own with equal floats.
        var copy = _fixture.Triangle(5, 1f);
        recorder.SubMesh(copy, White, Color.Gray, false, Matrix4x4.CreateTranslation(1f, 0f, 0f));
        recorder.SubMesh(copy, White, Color.Gray, false, Matrix4x4.CreateTranslation(2f, 0f, 0f));
        recorder.Run(2);
        recorder.Particle(Vector3.One, 0.2f, Color.Brown);
        recorder.BeginSeeThrough();
        recorder.SubMesh(_fixture.Triangle(4, 2f), White, new Color(255, 255, 255, 100), true, Matrix4x4.Identity);
        if (withIndexedMesh) recorder.SubMesh(_fixture.Quad(7, 3f), White, new Color(90, 160, 220, 120), false, Matrix4x4.CreateTranslation(0f, 1f, 0f));
        // This must stay the only canvas quad: the huge count case finds the count 76 bytes from
        // the end, which is 4 for the count and 72 for one quad.
        recorder.CanvasQuad(Texture(6, 3), Color.Gold, Corner(1, 2), Corner(1, 9), Corner(8, 9), Corner(8, 2));
        return recorder.Finish();
    }
}
