using System.Numerics;
using Platform.Maths;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// One part of a car, built from boxes, rods and cones, each surface in its own material slot
/// (<see cref="CarSlot"/>). Every renderer of the car shares one slot layout, and a paint job
/// replaces slot 0 on all of them, so what is not paint stays out of slot 0 and keeps its colour.
/// </summary>
public sealed class CarPartMesh
{
    private readonly MeshBuilder _builder;

    public CarPartMesh(string name) => _builder = new MeshBuilder(name);

    public CarPartMesh Box(CarSlot slot, Vector3 center, Vector3 size) => Box(slot, center, size, Quaternion.Identity);

    public CarPartMesh Box(CarSlot slot, Vector3 center, Vector3 size, Quaternion turn)
    {
        _builder.subMesh = (int)slot;
        _builder.AddBox(center, size, turn);
        return this;
    }

    /// <summary>A rod along x (a wheel's tyre, a hub), radius and length as given.</summary>
    public CarPartMesh RodAcross(CarSlot slot, Vector3 center, float radius, float length) =>
        Lathed(slot, Primitives.cylinder, center, Rotations.Euler(0f, 0f, 90f), new Vector3(radius * 2f, length * 0.5f, radius * 2f));

    /// <summary>A rod along z (an exhaust pipe, a rail).</summary>
    public CarPartMesh RodAlong(CarSlot slot, Vector3 center, float radius, float length) =>
        Lathed(slot, Primitives.cylinder, center, Rotations.Euler(90f, 0f, 0f), new Vector3(radius * 2f, length * 0.5f, radius * 2f));

    /// <summary>A standing rod (a drum, a post).</summary>
    public CarPartMesh RodUp(CarSlot slot, Vector3 center, float radius, float length) =>
        Lathed(slot, Primitives.cylinder, center, Quaternion.Identity, new Vector3(radius * 2f, length * 0.5f, radius * 2f));

    /// <summary>A cone with its base at the centre's far side and its tip along the turn's up.</summary>
    public CarPartMesh Cone(CarSlot slot, Vector3 center, Quaternion turn, float radius, float length) =>
        Lathed(slot, Primitives.cone, center, turn, new Vector3(radius * 2f, length, radius * 2f));

    public Mesh Build() => _builder.Build();

    private CarPartMesh Lathed(CarSlot slot, Mesh shape, Vector3 center, Quaternion turn, Vector3 scale)
    {
        _builder.subMesh = (int)slot;
        _builder.SetTransform(center, turn, scale);
        _builder.AddMesh(shape);
        _builder.ResetTransform();
        return this;
    }
}
