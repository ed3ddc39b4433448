namespace Pitchside.Engine.UI;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 1;
}
