namespace Survival.Core;

/// <summary>The places on the global map, by uid.</summary>
public interface ILocationService
{
    LocationModel? FindByUid(string uid);
    bool HasUid(string uid);
}
