namespace Pitchside.Assistant;

/// <summary>How the club's coach stands beside the speech box.</summary>
public enum AssistantPose
{
    Talking,
    Pointing,
    Cheering,
}
