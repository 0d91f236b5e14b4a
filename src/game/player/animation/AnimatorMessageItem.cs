namespace Pellwin;

public enum TypeMessage { Bool = 0, Int = 1, Float = 2, String = 3, Void = 4 }

/// <summary>A component that hears the messages of the animator on its object.</summary>
public interface IAnimatorListener
{
    void OnAnimatorBehaviourMessage(string message, object? value);
}

public sealed class AnimatorMessageItem
{
    /// <summary>The message, or the name of the method to call.</summary>
    public string Message { get; init; } = "";

    public TypeMessage MessageType { get; init; }

    public bool BoolValue { get; init; }

    public int IntValue { get; init; }

    public float FloatValue { get; init; }

    public string StringValue { get; init; } = "";

    /// <summary>The share of the state's clip at which a timed message is sent.</summary>
    public float Time { get; init; }

    public bool Active { get; init; } = true;

    internal bool Sent { get; set; }

    internal object? Value => MessageType switch
    {
        TypeMessage.Bool => BoolValue,
        TypeMessage.Int => IntValue,
        TypeMessage.Float => FloatValue,
        TypeMessage.String => StringValue,
        _ => null,
    };
}
