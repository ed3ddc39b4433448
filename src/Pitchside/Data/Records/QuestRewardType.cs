/*
 * Numbers the kinds of reward a quest can give; explicit values keep each number independent of
 * declaration order.
 */
namespace Pitchside.Data.Records;

/// <summary>What collecting a quest gives.</summary>
public enum QuestRewardType
{
    NONE = 0,
    TEST = 1,
    CHEST0 = 2,
    CHEST1 = 3,
    CHEST2 = 4,
    DOUBLE = 5,
    GOLD0 = 6,
    MATCHTIME = 7,
    MONEY0 = 8,
    TIMEWARP0 = 9,
    TIMEWARP1 = 10,
    FAST_FORWARD = 11,
}
