/*
 * Turns single nodes into plain values by looking up a reader for the wanted type. ReaderFor picks
 * the reader when a type is first asked for, and Readers keeps it for later calls. A null result
 * from the untyped Read means that the type is not plain, whereas a bad value of a plain type
 * throws a fault.
 */
using System.Globalization;
using System.Reflection;

namespace Pellwin.Engine;

/// <summary>Reads the values that hold no reference to anything: numbers, texts, enumerations, vectors and the like.</summary>
internal static class PlainValues
{
    /// <summary>
    /// A null reader is stored as well, so a type found not to be plain is not examined again.
    /// </summary>
    private static readonly Dictionary<Type, Func<DataNode, object>?> Readers = new()
    {
        [typeof(string)] = node => node.AsText(),
        [typeof(float)] = node => node.AsFloat(),
        [typeof(Vector2)] = node => new Vector2(node.AsFloats(2)),
        [typeof(Vector3)] = node => new Vector3(node.AsFloats(3)),
        [typeof(Vector4)] = node => new Vector4(node.AsFloats(4)),
        [typeof(Quaternion)] = node => Angles.Euler(new Vector3(node.AsFloats(3))),
    };

    /// <summary>The value, or null when the type is not a plain one.</summary>
    public static object? Read(Type type, DataNode node)
    {
        if (!Readers.TryGetValue(type, out var reader))
            Readers[type] = reader = ReaderFor(type);
        return reader?.Invoke(node);
    }

    /// <summary>
    /// A missing key gives the fallback. When there is a node, T must be a plain type, since null
    /// is not handled.
    /// </summary>
    public static T Read<T>(DataNode? node, T otherwise) => node is null ? otherwise : (T)Read(typeof(T), node)!;

    private static Func<DataNode, object>? ReaderFor(Type type)
    {
        if (type.IsEnum)
            return node => ReadEnumeration(type, node);
        if (type.IsPrimitive)
            return node => ReadPrimitive(type, node);
        if (!type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAuthoredValue<>)))
            return null;

        // A static interface method can only be called through a type parameter, so the generic
        // method is closed over the type once and kept as a delegate.
        return typeof(PlainValues).GetMethod(nameof(ReadAuthored), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type).CreateDelegate<Func<DataNode, object>>();
    }

    private static object ReadAuthored<T>(DataNode node) where T : IAuthoredValue<T> => T.Read(node);

    /// <summary>
    /// IsDefined accepts only exact names, whereas Enum.Parse alone would also take numbers and
    /// lists with commas.
    /// </summary>
    private static object ReadEnumeration(Type type, DataNode node) => Enum.IsDefined(type, node.AsText())
        ? Enum.Parse(type, node.AsText())
        : throw node.Fault($"'{node.AsText()}' is not a {type.Name}: {string.Join(", ", Enum.GetNames(type))}");

    private static object ReadPrimitive(Type type, DataNode node)
    {
        try
        {
            // For a byte, "300" overflows and "x" has the wrong format; both become a fault with
            // the line.
            return Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Fault($"'{node.AsText()}' is not {(type == typeof(bool) ? "true or false" : $"a valid {type.Name}")}");
        }
    }
}
