namespace Survival.Route;

/// <summary>Something that can be broken.</summary>
public interface IObjectForDestroy
{
    void Destroy();
}
