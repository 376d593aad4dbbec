using System.Numerics;
using GAME.Hero.Code.Data;
using Platform.Rendering;

namespace GAME.Content;

/// <summary>A named part of a car and its mesh.</summary>
public sealed record CarPart(string name, Mesh mesh);

/// <summary>
/// Everything that makes one car its own, for the builder every car shares: its body, its three
/// wheel sets, the worn part it starts with, the eight power parts in the order the power steps
/// bring them (the seventh replaces the first), the ten armour parts of the weight steps (an
/// empty entry is the spikes on the wheels), its ram, its three paint jobs after the worn one,
/// its size, and its character.
/// </summary>
public sealed record CarModel(
    string name,
    Mesh hull,
    CoupeWheels.Kit stock,
    CoupeWheels.Kit big,
    CoupeWheels.Kit monster,
    CarPart worn,
    CarPart[] power,
    CarPart[] armour,
    Mesh ram,
    Material[] paints,
    Vector3 collider,
    Vector2 blob,
    Vector3 bonnetPose,
    Vector3 roofPose,
    float rearAxle,
    float pushForce,
    CarCharacter character);
