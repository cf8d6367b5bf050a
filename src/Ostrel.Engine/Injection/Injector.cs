/*
 * Builds and keeps the objects of a context, choosing among its bindings by type, id and consumer.
 * A request goes through Resolve, which has Find pick a provider here or up the parent chain, and
 * the provider's owner then runs Get to construct, store and inject. The constructions in progress
 * sit in _building, which exposes circles, supplies the trail in error messages and holds back
 * inject methods until it is empty. Install bindings first, then call CreateEagerServices,
 * Initialize and Tick, and Dispose last; only CreateEagerServices fills the callback lists.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ostrel.Engine.Injection;

/// <summary>A context: it builds services from their constructors, and falls back on its parent for what it lacks.</summary>
public sealed class Injector(Injector? parent = null, Scene? scene = null) : IDisposable
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> InjectMethods = [];
    /// <summary>
    /// A service whose type has one of these is made at the start even without NonLazy, since a
    /// callback needs an object to call.
    /// </summary>
    private static readonly IReadOnlyList<Type> Callbacks =
    [
        typeof(IInitializable),
        typeof(ITickable),
        typeof(ILateTickable),
        typeof(IFixedTickable),
        typeof(IDisposable),
        typeof(ILateDisposable),
    ];

    private readonly Injector? _parent = parent;
    private readonly List<Binding> _bindings = [];
    /// <summary>
    /// Holds the candidates by requested type. Ids and consumers may still change after a lookup,
    /// so Find checks those afresh.
    /// </summary>
    private readonly Dictionary<Type, Binding[]> _byType = [];
    private readonly Dictionary<Type, Provider> _singles = [];
    private readonly List<Provider> _building = [];
    private readonly Queue<object> _toInject = [];
    /// <summary>
    /// Indexed by the Callback value; a slot with no services holds an empty array.
    /// </summary>
    private readonly Action[][] _ticks =
    [
        [],
        [],
        [],
        [],
    ];
    private object[] _services = [];
    private IInitializable[] _initializers = [];

    public void Install(params IEnumerable<Installer> installers)
    {
        foreach (var installer in installers)
            installer.Run(this);
    }

    /// <summary>One instance, known by its class and all its interfaces, with its callbacks called.</summary>
    public Binding Single<T>()
        where T : class => Add(typeof(T), true, SingleOf(typeof(T)));

    /// <summary>The same single instance, known by this contract only.</summary>
    public Binding Bind<TContract, T>()
        where T : class, TContract => Add(typeof(TContract), false, SingleOf(typeof(T)));

    /// <summary>
    /// Goes through FromMethod, so this binding brings the instance no callbacks: the context
    /// neither ticks nor disposes it.
    /// </summary>
    public Binding Instance<T>(T instance)
        where T : class => FromMethod(_ => instance);

    public Binding Table<T>()
        where T : class => FromMethod(_ => Tables.Get<T>());

    /// <summary>
    /// Known by T alone, not by its interfaces. The result is kept after the first request unless
    /// the binding is per request.
    /// </summary>
    public Binding FromMethod<T>(Func<Injector, T> make)
        where T : class => Add(typeof(T), false, new Provider(this, typeof(T), make));

    /// <summary>The one component of this type that stands in the loaded scenes.</summary>
    public Binding FromScene<T>()
        where T : class =>
        FromObject(() =>
            scene
                ?.Roots.Select(root => root.GetInChildren<T>(includeInactive: true))
                .FirstOrDefault(found => found is not null)
            ?? SceneObject.FindAny<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"No {typeof(T).Name} stands in the scene.")
        );

    /// <summary>A new component, on an object of its own in the context's scene.</summary>
    public Binding FromNewObject<T>()
        where T : Component, new() => FromObject(() => (scene ?? Scene.Active).Add(new T()));

    /// <summary>A new object made from the template, with its component, in the context's scene.</summary>
    public Binding FromNewObject<T>(Template<T> template)
        where T : Component => FromObject(() => (scene ?? Scene.Active).Add(template.Build()));

    /// <summary>Declaring a signal that this context or a parent already has changes nothing.</summary>
    public void DeclareSignal<T>()
        where T : class
    {
        if (!Has<T>())
            Single<T>();
    }

    /// <summary>
    /// Looks in parents too and makes nothing. Bindings with an id or a consumer do not count, nor
    /// do the lists and lazies that Resolve can put together.
    /// </summary>
    public bool Has<T>() => Find(typeof(T), null, null) is not null;

    public T Resolve<T>(string? id = null)
        where T : class => (T)(Resolve(typeof(T), id, null) ?? throw Missing(typeof(T), id));

    /// <summary>
    /// Null means that nothing is bound; a tie between bindings or a circle still throws.
    /// </summary>
    public T? TryResolve<T>(string? id = null)
        where T : class => (T?)Resolve(typeof(T), id, null);

    public List<T> ResolveAll<T>() => (List<T>)All(typeof(T), null, null);

    /// <summary>The types that this context binds without an id or a consumer, once for each binding.</summary>
    public IEnumerable<Type> Contracts =>
        _bindings.Where(binding => binding.Id is null && binding.Consumer is null).Select(binding => binding.Contract);

    public object? TryResolve(Type type) => Resolve(type, null, null);

    /// <summary>A new object that the context does not keep.</summary>
    public T Create<T>(params object[] arguments) =>
        (T)Get(new Provider(this, typeof(T), null) { Arguments = arguments });

    /// <summary>Calls the object's inject methods; for a scene object, those of every component below it.</summary>
    public void Inject(object target)
    {
        if (target is SceneObject root)
        {
            root.GivenContext = this;
            root.Inject();
            return;
        }
        if (MethodsOf(target.GetType()).Length == 0)
            return;
        // Held back until the constructors in progress have returned, so that these methods may close a circle.
        _toInject.Enqueue(target);
        // Runs at once when nothing is being built; otherwise the outermost Get empties the queue.
        InjectWaiting();
    }

    /// <summary>
    /// Call it after the last Install: a service bound later can still be resolved but gets no
    /// callbacks.
    /// </summary>
    public void CreateEagerServices()
    {
        Provider[] providers = [.. _bindings.Select(binding => binding.Provider).Distinct()];
        bool HasCallback(Provider provider) =>
            provider.HasCallbacks && Callbacks.Any(callback => callback.IsAssignableFrom(provider.Type));
        // Eager providers come first, then those with callbacks, each in binding order. Get
        // returns the kept object when a provider appears in both.
        foreach (var provider in providers.Where(provider => provider.IsEager).Concat(providers.Where(HasCallback)))
            Runtime.Guard(() => Get(provider));

        Provider[] served = [.. providers.Where(HasCallback)];
        // A provider that has no kept object, as when its constructor threw, is dropped by OfType.
        // The sort is stable, so equal orders keep binding order, and Distinct stops an object
        // held by two providers from being called twice.
        _services =
        [
            .. served
                .OrderBy(provider => provider.Order)
                .Select(provider => provider.Value)
                .OfType<object>()
                .Distinct(),
        ];
        // With Order 5 and InitializeOrder -1, a service is initialised before one of order 0 but
        // ticks after it.
        _initializers =
        [
            .. served
                .OrderBy(provider => provider.InitializeOrder ?? provider.Order)
                .Select(provider => provider.Value)
                .OfType<IInitializable>()
                .Distinct(),
        ];
        _ticks[(int)Callback.Fixed] =
        [
            .. _services.OfType<IFixedTickable>().Select(service => (Action)service.FixedTick),
        ];
        _ticks[(int)Callback.Update] = [.. _services.OfType<ITickable>().Select(service => (Action)service.Tick)];
        _ticks[(int)Callback.Late] = [.. _services.OfType<ILateTickable>().Select(service => (Action)service.LateTick)];
    }

    /// <summary>
    /// A separate step, so that the services made at the start exist before the first Initialize
    /// runs.
    /// </summary>
    public void Initialize()
    {
        foreach (var service in _initializers)
            Runtime.Guard(service.Initialize);
    }

    public void Dispose()
    {
        // Disposal keeps the same order as the ticks: ascending order, then the order of the bindings.
        object[] services = _services;
        // The lists are emptied before the first service is disposed, so a second Dispose, even
        // one made from within a service, finds nothing to do.
        _services = [];
        _initializers = [];
        Array.Fill(_ticks, []);
        foreach (var service in services.OfType<IDisposable>())
            Runtime.Guard(service.Dispose);
        // A second pass: LateDispose may count on every Dispose having been called.
        foreach (var service in services.OfType<ILateDisposable>())
            Runtime.Guard(service.LateDispose);
    }

    internal void Tick(Callback callback)
    {
        foreach (var tick in _ticks[(int)callback])
            Runtime.Guard(tick);
    }

    internal void InjectOnce(Component component)
    {
        if (component.IsInjected)
            return;
        // Set before injecting, so that a component reached again while its injection is waiting
        // or running is not injected twice.
        component.IsInjected = true;
        Inject(component);
    }

    /// <summary>
    /// Base class methods come before those of the derived class. Each level lists only what it
    /// declares, which is how private methods of a base class are found as well.
    /// </summary>
    private static MethodInfo[] MethodsOf(Type type) =>
        InjectMethods.GetOrAdd(
            type,
            static type =>
                [
                    .. type.BaseType is { } above ? MethodsOf(above) : [],
                    .. type.GetMethods(OwnMembers).Where(method => method.IsDefined(typeof(InjectAttribute), false)),
                ]
        );

    private Binding FromObject<T>(Func<T> find)
        where T : class => Add(typeof(T), true, new Provider(this, typeof(T), _ => find()) { HasCallbacks = true });

    /// <summary>
    /// One provider per class, so Single and Bind of the same class share the object and also its
    /// settings: an Order set through either binding holds for both.
    /// </summary>
    private Provider SingleOf(Type type) =>
        _singles.TryGetValue(type, out var provider)
            ? provider
            : _singles[type] = new Provider(this, type, null) { HasCallbacks = true };

    private Binding Add(Type contract, bool withInterfaces, Provider provider)
    {
        // A new binding may serve types already looked up, through its interfaces, so the whole
        // cache goes.
        _byType.Clear();
        _bindings.Add(new Binding(contract, withInterfaces, provider));
        return _bindings[^1];
    }

    // Asked at every resolve: the list is made apart, so that a known type costs no closure.
    private Binding[] Serving(Type type) => _byType.TryGetValue(type, out var known) ? known : Learn(type);

    private Binding[] Learn(Type type) => _byType[type] = [.. _bindings.Where(binding => binding.Serves(type))];

    private Provider? Find(Type type, string? id, Type? consumer)
    {
        Binding? best = null;
        int bestRank = -1;
        bool isTied = false;
        foreach (var binding in Serving(type))
        {
            // The id must match exactly, so a request without one never sees a named binding. A
            // binding with a consumer also serves subclasses of it, and is passed over when no
            // consumer is given.
            if (binding.Id != id || binding.Consumer?.IsAssignableFrom(consumer) == false)
                continue;
            // Ranks run from 0 to 3: a general binding found through an interface is 0, one for
            // the exact contract 1, and a binding for this consumer 2 or 3 likewise.
            int rank = (binding.Consumer is null ? 0 : 2) + (binding.Contract == type ? 1 : 0);
            // A higher rank clears an earlier tie. At equal rank the first binding stands, and it
            // is a tie only if the other makes a different type.
            if (rank > bestRank)
                (best, bestRank, isTied) = (binding, rank, false);
            else if (rank == bestRank && binding.Provider.Type != best?.Provider.Type)
                isTied = true;
        }
        // The parent is asked only when nothing here matched, so even a rank 0 binding hides an
        // exact one above.
        return isTied
            ? throw new InvalidOperationException($"More than one binding serves {type.Name}{Trail()}.")
            : best?.Provider ?? _parent?.Find(type, id, consumer);
    }

    private object? Resolve(Type type, string? id, Type? consumer)
    {
        if (type == typeof(Injector))
            return this;
        // The owner builds it, so a parent's service is kept in the parent and gets its own
        // dependencies from there, not from this context.
        if (Find(type, id, consumer) is { } provider)
            return provider.Owner.Get(provider);
        // Reached only when the array type itself is not bound. The result may be empty but is not
        // null.
        if (type.IsArray && type.GetElementType() is { } element)
            return new ArrayList(All(element, id, consumer)).ToArray(element);
        if (type.GenericTypeArguments is not [var inner])
            return null;
        if (type.GetGenericTypeDefinition() == typeof(Lazy<>))
            return typeof(Injector)
                .GetMethod(nameof(Later), OwnMembers)
                ?.MakeGenericMethod(inner)
                .Invoke(this, [id, consumer]);
        // Covers List and the interfaces it implements, such as IReadOnlyList or IEnumerable. With
        // nothing bound the answer is an empty list, so a parameter's default value is not used.
        return type.IsAssignableFrom(typeof(List<>).MakeGenericType(inner)) ? All(inner, id, consumer) : null;
    }

    /// <summary>
    /// The lookup waits until Value is read, which lets two services refer to each other if neither
    /// reads it while being constructed. PublicationOnly does not remember an exception, so a read
    /// that came too early can succeed later.
    /// </summary>
    private Lazy<T> Later<T>(string? id, Type? consumer) =>
        new(
            () => (T)(Resolve(typeof(T), id, consumer) ?? throw Missing(typeof(T), id)),
            LazyThreadSafetyMode.PublicationOnly
        );

    /// <summary>
    /// Takes every match without ranking, this context's first and then each parent's, and drops
    /// repeats. It makes what is not made yet, so a service whose constructor asks for a list that
    /// includes itself fails as a circle.
    /// </summary>
    private IList All(Type type, string? id, Type? consumer)
    {
        var all = Activator.CreateInstance(typeof(List<>).MakeGenericType(type)) as IList ?? throw Missing(type, id);
        for (var context = this; context is not null; context = context._parent)
            foreach (var binding in context.Serving(type))
                if (
                    binding.Id == id
                    && binding.Consumer?.IsAssignableFrom(consumer) != false
                    && context.Get(binding.Provider) is var value
                    && !all.Contains(value)
                )
                    all.Add(value);
        return all;
    }

    private object Get(Provider provider)
    {
        if (provider.Value is { } made)
            return made;
        // If Door needs Key and Key needs Door, the second request for Door finds it here and the
        // message ends in "building Door > Key".
        if (_building.Contains(provider))
            throw new InvalidOperationException($"{provider.Type.Name} needs itself{Trail()}.");

        _building.Add(provider);
        object value;
        try
        {
            value = provider.Make?.Invoke(this) ?? Construct(provider);
        }
        finally
        {
            // Must happen on failure too: a leftover entry would make the next request look like a
            // circle and block the injection queue for good.
            _building.Remove(provider);
        }
        // Stored before injection, so that inject methods which lead back to this service receive
        // this object.
        if (!provider.IsPerRequest)
            provider.Value = value;
        // What a make function returns is not injected here.
        if (provider.Make is null)
            Inject(value);
        // Needed even if this object has no inject methods, because others may have been queued
        // while it was being built.
        InjectWaiting();
        return value;
    }

    private object Construct(Provider provider)
    {
        // A marked constructor wins, otherwise the public one with the most parameters.
        var constructor =
            provider
                .Type.GetConstructors()
                .MaxBy(one => one.IsDefined(typeof(InjectAttribute)) ? int.MaxValue : one.GetParameters().Length)
            ?? throw new InvalidOperationException($"{provider.Type.Name} has no public constructor{Trail()}.");
        // The arguments are copied because ArgumentsFor uses them up, and a per-request provider
        // needs them again.
        return constructor.Invoke(
            BindingFlags.DoNotWrapExceptions,
            null,
            ArgumentsFor(constructor, provider.Type, [.. provider.Arguments]),
            null
        );
    }

    private void InjectWaiting()
    {
        // Nothing is under construction here, so a service first made for one of these arguments
        // is itself injected before the method receives it.
        while (_building.Count == 0 && _toInject.TryDequeue(out var target))
            foreach (var method in MethodsOf(target.GetType()))
                Runtime.Guard(() =>
                    method.Invoke(
                        target,
                        BindingFlags.DoNotWrapExceptions,
                        null,
                        ArgumentsFor(method, target.GetType(), []),
                        null
                    )
                );
    }

    private object?[] ArgumentsFor(MethodBase method, Type consumer, List<object> given) =>
        Array.ConvertAll(
            method.GetParameters(),
            parameter =>
            {
                // Each given argument is used once, in order: with "door" and "key" given, two
                // string parameters get "door" and then "key". A parameter of a base type or
                // interface takes the first argument that fits.
                if (given.Find(parameter.ParameterType.IsInstanceOfType) is { } argument && given.Remove(argument))
                    return argument;
                string? id = parameter.GetCustomAttribute<IdAttribute>()?.Id;
                // The default value is a last resort, used only when neither the given arguments
                // nor the bindings supply one.
                return Resolve(parameter.ParameterType, id, consumer)
                    ?? (
                        parameter.HasDefaultValue
                            ? parameter.DefaultValue
                            : throw Missing(parameter.ParameterType, id, consumer)
                    );
            }
        );

    private InvalidOperationException Missing(Type type, string? id, Type? consumer = null) =>
        new(
            $"Nothing is bound for {type.Name}{(id is null ? "" : $" '{id}'")}{(consumer is null ? "" : $", which {consumer.Name} needs")}{Trail()}."
        );

    /// <summary>
    /// Outermost construction first; covers only what this context is building, not its parent.
    /// </summary>
    private string Trail() =>
        _building.Count == 0
            ? ""
            : $" (building {string.Join(" > ", _building.Select(provider => provider.Type.Name))})";
}
