namespace Pitchside.Numbers;

/// <summary>One piece of a piecewise curve: <see cref="easeDelegate"/> serves arguments below <see cref="value"/>.</summary>
public sealed record GenericValueDelegate
{
    public double value;
    public EaseDelegate easeDelegate = Easing.Linear;

    public GenericValueDelegate()
    {
    }

    public GenericValueDelegate(double value, EaseDelegate easeDelegate)
    {
        this.value = value;
        this.easeDelegate = easeDelegate;
    }
}
