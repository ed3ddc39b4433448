using Pitchside.Numbers;

namespace Pitchside.Data;

/// <summary>The player's club: the three chosen names, the six crest indices and the team power.</summary>
public sealed class TeamData : ISerializationHooks
{
    public string managerName = "";
    public string stadiumName = "";
    public string teamName = "";
    public int crestTypeIndex;
    public int crestPatternIndex;
    public int crestShapeIndex;
    public int crestTypeColorIndex;
    public int crestPatternColorIndex;
    public int crestShapeColorIndex;
    public InfNumberC totalPower;
    public InfNumberC tmpTotalPower;
    public float tmpPowerMultiplier;

    public void Init()
    {
        managerName = "Buck";
        stadiumName = "BuckArena";
        teamName = "Buckingham FC";
        totalPower = new InfNumberC(0);
        tmpTotalPower = new InfNumberC(0);
        tmpPowerMultiplier = 0;
    }

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
    }
}
