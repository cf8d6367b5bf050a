namespace Survival.Locations;

/// <summary>Told what the crosshair rests on while gathering; the treasure hunt listens for its skull.</summary>
public interface ITreasurePickSignals
{
    void CheckAndFire(bool isRayCast, AbstractResComponentMarker? component);
}
