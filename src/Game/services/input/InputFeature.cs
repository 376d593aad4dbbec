/*
 * Holds the pointer record InputLogic updates; settings must be set before InputLogic.Start, which
 * reads sensitivity once.
 */
using Platform.Scenes;

namespace SERVICES.Input;

public sealed class InputFeature : Component
{
    public InputSettings settings;
    public InputData data = new();
}
