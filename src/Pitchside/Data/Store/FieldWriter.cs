/*
 * Turns a FieldInfo and its ValueShape into a compiled delegate through an expression tree. Build
 * unpacks the target object, picks a RecordJsonWriter method from the shape's kind and, for simple
 * kinds, goes through Call to find the overload matching the value's type. Kinds without a case of
 * their own go to WriteValue, the only path that boxes the value and passes on the shape and
 * depth.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Pitchside.Data.Store;

/// <summary>
/// Compiles, once per stored field, a small function that reads the field and hands it to the writer with its own
/// type: saving every ten seconds then reads fields without reflection and boxes no numbers.
/// </summary>
internal static class FieldWriter
{
    public static Action<object, RecordJsonWriter, int> Build(FieldInfo field, ValueShape shape)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var writer = Expression.Parameter(typeof(RecordJsonWriter), "writer");
        var depth = Expression.Parameter(typeof(int), "depth");
        // The target arrives as object, so it is cast to the type that declares the field; passing
        // an object of another type throws when the delegate runs.
        var value = Expression.Field(Expression.Convert(target, field.DeclaringType!), field);
        // Integer kinds are widened to long so that WriteInteger serves them all: a uint of
        // 4000000000 stays positive. An enum goes through its underlying type first, so a
        // byte-backed member 3 becomes byte 3, then long 3.
        Expression call = shape.Kind switch
        {
            ValueKind.Bool => Call(writer, nameof(RecordJsonWriter.WriteBool), value),
            ValueKind.Int32 or ValueKind.Int64 or ValueKind.Int16 or ValueKind.Byte or ValueKind.UInt32 =>
                Call(writer, nameof(RecordJsonWriter.WriteInteger), Expression.Convert(value, typeof(long))),
            ValueKind.Enum => Call(
                writer,
                nameof(RecordJsonWriter.WriteInteger),
                Expression.Convert(Expression.Convert(value, Enum.GetUnderlyingType(field.FieldType)), typeof(long))),
            ValueKind.Float => Call(writer, nameof(RecordJsonWriter.WriteFloat), value),
            ValueKind.Double => Call(writer, nameof(RecordJsonWriter.WriteDouble), value),
            ValueKind.String => Call(writer, nameof(RecordJsonWriter.WriteString), value),
            ValueKind.InfNumber => Call(writer, nameof(RecordJsonWriter.WriteInfNumber), value),
            _ => Expression.Call(
                writer,
                typeof(RecordJsonWriter).GetMethod(nameof(RecordJsonWriter.WriteValue))!,
                Expression.Constant(shape),
                Expression.Convert(value, typeof(object)),
                depth),
        };
        return Expression.Lambda<Action<object, RecordJsonWriter, int>>(call, target, writer, depth).Compile();
    }

    /// <summary>
    /// Methods are looked up by reflection, so a changed parameter type in RecordJsonWriter shows
    /// up when Build runs, not when the project compiles.
    /// </summary>
    private static MethodCallExpression Call(ParameterExpression writer, string method, Expression argument) =>
        Expression.Call(writer, typeof(RecordJsonWriter).GetMethod(method, [argument.Type])!, argument);
}
