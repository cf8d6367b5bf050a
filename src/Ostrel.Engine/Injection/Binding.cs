namespace Ostrel.Engine.Injection;

/// <summary>
/// One answer that a context can give. Its object is made on the first request and then shared, unless the binding
/// makes a new one for every request.
/// </summary>
public sealed class Binding
{
    internal Binding(Type contract, bool withInterfaces, Provider provider) =>
        (Contract, WithInterfaces, Provider) = (contract, withInterfaces, provider);

    internal Type Contract { get; }
    internal bool WithInterfaces { get; }
    internal Provider Provider { get; }
    internal string? Id { get; private set; }
    internal Type? Consumer { get; private set; }

    /// <summary>Made when the context starts, even if nobody asks.</summary>
    public Binding NonLazy() => With(() => Provider.IsEager = true);

    /// <summary>Lower orders are initialised, ticked and disposed first.</summary>
    public Binding Order(int order) => With(() => Provider.Order = order);

    /// <summary>An order for the initialise callback alone; ticks and disposal keep the binding's own order.</summary>
    public Binding InitializeOrder(int order) => With(() => Provider.InitializeOrder = order);

    /// <summary>A new object for every request; the container keeps none of them and calls none of their callbacks.</summary>
    public Binding PerRequest() => With(() => Provider.IsPerRequest = true);

    public Binding WithId(string id) => With(() => Id = id);

    /// <summary>Constructor arguments that the container does not supply, matched by type.</summary>
    public Binding WithArguments(params object[] arguments) => With(() => Provider.Arguments = arguments);

    /// <summary>Answers only while a <typeparamref name="T"/> is being built, and then wins over a general binding.</summary>
    public Binding OnlyFor<T>() => With(() => Consumer = typeof(T));

    internal bool Serves(Type type) =>
        type == Contract || WithInterfaces && type != typeof(object) && type.IsAssignableFrom(Contract);

    private Binding With(Action change)
    {
        change();
        return this;
    }
}

/// <summary>Makes and keeps one object, which several bindings may share.</summary>
internal sealed class Provider(Injector owner, Type type, Func<Injector, object>? make)
{
    public Injector Owner => owner;
    public Type Type => type;

    /// <summary>Null when the container calls the constructor, and so also owns the object's callbacks.</summary>
    public Func<Injector, object>? Make => make;
    public object? Value { get; set; }
    public object[] Arguments { get; set; } = [];
    public bool HasCallbacks { get; init; }
    public bool IsEager { get; set; }
    public bool IsPerRequest { get; set; }
    public int Order { get; set; }
    public int? InitializeOrder { get; set; }
}
