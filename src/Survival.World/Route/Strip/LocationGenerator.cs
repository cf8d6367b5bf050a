using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Keeps the strip of sand under the raft while the tutorial flies, and starts it over behind a fade.</summary>
public sealed class LocationGenerator : IDisposable
{
    private const float RestartFade = 5;

    private readonly TileGenerator _tiles;
    private readonly LocationSettings _settings;
    private readonly FlyManager _fly;
    private readonly PauseSettings _pause;
    private readonly Loading _loading;
    private readonly Shading _shading;
    private readonly IDisposable _subscriptions;
    private bool _tutorialIsDone,
        _isFirstGeneration,
        _inLocation;

    public LocationGenerator(
        TileGenerator tiles,
        LocationSettings settings,
        FlyManager fly,
        PauseSettings pause,
        Loading loading,
        Shading shading,
        RegenerateLocation regenerate,
        TutorialDone tutorialDone,
        MapLocationEnter enter,
        MapLocationExit exit
    )
    {
        (_tiles, _settings, _fly, _pause, _loading, _shading) = (tiles, settings, fly, pause, loading, shading);
        _subscriptions = R3.Disposable.Combine(
            regenerate.Subscribe(Regenerate),
            tutorialDone.Subscribe(OnTutorialDone),
            enter.Subscribe(_ => SetInLocation(true)),
            exit.Subscribe(() => SetInLocation(false))
        );
    }

    public void Dispose() => _subscriptions.Dispose();

    private void OnTutorialDone(bool isDone)
    {
        if (isDone)
        {
            _tiles.DestroyAll();
            _tutorialIsDone = true;
            return;
        }
        if (!_isFirstGeneration)
        {
            if (!_inLocation)
                _tiles.FirstGeneration();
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
            _tiles.DestroyAll();
        else
            _tiles.FirstGeneration();
    }

    private void Regenerate(int currentTile)
    {
        if (_tutorialIsDone || _inLocation)
            return;
        _tiles.Regenerate(currentTile);
        if (currentTile != _settings.RegenerateTile)
            return;
        _pause.Fire(true);
        _fly.Reset();
        _tiles.FirstGeneration();
        _loading.Run();
        _shading.ShowFromLight(Resume, RestartFade);
    }

    private void Resume()
    {
        _pause.Fire(false);
        _loading.Stop();
    }
}
