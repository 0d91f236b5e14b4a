namespace Pellwin.Ui;

/// <summary>A screen's buttons and what each does, to be made live and dead together.</summary>
public sealed class ButtonBindings(params (Button Button, Action OnClick)[] bindings)
{
    /// <summary>Subscribing twice still leaves one listener on each button.</summary>
    public void Subscribe()
    {
        Unsubscribe();
        foreach (var (button, onClick) in bindings)
            button.OnClick.AddListener(onClick);
    }

    public void Unsubscribe()
    {
        foreach (var (button, onClick) in bindings)
            button.OnClick.RemoveListener(onClick);
    }
}
