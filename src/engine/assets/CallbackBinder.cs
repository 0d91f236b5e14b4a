/*
 * Turns the listeners that data gives a callback into delegates, in two stages. Bind looks up
 * classes, methods and targets and reports their faults together. The maker it returns then builds
 * a new callback for each copy of a template. Targets and arguments are makers too, so they pick
 * their objects out of that same copy.
 */
using System.Reflection;

namespace Pellwin.Engine;

/// <summary>Binds the listeners that data attaches to a callback to public methods of their targets.</summary>
internal static class CallbackBinder
{
    private delegate Delegate ListenerMaker(ReadOnlySpan<SceneObject> copy);

    public static ValueMaker Bind(Type type, DataNode node, ObjectPlan owner)
    {
        // ValueType can only be read from an instance, so one is made for that and dropped.
        var valueType = ((CallbackBase)Activator.CreateInstance(type)!).ValueType;
        var listeners = DataException.Gather(node.AsOneOrMany(), listener => BindListener(listener.AsMap(), valueType, owner));
        return copy =>
        {
            var callback = (CallbackBase)Activator.CreateInstance(type)!;
            foreach (var listener in listeners)
                callback.Add(listener(copy));
            return callback;
        };
    }

    private static ListenerMaker BindListener(MapNode map, Type? valueType, ObjectPlan owner)
    {
        // The split must give exactly two parts: Door.Open passes, while Open or A.B.C is a fault.
        if (map.Given.Any(entry => entry.Key.Text is not ("target" or "call" or "argument"))
            || map["call"]?.AsText().Split('.') is not [var typeName, var methodName])
            throw map.Fault("a listener has a 'call' such as Door.Open, and may have a 'target' and an 'argument'");

        var type = TypeCatalog.Find(typeName, typeof(ILiving)) ?? throw map.Fault($"there is no component named '{typeName}'");
        // Without a target, the path "." looks on the object that holds the callback.
        var target = owner.BindReference(type, map["target"] ?? new ScalarNode(map.Source, "."));
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(method => method.Name == methodName).ToList();

        if (map["argument"] is { } given)
        {
            var method = methods.Find(m => m.GetParameters().Length == 1) ?? throw NoSuchMethod();
            var argument = new Binder(owner).Bind(method.GetParameters()[0].ParameterType, given);
            return copy => Call(method, target(copy), [argument(copy)]);
        }

        // The types must be equal, not merely compatible. A callback without a value has a null
        // valueType, which matches no parameter, so the method without parameters is used.
        if (methods.Find(m => m.GetParameters() is [var only] && only.ParameterType == valueType) is { } takesValue)
            return copy => takesValue.CreateDelegate(typeof(Action<>).MakeGenericType(valueType!), target(copy));

        var plain = methods.Find(m => m.GetParameters().Length == 0) ?? throw NoSuchMethod();
        return copy => Call(plain, target(copy), null);

        DataException NoSuchMethod() => map.Fault($"{typeName} has no public method '{methodName}' that fits");
    }

    /// <summary>
    /// An exception thrown by the method reaches the invoker as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    private static Action Call(MethodInfo method, object? target, object?[]? arguments) =>
        () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
