namespace Pellwin.Engine;

/// <summary>What an element inherits from the canvas, groups and masks above it. The clip is in screen pixels.</summary>
internal readonly record struct UiContext(int SortOrder, float Alpha, Rect Clip, bool BlocksPointer);

/// <summary>An object that is painted, catches the pointer, or both.</summary>
internal readonly record struct UiEntry(RectTransform Rect, Graphic? Graphic, bool CatchesPointer, UiContext Context, int Sequence);

/// <summary>Every canvas together, flattened into painting order. The list is made anew only after something changed.</summary>
public static class UiTree
{
    private static readonly Comparison<UiEntry> PaintingOrder =
        (a, b) => (a.Context.SortOrder, a.Sequence).CompareTo((b.Context.SortOrder, b.Sequence));

    /// <summary>Goes up whenever the interface has been laid out again.</summary>
    public static int Revision => Now.Revision;

    internal static List<Canvas> Canvases => Now.Canvases;

    internal static List<UiEntry> Entries => Now.Entries;

    private static State Now => Service<State>.Instance;

    /// <summary>The topmost object that catches the pointer at a point in screen pixels.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        LayOut();
        for (int i = Entries.Count - 1; i >= 0; i--)
        {
            var entry = Entries[i];
            if (entry.CatchesPointer && entry.Context.Clip.Contains(point) && entry.Rect.ContainsScreenPoint(point))
                return entry.Rect.Object;
        }

        return null;
    }

    /// <summary>
    /// The greatest opacity, from 0 to 1, at which anything under <paramref name="holder"/> (itself included) is painted as the
    /// interface stands now: 0 when nothing of it would be drawn.
    /// </summary>
    public static float PaintedAlpha(SceneObject holder)
    {
        LayOut();
        float most = 0f;
        foreach (var entry in Entries)
        {
            if (entry.Graphic is { } graphic && entry.Rect.Object.Transform.IsWithin(holder.Transform))
                most = Math.Max(most, entry.Context.Alpha * graphic.Color.A);
        }

        return most;
    }

    /// <summary>Brings every rectangle up to date. The frame does this before it draws.</summary>
    public static void LayOut()
    {
        var now = Now;
        if (!now.IsStale && now.ScreenSize == Screen.Size)
            return;

        now.Entries.Clear();
        var whole = new UiContext(0, 1f, Rect.Between(Vector2.Zero, Screen.Size), true);
        foreach (var canvas in now.Canvases)
        {
            if (canvas.Transform.Parent?.Object.FindInParents<Canvas>() is not null)
                continue;

            Layout.Arrange(canvas.Transform);
            Collect(canvas.Object, whole);
        }

        now.Entries.Sort(PaintingOrder);
        (now.IsStale, now.ScreenSize) = (false, Screen.Size);
        now.Revision++;
    }

    internal static void Invalidate() => Now.IsStale = true;

    private static void Collect(SceneObject owner, UiContext context)
    {
        if (!owner.ActiveSelf || owner.Find<Canvas>() is { Enabled: false })
            return;

        if (owner.Find<RectTransform>() is { } rect)
        {
            rect.Place();

            // Reading the matrix also arms the transform to report its next move.
            _ = rect.ToScreen;
            context = Narrow(context, rect);
            var graphic = owner.Find<Graphic>() is { Enabled: true } found ? found : null;
            bool catches = context.BlocksPointer && (graphic?.BlocksPointer == true || Pointer.HasHandler(owner));
            if (graphic is not null || catches)
                Entries.Add(new UiEntry(rect, graphic, catches, context, Entries.Count));
        }

        foreach (var child in owner.Transform.ChildList)
            Collect(child.Object, context);
    }

    private static UiContext Narrow(UiContext context, RectTransform rect)
    {
        foreach (var component in rect.Object.ComponentList)
        {
            context = component switch
            {
                { Enabled: false } => context,
                Canvas canvas => context with { SortOrder = canvas.SortOrder },
                Mask => context with { Clip = context.Clip.Intersection(rect.ScreenRect) },
                Button { Interactable: false } button => context with { Alpha = context.Alpha * button.DisabledAlpha },
                CanvasGroup group => context with
                {
                    Alpha = context.Alpha * group.Alpha,
                    BlocksPointer = context.BlocksPointer && group.BlocksPointer,
                },
                _ => context,
            };
        }

        return context;
    }

    private sealed class State
    {
        public readonly List<Canvas> Canvases = [];
        public readonly List<UiEntry> Entries = [];
        public Vector2 ScreenSize;
        public bool IsStale;
        public int Revision;

        public State() => DrawList.DrawingOverlay += static pass => Service<UiRenderer>.Instance.Draw(pass);
    }
}
