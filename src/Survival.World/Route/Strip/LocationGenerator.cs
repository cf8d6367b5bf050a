using Survival.Core;
using Survival.Interaction;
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
        _isFirstGeneration,
        _inLocation;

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

    private void OnTutorialDone(bool isDone)
    {
        if (isDone)
        {
            tiles.DestroyAll();
            _tutorialIsDone = true;
            return;
        }
        if (!_isFirstGeneration)
        {
            if (!_inLocation)
                tiles.FirstGeneration();
            _isFirstGeneration = true;
        }
        _tutorialIsDone = false;
    }

    // A location stands where the strip lies, and its dunes would bury the location's ground (the crash site's
    // barricade among it), so the strip is taken up while the player is in one and laid again when he leaves.
    private void SetInLocation(bool inLocation)
    {
        _inLocation = inLocation;
        if (_tutorialIsDone || !_isFirstGeneration)
            return;
        if (inLocation)
            tiles.DestroyAll();
        else
            tiles.FirstGeneration();
    }

    private void Regenerate(int currentTile)
    {
        if (_tutorialIsDone || _inLocation)
            return;
        tiles.Regenerate(currentTile);
        if (currentTile != settings.RegenerateTile)
            return;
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
