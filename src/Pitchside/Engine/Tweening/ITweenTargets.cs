namespace Pitchside.Engine.Tweening;

/// <summary>Something with a tint colour that colour and fade tweens drive (images, labels).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}

/// <summary>Something with a group opacity that fade tweens drive (canvas groups).</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
}

/// <summary>Something with a fill amount 0..1 that fill tweens drive (images).</summary>
public interface IFillTarget
{
    float fillAmount { get; set; }
}

/// <summary>A rectangle with an anchored position and a size that rect tweens drive.</summary>
public interface IRectTarget
{
    System.Numerics.Vector2 anchoredPosition { get; set; }

    System.Numerics.Vector2 sizeDelta { get; set; }
}
