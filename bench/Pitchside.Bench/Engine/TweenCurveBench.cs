using BenchmarkDotNet.Attributes;
using Pitchside.Engine.Tweening;

namespace Pitchside.Bench.Engine;

/// <summary>
/// The tween's ease curves evaluated as a running tween does once a frame: every curve at 64 points of its run.
/// Figures are per evaluation; nothing may allocate.
/// </summary>
[MemoryDiagnoser]
public class TweenCurveBench
{
    private const int Points = 64;
    private static readonly Ease[] Curves = Enum.GetValues<Ease>();

    [Benchmark(OperationsPerInvoke = Points * 31)]
    public float EveryCurve()
    {
        var sum = 0f;
        foreach (var ease in Curves)
        {
            for (var i = 1; i <= Points; i++)
            {
                sum += TweenCurves.Evaluate(ease, i / (Points + 1f));
            }
        }

        return sum;
    }

    /// <summary>The curves the screens use: out/in sine, out-back, out-cubic.</summary>
    [Benchmark(OperationsPerInvoke = Points * 4)]
    public float ScreenCurves()
    {
        var sum = 0f;
        for (var i = 1; i <= Points; i++)
        {
            var t = i / (Points + 1f);
            sum += TweenCurves.Evaluate(Ease.OutSine, t) + TweenCurves.Evaluate(Ease.InSine, t)
                + TweenCurves.Evaluate(Ease.OutBack, t) + TweenCurves.Evaluate(Ease.OutCubic, t);
        }

        return sum;
    }
}
