/*
 * Tells its controller, at intervals of the given delay, that the player is located.
 * InitializeLocator supplies the controller and SetBotAsActive opens the gate; enabling, unpausing
 * and the timer then all lead to Locate.
 */
using Survival.Player;

namespace Survival.Ai;

/// <summary>A roused bot always knows where the player is.</summary>
public sealed class ActiveBotLocator(float delayFindPlayer) : Component, ILocator, IPause, IBotLocator
{
    private readonly float _delayFindPlayer = delayFindPlayer;
    private float _timeToFindPlayer;
    private bool _isActiveBot;
    private ILocatorController? _locatorController;

    // Our player's body is found through the container rather than by its object's name.
    private Transform? _player;

    public bool Pause
    {
        set
        {
            if (!value)
                Locate();
        }
    }

    public void InitializeLocator(ILocatorController controller, float radius) => _locatorController = controller;

    public void SetBotAsActive(bool active) => _isActiveBot = active;

    protected override void OnEnabled() => Locate();

    protected override void OnUpdate()
    {
        if (Time.Now >= _timeToFindPlayer)
            Locate();
    }

    private void Locate()
    {
        if (!_isActiveBot)
            return;
        // Looked up once and then kept. While no player is found the timer is not moved on, so the
        // next update tries again.
        _player ??= TryResolve<Movement>()?.Transform;
        if (_player is null)
            return;
        _locatorController?.Locate = true;
        _timeToFindPlayer = Time.Now + _delayFindPlayer;
    }
}
