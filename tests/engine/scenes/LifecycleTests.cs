/*
 * Checks the order of component hooks, scene loading, error logging, routines and reparenting. The
 * nested Spy component writes "object hook" into the shared Calls list, and AssertCalls compares
 * the list with the expected text and empties it, so an assertion covers what happened since the
 * one before. Starting a scene already runs its first frame, so those hooks are recorded before a
 * test makes its first move.
 */
namespace Pellwin.Engine.Tests;

public class LifecycleTests
{
    private static List<string> Calls => Service<List<string>>.Instance;

    [Fact]
    public void HooksRunInFileOrderAndOnlyOnObjectsThatWereActive()
    {
        using var host = Fixture.StartScene("""
            children:
              a:
                components: { Spy: }
                children:
                  off: { components: { Spy: { enabled: false } } }
              never: { active: false, components: { Spy: } }
              b: { components: { Spy: } }
            """);
        // A disabled component is still created, but gets no enabled or frame hooks, while one on
        // an inactive object is not even created. All the first hooks come before any frame hook.
        AssertCalls("a created, a enabled, off created, b created, b enabled, a first, b first, a frame, b frame, a after, b after");

        var a = Fixture.At("a");
        a.Destroy();
        Fixture.At("never").Destroy();
        Fixture.At("b").SetActive(false);
        Assert.True(a.IsAlive);
        host.Step();
        // Deactivating b tells it at once, but Destroy waits for the end of the frame, so a runs
        // one more. The component of off was not enabled, hence removed without disabled, and
        // never leaves no trace.
        AssertCalls("b disabled, a frame, a after, a disabled, a removed, off removed");
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void ASingleLoadUnloadsFirstAndSparesSurvivors()
    {
        using var host = Fixture.StartScene(
            "children: { old: { components: { Spy: } }, kept: }",
            ("scenes/next", "children: { new: { components: { Spy: } } }"));
        Fixture.At("kept").KeepAcrossScenes();
        Scenes.Loaded += scene => Calls.Add($"{scene.Name} loaded");
        Scenes.Unloaded += scene => Calls.Add($"{scene.Name} unloaded");
        // Drops the hooks of the starting scene, so that the list begins with the load.
        Calls.Clear();

        // The load is carried out in the next step, which also runs the new scene's first frame.
        Scenes.Load("next");
        host.Step();

        AssertCalls("old disabled, old removed, test unloaded, new created, new enabled, next loaded, new first, new frame, new after");
        Assert.True(Fixture.At("kept").IsAlive);
    }

    [Fact]
    public void AFailingHookIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        using var host = Fixture.StartScene("children: { a: { components: { Spy: { fails: true } } }, b: { components: { Spy: } } }");

        Assert.StartsWith("a (Spy): ", Assert.Single(host.TakeErrors()));
        Assert.Contains("b frame", Calls);

        // The same fault every frame would bury the log, so it is told once.
        host.Step(600);
        Assert.Empty(host.TakeErrors());
        // One frame from starting the scene and 600 from the step above.
        Assert.Equal(601, Calls.Count(call => call == "b frame"));
    }

    [Fact]
    public void ARoutineOutlivesItsDisabledComponentButNotItsDeactivatedObject()
    {
        using var host = Fixture.Start();
        var spy = new SceneObject("owner").Add<Spy>();
        int steps = 0;

        spy.StartRoutine(Count());
        // Starting a routine runs it up to its first yield straight away.
        Assert.Equal(1, steps);
        spy.Enabled = false;
        host.Step();
        Assert.Equal(2, steps);

        spy.Object.SetActive(false);
        // A routine cannot start on an inactive object: it comes back not running, logs one error
        // and does not count a step.
        Assert.False(spy.StartRoutine(Count()).IsRunning);
        Assert.Single(host.TakeErrors());
        spy.Object.SetActive(true);
        host.Step();
        // Activating the object again does not revive the routine that deactivation ended.
        Assert.Equal(2, steps);

        IEnumerator<Wait> Count()
        {
            for (; ; )
            {
                steps++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        using var host = Fixture.StartScene("""
            children:
              parent: { position: [1, 2, 3], rotation: [20, 70, -30], scale: 2 }
              child: { position: [5, 0, 0], rotation: [10, -120, 45] }
            """);
        var child = Fixture.At("child").Transform;

        child.SetParent(Fixture.At("parent").Transform);

        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(10, -120, 45), child.EulerAngles) < 1e-2f);
        // Under a parent of scale 2 the child must take a local scale of a half to keep its world
        // scale at one.
        Assert.Equal(Vector3.One, child.WorldScale);
    }

    private static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Calls));
        Calls.Clear();
    }

    private sealed class Spy : Component
    {
        [Authored] private readonly bool _fails;

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame() => Note("first");

        /// <summary>
        /// The exception is thrown while the argument is being worked out, so a failing Spy records
        /// no frame at all.
        /// </summary>
        protected override void OnFrame() => Note(_fails ? throw new InvalidOperationException() : "frame");

        protected override void OnAfterFrame() => Note("after");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnRemoved() => Note("removed");

        private void Note(string hook) => Calls.Add($"{Object.Name} {hook}");
    }
}
