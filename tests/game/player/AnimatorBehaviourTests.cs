/*
 * Runs a small puppet template, defined as text and added to the shipped data, to check what
 * animator behaviours announce. The puppet's two states swap on the Next trigger, an Ear on the
 * same object collects messages, and a listener collects revival events.
 */
namespace Pellwin.Tests;

public sealed class AnimatorBehaviourTests
{
    private const string Puppet = """
        components:
          Animator:
            machine:
              parameters: { Next: Trigger }
              states:
                Loop:
                  clip: { length: 1, loop: true, bones: { .: { dy: [0, .1] } } }
                  behaviours: [{ type: AnimatorMessagesBehaviour, onTimeMessage: [{ message: Halfway, messageType: Void, time: 0.5 }] }]
                Revival: { clip: { length: 1, bones: { .: { dy: [0, .1] } } }, behaviours: [{ type: ResurrectionBehaviour }] }
              transitions:
                - { from: Loop, to: Revival, when: Next }
                - { from: Revival, to: Loop, when: Next }
        """;

    [Fact]
    public void A_timed_message_comes_once_per_entry_and_a_cut_short_revival_still_announces_its_end_once()
    {
        using var host = new HeadlessHost(QuorvaneApp.Options with { Data = DataFolder.Shipped.With(("puppet", Puppet)) });
        var puppet = Assets.LoadTemplate("puppet").Instantiate();
        var ear = puppet.Add<Ear>();
        var animator = puppet.Find<Animator>()!;
        List<PlayerResurrectAnimationFinishedEvent> revivals = [];
        Events.AddListener<PlayerResurrectAnimationFinishedEvent>(revivals.Add);

        // Three loops pass the 0.5 mark at 0.5, 1.5 and 2.5, yet the message is heard once,
        // because the state was entered once.
        host.Run(3.2);
        Assert.Equal(["Halfway"], ear.Heard);

        animator.SetTrigger("Next");
        host.Run(0.3);
        animator.SetTrigger("Next");
        // The revival, 1 long, was cut at 0.3 but must still announce its end. Back in the loop,
        // 0.8 passes the 0.5 mark again, so the new entry gives a second message.
        host.Run(0.8);
        Assert.Single(revivals);
        Assert.Equal(["Halfway", "Halfway"], ear.Heard);
    }

    private sealed class Ear : Component, IAnimatorListener
    {
        public List<string> Heard { get; } = [];

        public void OnAnimatorBehaviourMessage(string message, object? value) => Heard.Add(message);
    }
}
