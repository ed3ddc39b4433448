using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Engine.World;

namespace Pitchside.Bench.Engine;

/// <summary>
/// One frame of a busy screen: 500 components updating (a fifth of them also running a routine and a repeating
/// call), 200 tweens running for ever, 100 interface elements laid out and listed for drawing, the world listed
/// for its camera. The frame and the draw lists must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.localEulerAngles = new Vector3(40, 0, 0);
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject("Agent" + i);
            go.AddComponent<Spinner>().busy = i % 5 == 0;
            go.AddComponent<MeshRenderer>().mesh = "Agents/Fan";
            if (i < 200)
            {
                go.transform.TweenLocalMove(new Vector3(i, 0, 10), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        }

        var canvases = UiCanvases.Create();
        for (var i = 0; i < 50; i++)
        {
            var row = (RectTransform)new GameObject("Row" + i, canvases.bottom.transform).transform;
            row.sizeDelta = new Vector2(900, 100);
            row.anchoredPosition = new Vector2(0, (i * 30) - 700);
            row.gameObject.AddComponent<Image>().shape = ImageShape.RoundedRectangle;
            var label = new GameObject("Label", row).AddComponent<RichText>();
            label.text = "<size=28><color=#D16CEA>earnings:</color></size><sprite=0>12.5K/s";
        }

        _moneyLabel = new GameObject("Money", canvases.top.transform).AddComponent<RichText>();
        ((RectTransform)_moneyLabel.transform).sizeDelta = new Vector2(400, 80);
        _moneyLabel.enableAutoSizing = true;

        // Warm up: first layouts, list capacities, jitted paths.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    private readonly string[] _moneyTexts = Enumerable.Range(0, 64).Select(i => $"<sprite=0> {i * 1.5:0.0}K <size=20>/s</size>").ToArray();
    private RichText? _moneyLabel;
    private int _tick;

    /// <summary>A counter label given a new text (as the one-second tick does) and laid out again.</summary>
    [Benchmark]
    public int LabelTextChange()
    {
        _moneyLabel!.text = _moneyTexts[_tick++ & 63];
        return _moneyLabel.pieces.Length;
    }

    [Benchmark]
    public int Frame()
    {
        Runtime.Step(1f / 60f);
        var ui = UiDrawList.Build();
        var pieces = 0;
        foreach (var item in ui)
        {
            if (item.graphic is RichText label)
            {
                pieces += label.pieces.Length;
            }
        }

        return ui.Length + pieces + WorldDrawList.Build(Camera.main!).Length;
    }

    private sealed class Spinner : Component
    {
        public bool busy;
        private float _angle;

        protected override void Start()
        {
            if (busy)
            {
                StartRoutine(Pulse());
                InvokeRepeating(Tick, 0.5f, 0.5f);
            }
        }

        protected override void Update()
        {
            _angle += GameTime.deltaTime * 90f;
            transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathF.PI / 180f);
        }

        private static readonly WaitSeconds Wait = new(0.25f);

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return Wait;
                transform.localScale = new Vector3(1.1f);
                yield return null;
                transform.localScale = Vector3.One;
            }
        }

        private void Tick() => _angle = 0f;
    }
}
