using Platform.Core;
using Platform.Scenes;
using Platform.Tests.Fakes;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>A real engine with an empty scene, stepped in frames of an eighth of a second so times add up exactly.</summary>
internal sealed class TweenRig
{
    public const float Frame = 0.125f;

    public TweenRig(int seed = 1, Action<Scene> buildScene = null) => engine = TestEngine.Create(buildScene, seed: seed);

    public Engine engine { get; }
    public TweenEngine tweens => engine.tweens;
    public float now => engine.time.unscaledTime;

    public float timeScale
    {
        set => engine.time.timeScale = value;
    }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) engine.Step(Frame);
    }

    public SceneObject Create(string name) => engine.scene.CreateObject(name);
}
