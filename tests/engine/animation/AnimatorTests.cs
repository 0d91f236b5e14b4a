/*
 * Checks how clips pose a model and how a state machine moves between them. Start builds a model
 * whose leg rests at x = 10 with a z rotation of 20, so expected values are that rest pose plus
 * the clip's offsets. The tests set parameters, step the host and read the leg back. Diary reports
 * state changes to Reader by message, which lets a test compare their order through Told.
 */
namespace Pellwin.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Running is listed first and is the state the tests find at the start. Its full name has the
    /// group Moving, so a transition from Moving also applies in Jump. The offsets 1, 5 to 6 and −4
    /// put the leg at 11, 15 to 16 and 6, far enough apart to tell the states by position.
    /// </summary>
    private const string Machine = """
        type: StateMachine
        parameters: { Jump: Trigger, Stunned: Bool, Idle: Int }
        states:
          Moving.Running: { clip: { loop: true, bones: { leg: { dx: 1 } } }, behaviours: [{ type: Diary }] }
          Moving.Jump: { clip: { length: 0.5, bones: { leg: { dx: [5, 6] } } }, behaviours: [{ type: Diary }] }
          Stunned: { clip: { bones: { leg: { dx: -4 } } }, behaviours: [{ type: Diary }] }
          Yawn:
        transitions:
          - { to: Stunned, when: Stunned, fade: 0.3 }
          - { from: Stunned, to: Running, when: not Stunned }
          - { from: Moving, to: Jump, when: Jump, fade: 0.2 }
          - { from: Jump, to: Running, at: 1 }
          - { from: Running, to: Yawn, when: Idle > 7, at: 1 }
        """;

    /// <summary>
    /// Looked up anew on each use, so it needs a host that is running the scene from Start.
    /// </summary>
    private static Animator Animator => Fixture.At("model").Get<Animator>();

    private static Transform Leg => Fixture.At("model/hip/leg").Transform;

    private static List<string> Told => Fixture.At("model").Get<Reader>().Lines;

    /// <summary>
    /// Listed keys are spread evenly: three without a loop sit at 0, 0.5 and 1, so 0.25 gives 2,
    /// while four in a loop sit a quarter apart and 1.75 wraps to 0.75. Keys at 0.2 and 0.8 also
    /// blend across the seam, where time 0 is halfway and gives 3. In the last row the phase delays
    /// the leg to 0.75, where wing has 4, and the gains 2 and −1 make it −8.
    /// </summary>
    [Theory]
    [InlineData("bones: { leg: { dx: [0, 4, 8] } }", 0.25f, 2)]
    [InlineData("bones: { leg: { dx: [0, 4, 8] } }", 3, 8)]
    [InlineData("loop: true, bones: { leg: { dx: [0, 4, 8, 2] } }", 1.75f, 2)]
    [InlineData("loop: true, bones: { leg: { dx: { 0: 0, 1: 360 } } }", 1.25f, 90)]
    [InlineData("loop: true, bones: { leg: { dx: { 0.2: 0, 0.8: 6 } } }", 0, 3)]
    [InlineData("loop: true, bones: { leg: { dx: [0, 4], cycles: 2 } }", 0.75f, 4)]
    [InlineData("loop: true, gain: 2, bones: { wing: { dx: [1, 2, 3, 4] }, leg: { like: wing, phase: 0.25, gain: -1 } }", 0, -8)]
    public void KeysAreOffsetsFromTheRestPose(string clip, float time, float offset)
    {
        // Speed 0 holds the clip at the time given to Play, so the step applies the pose without
        // moving on.
        using var host = Start($"speed: 0, clip: {{ {clip} }}");
        Animator.Play("Default", time);
        host.Step();
        Assert.Equal(10 + offset, Leg.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void ALoopHasNoKinkAtItsSeamAndLeavesAloneWhatItDoesNotKey()
    {
        using var host = Start("clip: { loop: true, bones: { leg: { z: [0, 30, 10, -40] } } }");
        // The clip keys rotation alone, so this position has to survive the run.
        Leg.LocalPosition = Vector3.One;
        List<float> angles = [];
        for (int i = 0; i < 130; i++, host.Step())
            angles.Add(Leg.LocalEulerAngles.Z);

        // The second difference is the change of speed between frames, and 128 of them cover the
        // seam of a one-second loop twice. Straight lines between the keys would fail: at −40 the
        // speed would turn from −3.33 to 2.67 degrees a frame, a change of 6.
        Assert.All(Enumerable.Range(1, 128), i => Assert.InRange(angles[i + 1] - 2 * angles[i] + angles[i - 1], -1.3f, 1.3f));
        Assert.Equal(50, angles.Max(), 0.01f);
        Assert.Equal(Vector3.One, Leg.LocalPosition);
    }

    [Fact]
    public void ClipsSwitchObjectsOnAndDriveBlendShapes()
    {
        using var host = Fixture.StartScene("""
            children:
              wave:
                components:
                  SkinnedMeshRenderer:
                  Animator: { clip: { bones: { .: { blend0: [0, 100] }, arrow: { active: { 0: 0, 0.8: 1 } } } } }
                children: { arrow: }
            """);
        // With the step in StartScene this makes 42 frames, or 0.7 of a one-second clip, hence the
        // weight of 70. The arrow's key at 0.8 is still ahead; an active key switches and does not
        // blend. Ten more frames pass it.
        host.Step(41);
        Assert.Equal(70, Fixture.At("wave").Get<SkinnedMeshRenderer>().GetBlendShapeWeight(0), 0.01f);
        Assert.False(Fixture.At("wave/arrow").ActiveSelf);
        host.Step(10);
        Assert.True(Fixture.At("wave/arrow").ActiveSelf);
    }

    [Fact]
    public void StatesOverlapInACrossFadeAndAnInterruptionNeverJumps()
    {
        using var host = Start("machine: machine");
        Animator.SetTrigger("Jump");
        // Seven frames are about 0.12 seconds, inside the 0.2 second fade. Running is still the
        // current state although Jump has been entered.
        host.Step(7);
        Assert.Equal(("Running", "Running -> Jump"), (Animator.CurrentState.Name, Animator.TransitionName));
        Assert.Equal(["enter Running", "enter Jump"], Told);

        Animator.SetBool("Stunned", true);
        for (int i = 0; i < 40; i++)
        {
            float before = Leg.LocalPosition.X;
            host.Step();
            // The leg may only sink towards the Stunned pose, by at most 0.7 a frame. A switch
            // without a blend would drop it from above 11 to 6 at once.
            Assert.InRange(Leg.LocalPosition.X - before, -0.7f, 0.001f);
        }

        Assert.Equal(["exit Running", "enter Stunned", "exit Jump"], Told[2..]);
        Assert.Equal(6, Leg.LocalPosition.X);
    }

    [Fact]
    public void TriggersRestartAStateAndExitTimesFollowTheSpeedAndTheModelsOwnClip()
    {
        using var host = Start("machine: machine, speed: 2, clips: { Jump: { length: 2 } }");
        Animator.Play("Moving.Jump", 0.3f);
        host.Run(0.5);
        // The model's own two-second clip replaces the machine's half-second one: 0.5 seconds at
        // speed 2 is half of it, and 0.3 + 0.5 = 0.8.
        Assert.Equal(0.8f, Animator.CurrentState.NormalizedTime, 0.001f);

        Animator.SetTrigger("Jump");
        host.Run(0.95);
        // Jump is entered a second time before its first run exits, because the restart fades
        // between two runs of the same state. At 0.95 the new run has not reached its exit time.
        Assert.Equal(["enter Running", "exit Running", "enter Jump", "enter Jump", "exit Jump"], Told);
        host.Run(0.8);
        // Running began about 0.75 seconds ago and at speed 2 stands near 1.5 loops. The condition
        // now holds, but the exit time waits for the end of a loop, so Yawn starts after 2 and not
        // at once.
        Animator.SetInt("Idle", 8);
        host.Run(0.1);
        Assert.Equal((true, false), (Animator.CurrentState.IsName("Moving.Running"), Animator.IsInTransition));
        host.Run(0.3);
        Assert.Equal("Yawn", Animator.CurrentState.Name);
    }

    [Theory]
    [InlineData(false, "Running")]
    [InlineData(true, "Jump")]
    public void HidingStartsOverUnlessTheStateIsKeptAndRebindingAlwaysDoes(bool keep, string state)
    {
        using var host = Start($"machine: machine, unscaled: true, keepStateWhenInactive: {keep}");
        // With the scale at 0 the animator still moves because it is set to unscaled time. The 0.3
        // seconds finish the fade, so Jump is the state being hidden.
        Time.Scale = 0;
        Animator.SetTrigger("Jump");
        host.Run(0.3);
        Animator.Object.SetActive(false);
        Animator.Object.SetActive(true);
        host.Step();
        Assert.Equal(state, Animator.CurrentState.Name);

        Animator.SetBool("Stunned", true);
        // Rebinding restores the rest pose at once. The next step gives 11, Running's pose, which
        // shows that the Stunned flag was cleared as well.
        Animator.Rebind();
        Assert.Equal(10, Leg.LocalPosition.X);
        host.Step();
        Assert.Equal(11, Leg.LocalPosition.X);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("transitions: [{ to: Flying, at: 1 }]", "no state 'Flying'")]
    [InlineData("transitions: [{ to: Jump, when: Leap }]", "no parameter 'Leap'")]
    [InlineData("transitions: [{ to: Jump, when: Idle }]", "not a condition")]
    [InlineData("states: { Yawn: { clip: { bones: { leg: { turn: 1 } } } } }", "no key 'turn'")]
    [InlineData("states: { Yawn: { clip: { bones: { leg: { z: { 0: 1, 2: 0 } } } } } }", "from 0 to 1")]
    public void FaultsNameTheirLine(string change, string reason)
    {
        // The change is written on the second line of the extending file, so the fault must name
        // that line and not one in the base machine.
        using var host = Fixture.Start(("machine", Machine), ("faulty", $"extends: machine\n{change}"));
        string message = Assert.Throws<DataException>(() => Assets.Load<StateMachine>("faulty")).Message;
        Assert.Contains("faulty.yaml:2", message);
        Assert.Contains(reason, message);
    }

    private static HeadlessHost Start(string animator) => Fixture.StartScene($$"""
        children:
          model:
            components: { Reader: , Animator: { {{animator}} } }
            children: { hip: { children: { leg: { position: [10, 0, 0], rotation: [0, 0, 20] } } } }
        """, ("machine", Machine));

    private sealed class Diary : StateBehaviour
    {
        /// <summary>
        /// Hear is called by its name as text, so renaming the method on Reader means changing both
        /// messages here.
        /// </summary>
        public override void OnStateEnter(Animator animator, StateInfo state) => animator.SendMessage("Hear", $"enter {state.Name}");

        public override void OnStateExit(Animator animator, StateInfo state) => animator.SendMessage("Hear", $"exit {state.Name}");
    }

    private sealed class Reader : Component
    {
        public List<string> Lines { get; } = [];

        public void Hear(string line) => Lines.Add(line);
    }
}
