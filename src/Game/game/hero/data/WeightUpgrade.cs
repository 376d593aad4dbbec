using Platform.Scenes;

namespace GAME.Hero.Code.Data;

/// <summary>The parts one weight level adds to a car.</summary>
[CopiedByValue]
public sealed class WeightUpgrade
{
    public SceneObject[] toEnable;
}
