using Survival.Ui;

namespace Survival.Locations;

/// <summary>Makes the controller of a place from its uid, and keeps what it made.</summary>
public sealed class LocationFactory(Injector container)
{
    private readonly List<ILocation> _locations = [];

    public IReadOnlyList<ILocation> Locations => _locations;

    public ILocation Create(string uid)
    {
        var location = container.Resolve<ILocation>(uid);
        _locations.Add(location);
        return location;
    }
}
