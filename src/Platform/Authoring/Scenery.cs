using Platform.Rendering;

namespace Platform.Authoring;

/// <summary>Where authored trees start: <c>using static Platform.Authoring.Scenery;</c> lets content read as a list of things.</summary>
public static class Scenery
{
    /// <summary>An object with no look of its own: a group, a marker, a spawn point.</summary>
    public static Node Empty(string name) => new(name);

    /// <summary>An object drawn with a mesh, a primitive or one built in code.</summary>
    public static Node Shape(string name, Mesh mesh, params Material[] materials) => new Node(name).Look(mesh, materials);
}
