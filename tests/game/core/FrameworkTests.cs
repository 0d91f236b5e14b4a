/*
 * Checks the event system, the singleton base class and the object pool on a host whose data has
 * one extra template, "pebble". Ping and Manager at the end exist only to be raised and registered
 * here. Destroying an object is followed by a step before its effects are checked.
 */
namespace Pellwin.Tests;

public sealed class FrameworkTests : IDisposable
{
    private readonly HeadlessHost _host = new(QuorvaneApp.Options with { Data = DataFolder.Shipped.With(("pebble", "tag: pebble")) });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARaiseSkipsListenersAddedOrRemovedDuringItAndThoseOfOtherClasses()
    {
        string heard = "";
        Events.AddListener<Ping>(First);
        Events.AddListener<Ping>(First);
        Events.AddListener<Ping>(Removed);
        Events.AddListener<BlankEvent>(_ => heard += "base ");

        Events.Raise(new Ping());
        Events.Raise(new Ping());

        // First is added twice but heard once a raise. In the first raise it removes Removed
        // before its turn and adds Added, which is heard only from the second raise on. The
        // BlankEvent listener stays silent although Ping derives from that class.
        Assert.Equal("first first added ", heard);

        void First(Ping e)
        {
            heard += "first ";
            Events.RemoveListener<Ping>(Removed);
            Events.AddListener<Ping>(Added);
        }

        void Removed(Ping e) => heard += "removed ";
        void Added(Ping e) => heard += "added ";
    }

    [Fact]
    public void RaisingAllocatesNothing()
    {
        var ping = new Ping();
        Events.AddListener<Ping>(_ => { });
        // A first raise gets one-time allocations out of the way before measuring.
        Events.Raise(ping);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Events.Raise(ping);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndADestroyedOneStopsListening()
    {
        // No manager was added before, so asking for the instance creates one.
        var first = Manager.Instance;
        var second = new SceneObject("second").Add<Manager>();
        _host.Step();
        Assert.False(second.IsAlive);
        Assert.Equal((first, 1), (Manager.Instance, Events.ListenerCount));

        first.Object.Destroy();
        _host.Step();
        Assert.Equal(0, Events.ListenerCount);
        Assert.NotSame(first, Manager.Instance);
    }

    [Fact]
    public void APoolReusesTheLastFreedCopyAndSkipsDestroyedOnes()
    {
        var pool = new ObjectPooler();
        pool.InitObjectPool(Assets.LoadTemplate("pebble"), 1, null);
        SceneObject a = pool.Get(Vector3.Zero), b = pool.Get(Vector3.Zero);
        pool.Free(a);
        pool.Free(b);
        b.Destroy();
        _host.Step();

        // b was freed last and would come first, but it is destroyed, so the pool drops it and
        // hands out a. That leaves no element behind.
        Assert.Same(a, pool.Get(Vector3.One));
        Assert.Equal((true, Vector3.One, 0), (a.ActiveSelf, a.Transform.Position, pool.NumberOfElements));
    }

    private sealed class Ping : BlankEvent;

    private sealed class Manager : Singleton<Manager>
    {
        protected override void OnRegistered() => Listen<Ping>(OnPing);

        private void OnPing(Ping e) { }
    }
}
