using System.Runtime.CompilerServices;
using Pitchside.Numbers;

namespace Pitchside.Quests;

/// <summary>
/// The value of the event a tracker counts, as the counting rules read it: a count, a match result or a power.
/// A tracker that checks its state when it starts counts with no value at all.
/// </summary>
public readonly struct QuestEventValue
{
    private readonly Kind _kind;
    private readonly int _int;
    private readonly InfNumberC _number;

    private QuestEventValue(Kind kind, int intValue, InfNumberC number)
    {
        _kind = kind;
        _int = intValue;
        _number = number;
    }

    private enum Kind
    {
        None,
        Int,
        Bool,
        Number,
        Other,
    }

    /// <summary>No value: the tracker counts its present state.</summary>
    public static QuestEventValue None => default;

    /// <summary>Wraps an event's value; a type the rules do not read is kept only as "some value".</summary>
    public static QuestEventValue Of<T>(T value)
    {
        if (typeof(T) == typeof(int))
        {
            return new QuestEventValue(Kind.Int, Unsafe.As<T, int>(ref value), default);
        }

        if (typeof(T) == typeof(bool))
        {
            return new QuestEventValue(Kind.Bool, Unsafe.As<T, bool>(ref value) ? 1 : 0, default);
        }

        if (typeof(T) == typeof(InfNumberC))
        {
            return new QuestEventValue(Kind.Number, 0, Unsafe.As<T, InfNumberC>(ref value));
        }

        return new QuestEventValue(Kind.Other, 0, default);
    }

    /// <summary>The count the event carried, when it carried one.</summary>
    public bool TryGetInt(out int value)
    {
        value = _int;
        return _kind == Kind.Int;
    }

    /// <summary>The match result (or other yes/no) the event carried, when it carried one.</summary>
    public bool TryGetBool(out bool value)
    {
        value = _int != 0;
        return _kind == Kind.Bool;
    }

    /// <summary>The big number the event carried, when it carried one.</summary>
    public bool TryGetNumber(out InfNumberC value)
    {
        value = _number;
        return _kind == Kind.Number;
    }
}
