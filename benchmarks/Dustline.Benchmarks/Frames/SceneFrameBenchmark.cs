/*
 * Times one engine step on a scene that mixes physics, mesh-only props and running tweens. Setup
 * creates the engine with Build as its scene builder, starts the tweens on the objects Build made,
 * then warms the engine. StartTweens indexes the scene's object list, so it has to come after the
 * scene is built. Frame steps that same engine again and again, so the car and the tweens carry on
 * from one measured frame to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;

namespace Dustline.Benchmarks.Frames;

/// <summary>
/// A whole headless frame of a full scene: 1,000 objects, 300 of them with colliders (a car
/// driving through trigger gates past resting crates and solid posts), and 200 tweens running.
/// After warm-up a frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private const int Objects = 1000;
    private const int Colliders = 300;
    private const int Tweens = 200;
    private const float Spacing = 2f;

    private Engine _engine;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchmarkEngine.Create(Build);
        StartTweens(_engine);
        _engine.Warm(600);
    }

    [Benchmark]
    public void Frame() => _engine.Step(BenchmarkEngine.FrameSeconds);

    private static void Build(Scene scene)
    {
        var car = scene.CreateObject("Car");
        car.AddComponent<SphereCollider>();
        car.AddComponent<Rigidbody>().isKinematic = true;
        // The road is 300 * 2 = 600 long, just past the last prop with a collider at z = 598, so
        // the car starts over after passing them all.
        car.AddComponent<LoopingDrive>().roadLength = Colliders * Spacing;

        for (int i = 1; i < Objects; i++)
        {
            var obj = scene.CreateObject($"Prop {i}");
            float z = i * Spacing;
            int kind = i % 10;
            // The car already has one of the 300 colliders, so props 1 to 299 get the rest and
            // props 300 to 999 get only a mesh.
            if (i <= Colliders - 1)
            {
                // The last digit of i picks the prop: 0, 3, 6 and 9 make gates, 1, 4 and 7 make
                // crates, 2, 5 and 8 make posts.
                switch (kind % 3)
                {
                    case 0:
                        obj.transform.position = new Vector3(0f, 1f, z);
                        obj.AddComponent<BoxCollider>().isTrigger = true;
                        break;
                    case 1:
                        obj.transform.position = new Vector3(2f, 0.5f, z);
                        obj.AddComponent<BoxCollider>();
                        obj.AddComponent<Rigidbody>();
                        break;
                    default:
                        obj.transform.position = new Vector3(-2f, 1f, z);
                        obj.AddComponent<CapsuleCollider>();
                        break;
                }
            }
            else
            {
                obj.transform.position = new Vector3(kind - 5f, 0f, z);
                obj.AddComponent<MeshRenderer>().mesh = Primitives.cube;
            }
        }
    }

    private static void StartTweens(Engine engine)
    {
        var objects = engine.scene.objects;
        for (int i = 0; i < Tweens; i++)
        {
            // Counts back from the end of the list: in creation order these are props 999 down to
            // 800, which have no collider, so the tweens move nothing that physics tracks.
            var target = objects[objects.Count - 1 - i].transform;
            var tween = (i % 4) switch
            {
                0 => target.DOMoveY(2f, 1f + i * 0.01f),
                1 => target.DOScale(1.5f, 0.8f),
                2 => target.DORotate(new Vector3(0f, 90f, 0f), 1.2f),
                _ => target.DOLocalMoveX(target.localPosition.X + 1f, 0.6f),
            };
            // Endless loops keep the tweens alive through the warm-up and the measured frames.
            tween.SetLoops(-1, LoopType.Yoyo);
        }
    }
}
