using Platform.Scenes;

namespace GAME.Hero.Code.Refs;

/// <summary>Marks a renderer inside a car that no paint job or fist glow repaints, such as the blob shadow under it.</summary>
public sealed class KeepsOwnMaterial : Component
{
}
