namespace Pitchside.Engine.UI;

/// <summary>Lines the active children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 0;
}
