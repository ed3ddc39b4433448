namespace Pitchside.Data;

/// <summary>The two hooks of a saved record: just before it is written and just after it is read.</summary>
public interface ISerializationHooks
{
    void BeforeWrite();

    void AfterRead();
}
