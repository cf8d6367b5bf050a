using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Starts a named series of interface steps.</summary>
public sealed class RegisterTutorialStep : Signal<string, List<SelectSteps>>;

/// <summary>Drops the running series.</summary>
public sealed class UnregisterTutorialStep : Signal;

/// <summary>Runs series of interface steps on request, and records which of their elements were pressed.</summary>
public sealed class InteractableTutorialManager(
    InteractableTutorialStepManager steps,
    InteractableTutorialAnalyticManager recorder
) : Subscriber
{
    public void Load() => steps.Load();

    public void Clear()
    {
        steps.Clear();
        recorder.Clear();
    }

    [Inject]
    private void Listen(
        RegisterTutorialStep register,
        UnregisterTutorialStep unregister,
        OnInterfaceInitialized ready,
        UnloadLevel unload
    )
    {
        Keep(
            register.Subscribe(SetSelectSteps),
            unregister.Subscribe(steps.DropSelectSteps),
            unload.Subscribe(recorder.Save)
        );
        // Only the first showing of the interface takes a saved series up again: the HUD tells of every showing,
        // and a series resumed then would lose each element pressed since.
        IDisposable? once = null;
        once = ready.Subscribe(() =>
        {
            once?.Dispose();
            steps.Resume();
        });
        Keep(once!);
    }

    private void SetSelectSteps(string name, List<SelectSteps> series)
    {
        recorder.StartTutorialSteps(name, series);
        steps.SetSelectSteps(series);
    }
}
