/*
 * Binds small services to an injector and checks sharing, parent contexts, error messages, circles
 * and the order of callbacks. The order tests bind one list as an instance, which each Service
 * receives through its constructor and writes its calls to: "+" for initialising, "~" for a tick
 * and "-" for disposal. They create the eager services first, then initialise, tick and dispose,
 * and compare the whole list. The runtime only has to be alive around the tests.
 */
namespace Ostrel.Engine.Tests.Core;

public sealed class InjectorTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Injector _context = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void APerRequestBindingMakesAFreshObjectForEachRequestAndAPlainOneSharesItsFirst()
    {
        var made = 0;
        _context.FromMethod(_ => new Leaf()).WithId("fresh").PerRequest();
        // The counter goes up with each object the factory makes, so 1 after two requests proves
        // that the second got the first one's object.
        _context.FromMethod(_ => new Leaf { Number = ++made }).WithId("shared");

        Assert.NotSame(_context.Resolve<Leaf>("fresh"), _context.Resolve<Leaf>("fresh"));
        Assert.Same(_context.Resolve<Leaf>("shared"), _context.Resolve<Leaf>("shared"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void AChildContextSharesItsParentsServicesAndSignals()
    {
        _context.Single<Leaf>();
        _context.DeclareSignal<Ping>();
        var child = new Injector(_context);
        // The child declares the signal again on purpose: it must still hand out its parent's, or
        // listeners and senders in different contexts would miss each other.
        child.DeclareSignal<Ping>();

        Assert.Same(_context.Resolve<Leaf>(), child.Resolve<Leaf>());
        Assert.Same(_context.Resolve<Ping>(), child.Resolve<Ping>());
    }

    [Fact]
    public void AServiceFoundOnceIsFoundAgainWithoutTakingFromTheHeap()
    {
        _context.Single<Leaf>();
        var child = new Injector(new Injector(_context));
        // The first lookup, through two parents, happens outside the measurement and may allocate;
        // only the repeated ones must take nothing.
        var leaf = child.Resolve<Leaf>();

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var i = 0; i < 10; i++)
                    Assert.Same(leaf, child.Resolve<Leaf>());
            })
        );
    }

    [Fact]
    public void AMissingServiceNamesWhoNeededIt()
    {
        // Hen's constructor asks for an Egg that nobody has bound, and the message has to name
        // both.
        _context.Single<Hen>();

        Assert.Contains(
            "Egg, which Hen needs",
            Assert.Throws<InvalidOperationException>(() => _context.Resolve<Hen>()).Message
        );
    }

    [Fact]
    public void AnInjectMethodMayCloseACircle()
    {
        // Hen needs an Egg in its constructor, while Egg gets its Hen through an inject method.
        // That method can run once both objects exist, where two constructors would each wait for
        // the other.
        _context.Single<Hen>();
        _context.Single<Egg>();

        var hen = _context.Resolve<Hen>();

        Assert.Same(hen, hen.Egg.Hen);
    }

    [Fact]
    public void ServicesStartAndEndInOrder()
    {
        List<string> calls = [];
        _context.Instance(calls);
        _context.Single<Late>();
        // Late is bound first, so only the order of -1 can bring Early to the front, both at the
        // start and at the end.
        _context.Single<Early>().Order(-1);

        _context.CreateEagerServices();
        _context.Initialize();
        _context.Dispose();

        Assert.Equal(["+Early", "+Late", "-Early", "-Late"], calls);
    }

    [Fact]
    public void AnOrderForInitialisingAloneLeavesTicksAndDisposalInBindingOrder()
    {
        List<string> calls = [];
        _context.Instance(calls);
        _context.Single<Early>();
        // This order counts for initialising only: Late starts first, but ticks and is disposed
        // after Early, as bound.
        _context.Single<Late>().InitializeOrder(-1);

        _context.CreateEagerServices();
        _context.Initialize();
        _context.Tick(Callback.Update);
        _context.Dispose();

        Assert.Equal(["+Late", "+Early", "~Early", "~Late", "-Early", "-Late"], calls);
    }

    [Fact]
    public void OrdersForAllCallbacksAndForInitialisingAloneMix()
    {
        List<string> calls = [];
        _context.Instance(calls);
        // A service without an order counts as 0, and equal orders keep the order of binding.
        // Initialising sorts D -10, B -1, A 0, E 0, C 1000. For ticks and disposal B is back at 0,
        // which gives D, A, B, E, C.
        _context.Single<A>();
        _context.Single<B>().InitializeOrder(-1);
        _context.Single<C>().Order(1000);
        _context.Single<D>().Order(-10);
        _context.Single<E>();

        _context.CreateEagerServices();
        _context.Initialize();
        calls.Add("|");
        _context.Tick(Callback.Update);
        calls.Add("|");
        _context.Dispose();

        Assert.Equal(
            ["+D", "+B", "+A", "+E", "+C", "|", "~D", "~A", "~B", "~E", "~C", "|", "-D", "-A", "-B", "-E", "-C"],
            calls
        );
    }

    [Fact]
    public void AListenerMayLeaveWhileItsSignalFires()
    {
        var (ping, heard) = (new Ping(), 0);
        IDisposable? first = null;
        // The listener removes itself during the first Fire. The one behind it must still be
        // called in that round and again in the next, hence 2.
        first = ping.Subscribe(() => first?.Dispose());
        ping.Listen(() => heard++);

        ping.Fire();
        ping.Fire();

        Assert.Equal(2, heard);
    }

    public sealed class Ping : Signal;

    public sealed class Leaf
    {
        public int Number;
    }

    public sealed record Hen(Egg Egg);

    public sealed class Egg
    {
        public Hen? Hen { get; private set; }

        [Inject]
        public void Hatch(Hen hen) => Hen = hen;
    }

    /// <summary>
    /// GetType gives the concrete class, so this one body logs the right name for every service
    /// derived from it.
    /// </summary>
    public abstract class Service(List<string> calls) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => calls.Add("+" + GetType().Name);

        public void Tick() => calls.Add("~" + GetType().Name);

        public void Dispose()
        {
            calls.Add("-" + GetType().Name);
            GC.SuppressFinalize(this);
        }
    }

    public sealed class Early(List<string> calls) : Service(calls);

    public sealed class Late(List<string> calls) : Service(calls);

    public sealed class A(List<string> calls) : Service(calls);

    public sealed class B(List<string> calls) : Service(calls);

    public sealed class C(List<string> calls) : Service(calls);

    public sealed class D(List<string> calls) : Service(calls);

    public sealed class E(List<string> calls) : Service(calls);
}
