using System.Numerics;
using Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The compiled scene shader and the locations of its scene-wide uniforms.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _ambientGroundColor;
    private readonly int _viewPosition;
    private readonly int _fogEnabled;
    private readonly int _fogColor;
    private readonly int _fogStart;
    private readonly int _fogEnd;
    private readonly int _unlit;
    private int _currentUnlit = -1;

    public LitShader() : this(Load(LitShaderSource.Vertex))
    {
        // Raylib falls back to its default shader when ours fails; drawing on with that would hide the fault.
        if (!compiled) throw new InvalidOperationException("The scene shader did not compile; Raylib's log above says why.");
    }

    private LitShader(Shader loaded)
    {
        shader = loaded;
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _ambientGroundColor = Raylib.GetShaderLocation(shader, "ambientGroundColor");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _fogEnabled = Raylib.GetShaderLocation(shader, "fogEnabled");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogStart = Raylib.GetShaderLocation(shader, "fogStart");
        _fogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
    }

    public Shader shader { get; }

    public bool compiled => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// The scene shader for instanced draws, or null where it does not compile (a GL without
    /// instanced attributes): the caller then draws each copy on its own.
    /// </summary>
    public static unsafe LitShader Instanced()
    {
        var instanced = new LitShader(Load(LitShaderSource.InstancedVertex));
        if (!instanced.compiled) return null;
        // DrawMeshInstanced takes the model slot as the first column of the per-instance matrix.
        instanced.shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instanced.shader, "instanceTransform");
        return instanced;
    }

    private static Shader Load(string vertex) => Raylib.LoadShaderFromMemory(vertex, LitShaderSource.Fragment);

    /// <summary>Light, the sky's and the ground's ambient, and fog for the frame, all in Raylib's space.</summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambientColor, Vector3 ambientGroundColor,
        Vector3 viewPosition, bool fogEnabled, Vector3 fogColor, float fogStart, float fogEnd)
    {
        Raylib.SetShaderValue(shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientColor, ambientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientGroundColor, ambientGroundColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogEnabled, fogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogStart, fogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _fogEnd, fogEnd, ShaderUniformDataType.Float);
    }

    /// <summary>Switches light and fog off for unlit materials; skips the call when nothing changes.</summary>
    public void SetUnlit(bool unlit)
    {
        int value = unlit ? 1 : 0;
        if (value == _currentUnlit) return;
        _currentUnlit = value;
        Raylib.SetShaderValue(shader, _unlit, value, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
