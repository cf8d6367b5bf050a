/*
 * Offers the station under the crosshair and opens it on a press. Check casts on every second
 * call, keeps the hit for Act, and repeats its last answer in between.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Opens the station under the crosshair.</summary>
public sealed class Station(
    Station.Settings settings,
    Caster caster,
    Stations stations,
    OpenStation open,
    StatisticsAdd statistics
) : IActivityNonThing
{
    private readonly TutorialSighting _sighting = new(statistics, "PickupChestAction");
    private UIStationComponent? _current;
    private bool _skip,
        _isCheck;

    public string Icon => ActionIcons.Use;
    public int Priority => 10;

    public bool Check()
    {
        // The flag flips before it is tested, so the first call returns false without a cast and
        // the second one looks.
        if (_skip = !_skip)
            return _isCheck;
        _current =
            caster.Cast<UIStationComponent>(settings.Distance, settings.Mask)
            ?? caster.CastParent<UIStationComponent>(settings.Distance, SceneMarkerSystem.MarkerMask);
        _sighting.Report(_current?._station.Contains("Chest") == true ? _current._uid : null);
        // A hit alone is not enough: its station must be found in stations and be of a kind other
        // than "Radar".
        return _isCheck = _current is { } found && stations.Find(found._station) is { Kind: not "Radar" };
    }

    public void Act(Cell? cell)
    {
        if (_current is not null)
            open.Fire(_current);
    }

    public sealed class Settings() : Reach(2.6f, "Station");
}
