using Platform.Input;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>Finds the interface elements under a screen point and delivers clicks to buttons.</summary>
public sealed class EventSystem
{
    internal EventSystem(Scene scene) => _scene = scene;

    private readonly Scene _scene;

    internal void Process(InputState input)
    {
        _ = _scene;
        _ = input;
    }
}
