namespace Pellwin.TestSupport;

/// <summary>Works the interface through the real pointer, so that a test fails where a player would be stuck.</summary>
public static class Clicks
{
    /// <summary>
    /// The one object whose path of names ends like <paramref name="path"/>, such as <c>menu/play</c>.
    /// Shown objects go before hidden ones, and "(Clone)" may be left out.
    /// </summary>
    public static SceneObject Find(string path)
    {
        var matches = Scenes.Roots.SelectMany(Family)
            .Where(candidate => Plain($"/{candidate}").EndsWith(Plain($"/{path}"), StringComparison.Ordinal))
            .ToList();
        var shown = matches.FindAll(match => match.ActiveInHierarchy);
        return (shown.Count > 0 ? shown : matches) switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException($"There is no object at '{path}'."),
            var several => throw new InvalidOperationException($"'{path}' could be any of: {string.Join(", ", several)}"),
        };
    }

    /// <summary>Why a player could not click the middle of a button now, or null if they could.</summary>
    public static string? Obstacle(Button button)
    {
        if (!button.IsActiveAndEnabled || Opacity(button.Transform) < 0.05f)
            return "is hidden";

        UiTree.LayOut();
        var hit = UiTree.HitTest(button.RectTransform.ScreenRect.Center);
        if (hit is null)
            return "is out of the pointer's reach";
        if (hit.FindInParents<IPointerHandler>() != button)
            return $"is covered by {hit}";
        return button.AcceptsInput ? null : "is not interactable";
    }

    /// <summary>
    /// Clicks the middle of a button, which takes two frames. It throws if the button is hidden, covered or switched off.
    /// </summary>
    public static void Click(this HeadlessHost host, Button button)
    {
        if (Obstacle(button) is { } reason)
            throw new InvalidOperationException($"{button.Object} {reason}.");

        host.Click(button.RectTransform.ScreenRect.Center);
    }

    /// <inheritdoc cref="Click(HeadlessHost, Button)"/>
    public static void Click(this HeadlessHost host, string path) => host.Click(Find(path).Get<Button>());

    /// <summary>Presses at one point in screen pixels, moves to another over some frames and lets go.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        host.MovePointer(from);
        host.Press();
        for (int frame = 0; frame <= frames; frame++)
        {
            host.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            host.Step();
        }

        host.Release();
        host.Step();
    }

    private static string Plain(string path) => path.Replace("(Clone)", "", StringComparison.Ordinal);

    private static float Opacity(Transform? at) =>
        at is null ? 1f : (at.Object.Find<CanvasGroup>()?.Alpha ?? 1f) * Opacity(at.Parent);

    private static IEnumerable<SceneObject> Family(SceneObject root) =>
        root.Transform.Children.SelectMany(child => Family(child.Object)).Prepend(root);
}
