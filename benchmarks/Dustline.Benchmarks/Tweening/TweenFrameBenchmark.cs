using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Services;
using Platform.Storage;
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
        var services = new EngineServices
        {
            store = new NoStore(),
            log = new DebugLog(),
            haptics = new NoHaptics(),
            analytics = new NoAnalytics(),
            seed = 1,
        };
        _engine = new Engine(services, null);
        var tweens = _engine.tweens;
        for (int i = 0; i < Count / Kinds; i++)
        {
            var obj = _engine.scene.CreateObject($"target {i}");
            var image = obj.AddComponent<Image>();
            if (!withTweens) continue;
            tweens.To(() => _value, v => _value = v, 1f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            obj.transform.DOMove(new Vector3(i, 2, 3), 1.3f).SetLoops(-1);
            image.DOColor(Color.Red, 0.9f).SetLoops(-1, LoopType.Yoyo);
            obj.transform.DOShakeRotation(2f, 5f).SetLoops(-1);
            tweens.Sequence()
                .Append(obj.transform.DOScale(2f, 0.5f))
                .AppendCallback(() => _passes++)
                .AppendInterval(0.25f)
                .Append(obj.transform.DOScale(1f, 0.5f))
                .SetLoops(-1);
        }
        for (int i = 0; i < 120; i++) _engine.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _engine.Step(1f / 60f);

    private sealed class NoStore : IPreferenceStore
    {
        public IReadOnlyCollection<string> keys => Array.Empty<string>();
        public bool HasKey(string key) => false;
        public string GetString(string key) => null;

        public void SetString(string key, string value)
        {
        }

        public void DeleteKey(string key)
        {
        }

        public void DeleteAll()
        {
        }

        public void Save()
        {
        }
    }

    private sealed class NoHaptics : IHaptics
    {
        public void Play(HapticPreset preset)
        {
        }
    }

    private sealed class NoAnalytics : IAnalytics
    {
        public void ReportEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
        {
        }

        public void Flush()
        {
        }
    }
}
