using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwin.Storage;

/// <summary>The members that a class has in a file: all its instance fields, in the order of their declaration.</summary>
internal static class RecordLayout
{
    /// <summary>An enumeration is stored as a class with this one member.</summary>
    public const string EnumMember = "value__";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Layouts = [];

    public static FieldInfo[] FieldsOf(Type type) => Layouts.GetOrAdd(type, static type =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(field => field.MetadataToken)]);
}
