namespace Pitchside.Engine.Animation;

/// <summary>When an animator transition may be taken.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind kind, string parameter, int value)
{
    /// <summary>When the trigger is set (the transition uses it up).</summary>
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name, 0);

    public static AnimatorCondition Bool(string name, bool value) => new(AnimatorConditionKind.Bool, name, value ? 1 : 0);

    public static AnimatorCondition Integer(string name, int value) => new(AnimatorConditionKind.Integer, name, value);

    /// <summary>When the current clip has played to its end (each run, for a looping clip).</summary>
    public static AnimatorCondition ExitTime => new(AnimatorConditionKind.ExitTime, "", 0);
}

/// <summary>The kinds of <see cref="AnimatorCondition"/>.</summary>
public enum AnimatorConditionKind
{
    Trigger,
    Bool,
    Integer,
    ExitTime,
}
