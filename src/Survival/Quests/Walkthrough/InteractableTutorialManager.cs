using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Starts a named series of interface steps.</summary>
public sealed class RegisterTutorialStep : Signal<string, List<SelectSteps>>;

/// <summary>Drops the running series.</summary>
public sealed class UnregisterTutorialStep : Signal;

/// <summary>Runs series of interface steps on request, and records which of their elements were pressed.</summary>
public sealed class InteractableTutorialManager
{
    private readonly InteractableTutorialStepManager _tutorialStepManager;
    private readonly InteractableTutorialAnalyticManager _tutorialAnalyticManager;
    private readonly RegisterTutorialStep _registerSteps;
    private readonly UnregisterTutorialStep _unregisteSteps;
    private readonly OnInterfaceInitialized _onInterfaceInitialized;
    private readonly UnloadLevel _unloadLevel;

    public InteractableTutorialManager(
        InteractableTutorialStepManager tutorialStepManager,
        InteractableTutorialAnalyticManager tutorialAnalyticManager,
        RegisterTutorialStep registerSteps,
        UnregisterTutorialStep unregisteSteps,
        OnInterfaceInitialized onInterfaceInitialized,
        UnloadLevel unloadLevel
    )
    {
        (_tutorialStepManager, _tutorialAnalyticManager) = (tutorialStepManager, tutorialAnalyticManager);
        (_registerSteps, _unregisteSteps, _onInterfaceInitialized, _unloadLevel) = (
            registerSteps,
            unregisteSteps,
            onInterfaceInitialized,
            unloadLevel
        );
        _onInterfaceInitialized.Listen(Initialize);
        _registerSteps.Listen(SetSelectSteps);
        _unregisteSteps.Listen(DropSelectSteps);
        _unloadLevel.Listen(Dispose);
    }

    /// <summary>
    /// Takes a saved series up again, at the first showing of the interface only: the HUD tells of every showing, and
    /// a series resumed then would lose each element pressed since.
    /// </summary>
    public void Initialize()
    {
        _tutorialStepManager.Initialize();
        _onInterfaceInitialized.Unlisten(Initialize);
    }

    public void Load() => _tutorialStepManager.Load();

    public void Clear()
    {
        _tutorialStepManager.Clear();
        _tutorialAnalyticManager.Clear();
    }

    public void Dispose()
    {
        _tutorialAnalyticManager.Save();
        _registerSteps.Unlisten(SetSelectSteps);
        _unregisteSteps.Unlisten(DropSelectSteps);
        _unloadLevel.Unlisten(Dispose);
    }

    private void SetSelectSteps(string name, List<SelectSteps> steps)
    {
        _tutorialAnalyticManager.StartTutorialSteps(name, steps);
        _tutorialStepManager.SetSelectSteps(name, steps);
    }

    private void DropSelectSteps() => _tutorialStepManager.DropSelectSteps();
}
