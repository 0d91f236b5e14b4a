namespace Pellwin;

/// <summary>Sends authored messages to the animator's object when its state is entered, reaches a time, or is left.</summary>
public sealed class AnimatorMessagesBehaviour : StateBehaviour
{
    private IAnimatorListener[] _listeners = [];

    /// <summary>Calls methods by name, instead of telling each <see cref="IAnimatorListener"/>.</summary>
    public bool UseSendMessage { get; init; }

    public AnimatorMessageItem[] OnEnterMessage { get; init; } = [];

    public AnimatorMessageItem[] OnExitMessage { get; init; } = [];

    /// <summary>Each is sent once for an entry, even if the clip loops.</summary>
    public AnimatorMessageItem[] OnTimeMessage { get; init; } = [];

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        _listeners = [.. animator.Object.Components.OfType<IAnimatorListener>()];
        foreach (var item in OnTimeMessage)
            item.Sent = false;
        foreach (var item in OnEnterMessage)
            Deliver(item, animator);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        foreach (var item in OnTimeMessage)
        {
            if (item.Sent || item.Time > state.NormalizedTime % 1f)
                continue;

            item.Sent = true;
            Deliver(item, animator);
        }
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        foreach (var item in OnExitMessage)
            Deliver(item, animator);
    }

    private static void DeliverMessage(AnimatorMessageItem item, Animator animator) => animator.SendMessage(item.Message, item.Value);

    private static void DeliverListener(AnimatorMessageItem item, IAnimatorListener listener) =>
        listener.OnAnimatorBehaviourMessage(item.Message, item.Value);

    private void Deliver(AnimatorMessageItem item, Animator animator)
    {
        if (!item.Active || item.Message.Length == 0)
            return;

        if (UseSendMessage)
            DeliverMessage(item, animator);
        foreach (var listener in UseSendMessage ? [] : _listeners)
            DeliverListener(item, listener);
    }
}
