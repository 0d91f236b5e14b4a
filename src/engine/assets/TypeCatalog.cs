using System.Reflection;

namespace Pellwin.Engine;

/// <summary>The classes that data may name, and the members it may set.</summary>
internal sealed class TypeCatalog
{
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Dictionary<string, Member>> MembersByType = [];

    private readonly ILookup<string, Type> _types = App.Options.Assemblies.Append(typeof(TypeCatalog).Assembly).Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .ToLookup(type => type.Name);

    /// <summary>The class with that name which can stand for <paramref name="basis"/>.</summary>
    public static Type? Find(string name, Type basis) => Service<TypeCatalog>.Instance._types[name]
        .FirstOrDefault(type => !type.IsAbstract && type.IsAssignableTo(basis));

    public static Dictionary<string, Member> MembersOf(Type type)
    {
        if (MembersByType.TryGetValue(type, out var members))
            return members;

        members = type.BaseType is { } basis ? new(MembersOf(basis)) : [];
        foreach (var property in type.GetProperties(OwnMembers).Where(p => p.SetMethod is { } set && (set.IsPublic || IsMarked(p))))
            members[KeyOf(property)] = new Member(property.PropertyType, property.SetValue, property.GetValue);

        // A marked field wins over a property of the same name, whose setter may expect a living object.
        foreach (var field in type.GetFields(OwnMembers).Where(field => field.IsPublic || IsMarked(field)))
            members[KeyOf(field)] = new Member(field.FieldType, field.SetValue, field.GetValue);

        return MembersByType[type] = members;
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute));

    private static string KeyOf(MemberInfo member)
    {
        string name = member.Name.TrimStart('_');
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    public sealed record Member(Type Type, Action<object?, object?> Set, Func<object?, object?> Get);
}
