namespace Pitchside.Engine.Tweening;

/// <summary>How a looping tween starts its next run.</summary>
public enum LoopType
{
    /// <summary>Every run goes from the start value to the end value.</summary>
    Restart,

    /// <summary>Runs alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Each run continues from where the last ended by the same change (a light that keeps turning).</summary>
    Incremental,
}
