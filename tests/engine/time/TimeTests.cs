/*
 * Checks easing curves, tweens, the frame clock and pointer input on an otherwise empty scene,
 * driving time through the host. One test measures the garbage of a busy frame and reports it
 * through the test output.
 */
namespace Pellwin.Engine.Tests;

public class TimeTests(ITestOutputHelper output)
{
    [Fact]
    public void EveryEasingRunsFromZeroToOneWithoutAJump()
    {
        Assert.All(Enum.GetValues<Ease>(), ease =>
        {
            // In steps of a thousandth a linear ease changes by 0.001, so 0.05 allows a slope
            // fifty times as steep but catches a jump.
            for (int i = 0; i < 1000; i++)
                Assert.InRange(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f), -0.05f, 0.05f);
        });
        Assert.Equal((0.25f, 0.75f), (Ease.InQuad.Apply(0.5f), Ease.OutQuad.Apply(0.5f)));
    }

    [Fact]
    public void OnlyUnscaledTweensRunThroughAPauseAndNoneOutlivesItsTarget()
    {
        using var host = Fixture.Start();
        Transform scaled = new SceneObject("a").Transform, unscaled = new SceneObject("b").Transform;
        int completed = 0;
        scaled.TweenX(1, 1).OnComplete(() => completed++);
        unscaled.TweenX(1, 1).Unscaled().WithDelay(0.5f).OnComplete(() => completed++);

        Time.Scale = 0;
        // The unscaled tween needs 0.5 of delay and 1 of run, 1.5 seconds in all, while the scaled
        // one stands still.
        host.Run(1.6);
        Assert.Equal((0, 1, 1), (scaled.Position.X, unscaled.Position.X, completed));

        Time.Scale = 1;
        scaled.Object.Destroy();
        host.Run(2);
        // Destroying the target ends its tween without calling OnComplete.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ATweenTowardsAWorldPositionFollowsARecentring()
    {
        using var host = Fixture.Start();
        var mover = new SceneObject("mover").Transform;
        mover.TweenPosition(new Vector3(10, 0, 0), 1).WithEase(Ease.Linear);
        host.Run(0.5);

        WorldOrigin.Shift(new Vector3(-100, 0, 0));
        host.Run(0.25);

        // The shift moves both ends of the tween, from 0 and 10 to -100 and -90, and three
        // quarters of the way is -92.5.
        Assert.Equal(-92.5f, mover.Position.X, 0.01f);
    }

    [Fact]
    public void ALongFrameIsClampedAndAShortClickIsSeenWhole()
    {
        using var host = Fixture.Start();
        host.FrameTime = 3;
        host.Press();
        host.Release();

        host.Step();
        Assert.Equal(Time.LongestFrame, Time.Delta);
        // Press and release both came before this frame, so the release is held back to the next
        // one; otherwise the click would be lost.
        Assert.True(Input.WasPressed(Key.Pointer) && Input.IsHeld(Key.Pointer));
        host.Step();
        Assert.True(Input.WasReleased(Key.Pointer) && !Input.IsHeld(Key.Pointer));
    }

    [Fact]
    public void AFrameOfIdleObjectsAndRunningTweensAllocatesNothing()
    {
        using var host = Fixture.Start();
        for (int i = 0; i < 2300; i++)
        {
            var made = new SceneObject("thing").Add<Lamp>();
            if (i < 300)
                made.Transform.TweenY(1, 0.3f).Loop(Tween.Forever, LoopKind.Yoyo);
        }

        // Long enough for the runtime to finish instrumenting and recompiling the frame's code, which allocates as it does.
        host.Step(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        // Read before the line is written, as building its text allocates.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"{allocated} bytes in 600 frames");
        Assert.Equal(0, allocated);
    }
}
