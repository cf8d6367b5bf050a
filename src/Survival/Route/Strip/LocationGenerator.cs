/*
 * Lays the tutorial's strip of sand and takes it up when the tutorial is done or the player is in
 * a location. Signals only set flags, and Refresh compares them with _isLaid and calls the tile
 * generator when they differ. While the strip lies, RegenerateLocation moves it along, and at the
 * settings' RegenerateTile the flight starts over.
 */
using Survival.Core;
using Survival.GlobalMap;
using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Keeps the strip of sand under the raft while the tutorial flies, and starts it over behind a fade.</summary>
public sealed class LocationGenerator(
    TileGenerator tiles,
    LocationSettings settings,
    FlyManager fly,
    PauseSettings pause,
    Loading loading,
    Shading shading
) : Subscriber
{
    private const float RestartFade = 5;

    private bool _tutorialIsDone,
        _inLocation,
        _isWanted,
        _isLaid;

    [Inject]
    private void Subscribe(
        RegenerateLocation regenerate,
        TutorialDone tutorialDone,
        MapLocationEnter enter,
        MapLocationExit exit
    ) =>
        Keep(
            regenerate.Subscribe(Regenerate),
            tutorialDone.Subscribe(OnTutorialDone),
            enter.Subscribe(_ => SetInLocation(true)),
            exit.Subscribe(() => SetInLocation(false))
        );

    /// <summary>
    /// Until the first report nothing is wanted, so no strip is laid before the tutorial's state is
    /// known.
    /// </summary>
    private void OnTutorialDone(bool isDone)
    {
        (_tutorialIsDone, _isWanted) = (isDone, !isDone);
        Refresh();
    }

    // The dunes would stick through the ground of a location.
    private void SetInLocation(bool inLocation)
    {
        _inLocation = inLocation;
        Refresh();
    }

    private void Refresh()
    {
        // Repeated signals end here, so the strip is never laid or cleared twice running. Past
        // this test the two states differ, which is why flipping _isLaid is enough.
        if (_isLaid == (_isWanted && !_inLocation))
            return;
        _isLaid = !_isLaid;
        if (_isLaid)
            tiles.FirstGeneration();
        else
            tiles.DestroyAll();
    }

    private void Regenerate(int currentTile)
    {
        if (_tutorialIsDone || !_isLaid)
            return;
        tiles.Regenerate(currentTile);
        if (currentTile != settings.RegenerateTile)
            return;
        // The pause and the loading sign last until the fade calls Resume, which ends both.
        pause.Fire(true);
        fly.Reset();
        tiles.FirstGeneration();
        loading.Run();
        shading.ShowFromLight(Resume, RestartFade);
    }

    private void Resume()
    {
        pause.Fire(false);
        loading.Stop();
    }
}
