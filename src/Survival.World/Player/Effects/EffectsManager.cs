/*
 * Listens for characteristic event texts and passes them to the fabric, which starts and ends
 * effects. The effects report back through Change, which decides whether a change reaches the
 * characteristics. Two flags, kept current by the pause and screen signals, feed that decision.
 * Load sends the replay of the time away through the same gate.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Turns event texts into effects, and holds their changes back while the player cannot answer them.</summary>
public sealed class EffectsManager : IDisposable
{
    private const string FirstFreeFlight = "FlyToLoc";

    private readonly EffectFabric _fabric;
    private readonly ICharacteristicManager _characteristics;
    private readonly EffectRealTime _realTime;
    private readonly IDisposable _subscriptions;
    private bool _isPauseSettings,
        _isOnMap;

    public EffectsManager(
        EffectFabric fabric,
        ICharacteristicManager characteristics,
        EffectRealTime realTime,
        CharacteristicChanged changed,
        PauseSettings pause,
        ScreenStateChange screen
    )
    {
        (_fabric, _characteristics, _realTime) = (fabric, characteristics, realTime);
        _subscriptions = R3.Disposable.Combine(
            changed.Subscribe(OnCharacteristicChanged),
            pause.Subscribe(paused => _isPauseSettings = paused),
            screen.Subscribe(state => _isOnMap = state == ScreenState.Map)
        );
    }

    public void Load() => _realTime.Activate(Change);

    public void ClearAll() => _fabric.ClearAll();

    public void DeactivateEffect(string text) => _fabric.DeactivateEffect(text);

    public void Dispose() => _subscriptions.Dispose();

    private void OnCharacteristicChanged(string text)
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        // Starting comes first: when the text also ends the former stage, the icon has already
        // passed to the new one and is restyled instead of being removed and made again.
        _fabric.Create(text, Change);
        _fabric.DeactivateEffect(text);
    }

    private void Change(string characteristic, ChangesData data)
    {
        // A refused change is dropped, not queued. Energy and EnergyTimer pass during a pause and
        // on the map, yet they too wait for the quest.
        if (
            StoryProgress.IsQuestCompleted(FirstFreeFlight)
            && ((!_isPauseSettings && !_isOnMap) || characteristic is "Energy" or "EnergyTimer")
        )
            _characteristics.Change(characteristic, data);
    }
}
