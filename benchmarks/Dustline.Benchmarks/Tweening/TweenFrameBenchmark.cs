/*
 * Measures one engine step over 40 image objects, with or without endless tweens on them. Setup
 * starts from an engine with no scene builder, adds the objects and, if asked, five tweens to each
 * (40 * 5 = 200), then warms up; Frame only steps.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace Dustline.Benchmarks.Tweening;

/// <summary>
/// One frame with 200 tweens of every kind running, against the same scene without them: the
/// tweens must add no allocation to a steady frame.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private const int Kinds = 5;
    private const int Count = 200;

    private Engine _engine;
    private float _value;
    private int _passes;

    [Params(false, true)]
    public bool withTweens;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchmarkEngine.Create(null);
        var tweens = _engine.tweens;
        for (int i = 0; i < Count / Kinds; i++)
        {
            var obj = _engine.scene.CreateObject($"target {i}");
            var image = obj.AddComponent<Image>();
            // Skips only the tweens: the object and its image already exist, so both runs step the
            // same scene.
            if (!withTweens) continue;
            tweens.To(() => _value, v => _value = v, 1f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            obj.transform.DOMove(new Vector3(i, 2, 3), 1.3f).SetLoops(-1);
            image.DOColor(Color.Red, 0.9f).SetLoops(-1, LoopType.Yoyo);
            obj.transform.DOShakeRotation(2f, 5f).SetLoops(-1);
            // One pass lasts 0.5 + 0.25 + 0.5 = 1.25 s, about 75 frames, so the 120 warm-up frames
            // cover the callback and a restart.
            tweens.Sequence()
                .Append(obj.transform.DOScale(2f, 0.5f))
                .AppendCallback(() => _passes++)
                .AppendInterval(0.25f)
                .Append(obj.transform.DOScale(1f, 0.5f))
                .SetLoops(-1);
        }
        _engine.Warm(120);
    }

    [Benchmark]
    public void Frame() => _engine.Step(BenchmarkEngine.FrameSeconds);
}
