namespace Ostrel.Engine.Injection;

/// <summary>Called once, when the context's scene has woken.</summary>
public interface IInitializable
{
    void Initialize();
}

public interface ITickable
{
    void Tick();
}

public interface ILateTickable
{
    void LateTick();
}

public interface IFixedTickable
{
    void FixedTick();
}

/// <summary>Called after every service of the context has been disposed.</summary>
public interface ILateDisposable
{
    void LateDispose();
}

/// <summary>Marks a method that the container calls, with resolved arguments, once the object exists.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute;

/// <summary>Asks for the binding with this id.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class IdAttribute(string id) : Attribute
{
    public string Id => id;
}

/// <summary>Tells a context which services it has.</summary>
public abstract class Installer
{
    private Injector? _container;

    protected Injector Container =>
        _container ?? throw new InvalidOperationException("The installer is not being run.");

    public abstract void InstallBindings();

    internal void Run(Injector container)
    {
        _container = container;
        InstallBindings();
    }
}
