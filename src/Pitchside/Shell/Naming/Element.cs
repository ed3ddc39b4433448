namespace Pitchside.Shell.Naming;

/// <summary>One entry of a name list: the name and the country it sounds like.</summary>
public sealed class Element
{
    public string name = "";
    public string country = "";
}
