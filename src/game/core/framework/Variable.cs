namespace Pellwin.Utils;

/// <summary>One value in a file of its own, shared by every component that refers to it, across scene loads.</summary>
public abstract class Variable<T> : DataAsset where T : struct
{
    public T Value { get; set; }

    public static implicit operator T(Variable<T> variable) => variable.Value;

    public void SetValue(T value) => Value = value;

    public void SetValue(Variable<T> other) => Value = other.Value;
}

public sealed class IntVariable : Variable<int>
{
    public void Add(int amount) => Value += amount;
}

public sealed class FloatVariable : Variable<float>
{
    public void Add(float amount) => Value += amount;
}

public sealed class BoolVariable : Variable<bool>;
