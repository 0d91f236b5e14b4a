/*
 * Turns a tree of objects into MS-NRBF bytes. Write makes a writer for one call, and WriteGraph
 * puts out the header, the library and then each object taken from a queue that starts with the
 * root. Simple values, strings and structures go straight into the record of their owner, while
 * arrays and other class instances leave a numbered reference there and join the queue. The id
 * counter and the table of described types are shared by all of this, so one instance serves one
 * graph. Identity is not tracked: an object reached twice is written twice, and a cycle would
 * never end.
 */
using System.Formats.Nrbf;
using System.Reflection;

namespace Pellwin.Storage;

/// <summary>
/// Writes a tree of plain records as MS-NRBF. It covers what a save holds: classes, structures, enumerations,
/// strings, bool, int and float, and arrays of classes or of floats.
/// </summary>
internal sealed class NrbfWriter
{
    // Fixed, so that a new version of the game writes the same name.
    private const string LibraryName = "Pellwin.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const int RootId = 1, LibraryId = 2;

    private readonly BinaryWriter _output;
    private readonly Queue<(int Id, object Value)> _referenced = [];
    /// <summary>
    /// Maps a type to the id of its first record, the one that spells out the fields; later records
    /// of the type point back to it.
    /// </summary>
    private readonly Dictionary<Type, int> _describedBy = [];
    /// <summary>
    /// Ids 1 and 2 are taken from the start, so the first string, structure or reference gets 3.
    /// </summary>
    private int _lastId = LibraryId;

    private NrbfWriter(BinaryWriter output) => _output = output;

    /// <summary>
    /// The numbers here and in Primitive are bytes of the format itself, so they cannot be
    /// renumbered.
    /// </summary>
    private enum MemberKind : byte { Primitive = 0, String = 1, Class = 4, PrimitiveArray = 7 }

    private enum Primitive : byte { Boolean = 1, Int32 = 8, Single = 11 }

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteGraph(root);
        return stream.ToArray();
    }

    private static Primitive PrimitiveOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => Primitive.Boolean,
        TypeCode.Int32 => Primitive.Int32,
        TypeCode.Single => Primitive.Single,
        _ => throw new NotSupportedException($"A save cannot hold a {type}"),
    };

    /// <summary>
    /// Reflection does not count enumerations as primitive, so they end up as Class, together with
    /// structures and arrays of classes.
    /// </summary>
    private static MemberKind KindOf(Type type) => type switch
    {
        { IsPrimitive: true } => MemberKind.Primitive,
        _ when type == typeof(string) => MemberKind.String,
        _ when type == typeof(float[]) => MemberKind.PrimitiveArray,
        _ => MemberKind.Class,
    };

    private void WriteGraph(object root)
    {
        const int NoHeaderId = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaderId, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        _output.Write(LibraryName);

        _referenced.Enqueue((RootId, root));
        while (_referenced.TryDequeue(out var next))
        {
            if (next.Value is Array array)
                WriteArray(next.Id, array);
            else
                WriteClass(next.Id, next.Value);
        }

        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteArray(int id, Array array)
    {
        // Floats follow the length as bare values with no record of their own: three of them take
        // 1 + 4 + 4 + 1 + 12 = 22 bytes in all.
        if (array is float[])
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id, array.Length);
            _output.Write((byte)Primitive.Single);
        }
        else
        {
            const byte SingleDimension = 0;
            Begin(SerializationRecordType.BinaryArray, id);
            _output.Write(SingleDimension);
            _output.Write(array.Rank);
            _output.Write(array.Length);
            _output.Write((byte)MemberKind.Class);
            WriteTypeDetails(array.GetType().GetElementType()!);
        }

        foreach (object? item in array)
            WriteValue(item);
    }

    private void WriteClass(int id, object value)
    {
        var type = value.GetType();
        var fields = RecordLayout.FieldsOf(type);
        // TryAdd succeeds only for the first object of a type. The values carry no names, so they
        // must follow in the same field order that Describe wrote.
        if (_describedBy.TryAdd(type, id))
            Describe(id, type, fields);
        else
            Begin(SerializationRecordType.ClassWithId, id, _describedBy[type]);

        foreach (var field in fields)
            WriteValue(field.GetValue(value));
    }

    private void Describe(int id, Type type, FieldInfo[] fields)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, id);
        _output.Write(type.FullName!);
        _output.Write(fields.Length);
        // The format wants all names, then all kinds, then all details. Merging these loops would
        // interleave them and make the record unreadable.
        foreach (var field in fields)
            _output.Write(field.Name);
        foreach (var field in fields)
            _output.Write((byte)KindOf(field.FieldType));
        foreach (var field in fields)
            WriteTypeDetails(field.FieldType);
        _output.Write(LibraryId);
    }

    private void WriteTypeDetails(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                _output.Write((byte)PrimitiveOf(type.GetElementType() ?? type));
                break;
            case MemberKind.Class:
                _output.Write(type.FullName!);
                _output.Write(LibraryId);
                break;
        }
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            // The bool, int and float cases must stay above ValueType, which would match them too
            // once they are boxed.
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                _output.Write(flag);
                break;
            case int number:
                _output.Write(number);
                break;
            case float number:
                _output.Write(number);
                break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ++_lastId);
                _output.Write(text);
                break;
            case ValueType:
                // Nothing can refer to a value, which a negative id says.
                WriteClass(-++_lastId, value);
                break;
            default:
                // The reference and the queued object share one id, by which a reader joins them
                // again. Queueing also keeps the call stack shallow, however deep the tree is.
                Begin(SerializationRecordType.MemberReference, ++_lastId);
                _referenced.Enqueue((_lastId, value));
                break;
        }
    }

    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        _output.Write((byte)record);
        foreach (int number in numbers)
            _output.Write(number);
    }
}
