using System.Numerics;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>A unit wooden crate: boards in sub-mesh 0, a darker frame along every edge in sub-mesh 1.</summary>
public static class CrateMesh
{
    public const int BoardSlot = 0;
    public const int FrameSlot = 1;

    private const float Bar = 0.14f;

    // The frame stands a little proud of the boards, so its edges catch the light.
    private const float Proud = 1.03f;

    public static Mesh Build()
    {
        var b = new MeshBuilder("crate");
        b.subMesh = BoardSlot;
        b.AddBox(Vector3.Zero, Vector3.One);

        b.subMesh = FrameSlot;
        float edge = (Proud - Bar) * 0.5f;
        for (int i = 0; i < 4; i++)
        {
            float u = (i & 1) == 0 ? -edge : edge;
            float v = (i & 2) == 0 ? -edge : edge;
            b.AddBox(new Vector3(0f, u, v), new Vector3(Proud, Bar, Bar));
            b.AddBox(new Vector3(u, 0f, v), new Vector3(Bar, Proud, Bar));
            b.AddBox(new Vector3(u, v, 0f), new Vector3(Bar, Bar, Proud));
        }
        return b.Build();
    }
}
