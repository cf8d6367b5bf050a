/*
 * Checks the counter once at start and, while it is not above zero, waits for a change of that
 * key. Both paths end in Apply, which switches the two objects and destroys the component.
 * _isListen records the subscription, so that either the change or the destruction drops it, not
 * both.
 */
using Survival.Core;

namespace Survival.Interaction;

/// <summary>Swaps one object for another once a saved counter is above zero, now or at any later load.</summary>
public sealed class ChangeEnableOnStatistic(string triggerStatArg1, SceneObject? disable, SceneObject? enable)
    : Component
{
    private GameDataChange? _gameDataChange;
    private GameDataSaver? _gameDataSaver;
    private readonly string _triggerStatArg1 = triggerStatArg1;
    private readonly SceneObject? _disable = disable;
    private readonly SceneObject? _enable = enable;
    private bool _isListen;

    [Inject]
    private void Construct(GameDataChange gameDataChange, GameDataSaver gameDataSaver) =>
        (_gameDataChange, _gameDataSaver) = (gameDataChange, gameDataSaver);

    protected override void OnStart()
    {
        if (_gameDataSaver!.Get(_triggerStatArg1) > 0)
            Apply();
        else if (!_isListen)
        {
            _gameDataChange!.Listen(OnGameDataChange);
            _isListen = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (_isListen)
            Unlisten();
    }

    private void OnGameDataChange(string key, int value)
    {
        if (key != _triggerStatArg1)
            return;
        // Comes before Apply, which destroys this component: OnDestroyed then finds _isListen
        // false and does not unlisten again.
        Unlisten();
        Apply();
    }

    private void Apply()
    {
        // Either object may be null, and then only the other is switched.
        _disable?.SetActive(false);
        _enable?.SetActive(true);
        Destroy();
    }

    private void Unlisten()
    {
        _gameDataChange!.Unlisten(OnGameDataChange);
        _isListen = false;
    }
}
