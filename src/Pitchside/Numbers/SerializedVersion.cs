namespace Pitchside.Numbers;

/// <summary>Version of a big number's stored form.</summary>
public enum SerializedVersion
{
    V1_0 = 0,
    V1_1 = 1,
}
