/*
 * Turns nodes of data files into values for fields, in two steps. Bind picks a way to read a node
 * by the type of its field, calls itself for nested values and returns a ValueMaker. BindMembers
 * does this for the keys of a map, and BoundMembers.Apply later runs the makers on a target.
 * Faults in the data are thrown while binding, so the makers can run for many copies without
 * checking nodes again.
 */
using System.Collections;
using System.Reflection;

namespace Pellwin.Engine;

/// <summary>Makes a field's value for one copy, whose objects are given in the order of the file.</summary>
internal delegate object? ValueMaker(ReadOnlySpan<SceneObject> copy);

/// <summary>The bound keys of one component, asset or record.</summary>
internal sealed class BoundMembers((TypeCatalog.Member Member, ValueMaker Make)[] members)
{
    /// <summary>
    /// Sets only members whose keys were bound; the others keep what the target already holds. A
    /// struct arrives boxed, and the same box is filled and returned.
    /// </summary>
    public object Apply(object target, ReadOnlySpan<SceneObject> copy)
    {
        foreach (var (member, make) in members)
            member.Set(target, make(copy));
        return target;
    }
}

/// <summary>
/// Checks nodes against the types of the fields they are for, once, and leaves makers that cannot fail.
/// Lists and records are made anew for each copy; values and assets are shared.
/// </summary>
/// <param name="owner">The object that references start from; null inside a data asset.</param>
internal sealed class Binder(ObjectPlan? owner)
{
    /// <summary>The class that a map stands for: the declared one, or the one its <c>type</c> key names.</summary>
    public static Type ConcreteType(Type declared, ref MapNode map)
    {
        // A class with a member called type keeps that key as ordinary data, so it cannot name a
        // subclass with it.
        if (map["type"] is not { } name || TypeCatalog.MembersOf(declared).ContainsKey("type"))
            return declared.IsAbstract ? throw map.Fault($"say which {declared.Name} this is, with 'type'") : declared;

        // The caller's map loses the key too, since BindMembers would fault on it as unknown.
        map = map.Without("type");
        return TypeCatalog.Find(name.AsText(), declared) ?? throw name.Fault($"there is no {declared.Name} named '{name.AsText()}'");
    }

    public BoundMembers BindMembers(Type type, MapNode map) => new(DataException.Gather(map.Given, entry =>
        TypeCatalog.MembersOf(type).TryGetValue(entry.Key.Text, out var member)
            ? (member, Bind(member.Type, entry.Value))
            : throw entry.Key.Fault($"{type.Name} has no key '{entry.Key.Text}'")));

    public ValueMaker Bind(Type type, DataNode node)
    {
        // A boxed value has no nullable form, so an int? field is bound as an int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node is NothingNode)
            return Shared(null);
        if (PlainValues.Read(type, node) is { } plain)
            return Shared(plain);
        if (type.IsAssignableTo(typeof(Template)))
            return Shared(Template.Read(type, node));
        // A text is the path of an asset file, and a map is an asset written in place. Where files
        // refer to each other, the asset returned may not have its own keys yet, so only the
        // reference may be used here.
        if (type.IsAssignableTo(typeof(DataAsset)))
            return Shared(node is ScalarNode path ? Assets.Load(path, type) : Assets.WrittenInPlace(type, node.AsMap()));
        if (type.IsAssignableTo(typeof(CallbackBase)))
            return CallbackBinder.Bind(type, node, Owner(node));
        if (type.IsArray)
            return BindArray(type.GetElementType()!, node);
        // Must come before the test for references: IReadOnlyList<T> is an interface too, and a
        // lone text given for it would be taken for the name of an object.
        if (type.IsAssignableTo(typeof(IEnumerable)) && type.IsGenericType)
            return type.GenericTypeArguments is [var key, var value] ? BindDictionary(key, value, node) : BindList(type, node);
        if (type == typeof(SceneObject) || type == typeof(Transform) || type.IsAssignableTo(typeof(Component))
            || (type.IsInterface && node is ScalarNode))
            return Owner(node).BindReference(type, node);
        return BindRecord(type, node.AsMap());
    }

    private static ValueMaker Shared(object? value) => _ => value;

    private ObjectPlan Owner(DataNode node) => owner ?? throw node.Fault("a data asset cannot refer to an object; use a template");

    private ValueMaker BindArray(Type element, DataNode node)
    {
        // The items are bound once, but each copy gets an array of its own, so changing an element
        // in one copy leaves the others alone.
        var items = DataException.Gather(node.AsList(), item => Bind(element, item));
        return copy =>
        {
            var array = Array.CreateInstance(element, items.Length);
            for (int i = 0; i < items.Length; i++)
                array.SetValue(items[i](copy), i);
            return array;
        };
    }

    private ValueMaker BindList(Type type, DataNode node)
    {
        var array = BindArray(type.GenericTypeArguments[0], node);
        // An array already implements interfaces such as IReadOnlyList<T>. Other collections need
        // a public constructor that takes an IEnumerable<T>, as List<T> and HashSet<T> have.
        if (type.IsInterface)
            return array;

        var constructor = type.GetConstructor([typeof(IEnumerable<>).MakeGenericType(type.GenericTypeArguments)])!;
        return copy => constructor.Invoke([array(copy)]);
    }

    private ValueMaker BindDictionary(Type key, Type value, DataNode node)
    {
        var type = typeof(Dictionary<,>).MakeGenericType(key, value);
        var entries = DataException.Gather(node.AsMap().Given, entry => (Key: Bind(key, entry.Key), Value: Bind(value, entry.Value)));
        return copy =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            // The indexer lets the later of two equal keys win, where Add would throw.
            foreach (var entry in entries)
                dictionary[entry.Key(copy)!] = entry.Value(copy);
            return dictionary;
        };
    }

    private ValueMaker BindRecord(Type declared, MapNode map)
    {
        var type = ConcreteType(declared, ref map);
        // Tested while binding, so that the fault can point to the map. Structs are exempt,
        // because reflection finds no constructor on one that declares none, yet Activator can
        // create it.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is null)
            throw map.Fault($"{type.Name} cannot be authored: it needs a constructor without parameters");

        var members = BindMembers(type, map);
        return copy => members.Apply(Activator.CreateInstance(type, nonPublic: true)!, copy);
    }
}
