using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Pellwin.Storage;

/// <summary>
/// Reads MS-NRBF into plain records. The declared type of each field says what is made, and the names in the file
/// are only compared with it, so a file can neither pick a class nor nest deeper than the records do.
/// </summary>
internal static class NrbfReader
{
    /// <summary>Far above any real save. A few bytes of a file can announce billions of empty elements.</summary>
    private const int MaxArrayLength = 100_000;

    /// <exception cref="InvalidDataException">The bytes do not start with one whole <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] bytes) where T : class
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return (T)Convert(NrbfDecoder.Decode(stream), typeof(T))!;
        }
        catch (Exception exception) when (exception is SerializationException or IOException or NotSupportedException
            or ArgumentException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static object? Convert(object? value, Type type) => value switch
    {
        null when !type.IsValueType => null,
        bool or int or float or string when value.GetType() == type => value,
        ArrayRecord { Lengths: [> MaxArrayLength] } => throw new InvalidDataException($"A {type.Name} is too long."),
        SZArrayRecord<float> numbers when type == typeof(float[]) => numbers.GetArray(),
        SZArrayRecord<SerializationRecord> items when type.IsArray => ConvertArray(items.GetArray(), type),
        ClassRecord record when record.TypeName.FullName == type.FullName && !type.IsArray && !type.IsPrimitive
            && type != typeof(string) => ConvertClass(record, type),
        _ => throw new InvalidDataException($"Something else stands where a {type.Name} belongs."),
    };

    private static Array ConvertArray(SerializationRecord?[] items, Type type)
    {
        var array = Array.CreateInstanceFromArrayType(type, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(Convert(items[i], type.GetElementType()!), i);
        return array;
    }

    private static object ConvertClass(ClassRecord record, Type type)
    {
        if (type.IsEnum)
            return Enum.ToObject(type, Member(record, RecordLayout.EnumMember, typeof(int))!);

        object made = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in RecordLayout.FieldsOf(type))
            field.SetValue(made, Member(record, field.Name, field.FieldType));
        return made;
    }

    private static object? Member(ClassRecord record, string name, Type type) => record.HasMember(name)
        ? Convert(record.GetRawValue(name), type)
        : throw new InvalidDataException($"{record.TypeName.Name} has no {name}.");
}
