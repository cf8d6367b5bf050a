/*
 * Decides twice a second whether a bot hunts the player, and writes the answer to the Locate flag
 * of its ILocatorController. Three things must hold together: the bot is active, the player has
 * been noticed, and the player is within the stop radius. Trigger contacts set the second, while
 * SetBotAsActive and the loss of a raft part set the first. Nothing is written until
 * InitializeLocator has supplied the controller and OnStart has found the player.
 */
using Survival.Building;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>A bot's eyes: once roused, it hunts a player who has crossed its viewing box and stays near.</summary>
public sealed class PlayerLocatorForBot : PeriodicComponent, ILocator, IPause, IBotLocator, ITriggerListener
{
    /// <summary>The width tells the viewing box from the body's other boxes.</summary>
    public const float ViewWidth = 9;

    private const float ActiveRadius = 15,
        IdleRadius = 7.5f,
        AlertedView = 25;

    private readonly float _timeInterval = 0.5f;
    private IDisposable? _constructionDestroy;
    private float _stopRadiusFar = ActiveRadius;
    private bool _isActiveBot;
    private bool _isResizeViewingCollider;
    private ILocatorController? _locatorController;
    private Transform? _player;
    private Vector3 _target;
    private bool _isLocate;
    private bool _isTriggerStay;

    public bool Pause
    {
        set => Enabled = !value;
    }

    protected override float Period => _timeInterval;

    // Our player's body is found through the container rather than by its object's name.
    protected override void OnStart() => _player = TryResolve<Movement>()?.Transform;

    /// <summary>From now on the loss of any part of the raft rouses the bot.</summary>
    public void Listen() =>
        _constructionDestroy ??= Resolve<ConstructionDestroy>()
            .Subscribe(_ =>
            {
                _isActiveBot = true;
                Locate();
            });

    public void InitializeLocator(ILocatorController controller, float radius)
    {
        _locatorController = controller;
        ResizeViewingCollider(radius);
    }

    /// <summary>
    /// Activating also marks the player as noticed, so the bot can hunt within 15 units without any
    /// contact with its box. Deactivating clears both flags and shortens the radius to 7.5.
    /// </summary>
    public void SetBotAsActive(bool active) =>
        (_isTriggerStay, _isActiveBot, _stopRadiusFar) = (active, active, active ? ActiveRadius : IdleRadius);

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player")
            return;
        // Leaving the box does not clear this; only SetBotAsActive(false) does.
        _isTriggerStay = true;
        if (_isResizeViewingCollider)
            return;
        // The view is lengthened only at the first contact.
        _isResizeViewingCollider = true;
        ResizeViewingCollider(AlertedView);
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            _target = other.SceneObject.Transform.Position;
    }

    protected override void Run() => Locate();

    protected override void OnDestroyed() => _constructionDestroy?.Dispose();

    private void Locate()
    {
        if (_player is null || _locatorController is null)
            return;
        _isLocate =
            _isTriggerStay && Vector3.Distance(_player.Position, Transform.Position) <= _stopRadiusFar && _isActiveBot;
        _locatorController.Locate = _isLocate;
    }

    private void ResizeViewingCollider(float distance)
    {
        // Only depth and centre change, so the width still identifies the box next time. A
        // distance of 25 gives a depth of 23.4 centred at 13.2, reaching from 1.5 to 24.9: the
        // near edge stays put while the far one moves. Without such a box nothing happens.
        if (SceneObject.GetAll<BoxCollider>().Find(box => box.Size.X == ViewWidth) is { } view)
            (view.Size, view.Center) = (
                view.Size with
                {
                    Z = distance + 1.4f - 3,
                },
                view.Center with
                {
                    Z = (distance - 3) * 0.5f + 2.2f,
                }
            );
    }
}
