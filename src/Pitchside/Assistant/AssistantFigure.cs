using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Assistant;

/// <summary>The coach's picture: one drawing per pose, talking while he explains, pointing with the hand, cheering at the end.</summary>
public sealed class AssistantFigure : Component
{
    public const string TalkingSprite = "Assistant/CoachTalking";
    public const string PointingSprite = "Assistant/CoachPointing";
    public const string CheeringSprite = "Assistant/CoachCheering";

    public Image? image;

    public AssistantPose Pose { get; private set; }

    public void SetPose(AssistantPose pose)
    {
        Pose = pose;
        if (image != null)
        {
            image.sprite = SpriteOf(pose);
        }
    }

    public static string SpriteOf(AssistantPose pose) => pose switch
    {
        AssistantPose.Pointing => PointingSprite,
        AssistantPose.Cheering => CheeringSprite,
        _ => TalkingSprite,
    };
}
