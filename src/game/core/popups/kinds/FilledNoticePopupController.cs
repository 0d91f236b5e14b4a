namespace Pellwin;

/// <summary>A notice whose authored message has places, such as <c>{folder}</c>, that the game fills in when it shows it.</summary>
public sealed class FilledNoticePopupController : EmptyPopupController
{
    [Authored] private readonly Text _messageText = null!;

    public void Initialize(Action? onClosed, params (string Name, string Value)[] places)
    {
        base.Initialize(onClosed);
        string message = _messageText.Value;
        foreach (var (name, value) in places)
            message = message.Replace($"{{{name}}}", value, StringComparison.Ordinal);
        _messageText.Value = message;
    }
}
