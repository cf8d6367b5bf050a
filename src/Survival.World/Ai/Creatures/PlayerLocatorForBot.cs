using Survival.Building;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>A bot's eyes: once roused, it hunts a player who has crossed its viewing box and stays near.</summary>
public sealed class PlayerLocatorForBot : AbstractLocator, IBotLocator, ITriggerListener
{
    /// <summary>The width tells the viewing box from the body's other boxes.</summary>
    public const float ViewWidth = 9;

    private const float ActiveRadius = 15,
        IdleRadius = 7.5f,
        AlertedView = 25;

    private IDisposable? _listening;
    private float _stopRadiusFar = ActiveRadius;
    private bool _isActiveBot,
        _hasSeenPlayer,
        _isViewWidened;

    protected override float Period => 0.5f;

    /// <summary>From now on the loss of any part of the raft rouses the bot.</summary>
    public void Listen() =>
        _listening ??= Resolve<ConstructionDestroy>()
            .Subscribe(_ =>
            {
                _isActiveBot = true;
                Run();
            });

    public override void InitializeLocator(ILocatorController controller, float radius)
    {
        base.InitializeLocator(controller, radius);
        ResizeView(radius);
    }

    public void SetBotAsActive(bool active) =>
        (_isActiveBot, _hasSeenPlayer, _stopRadiusFar) = (active, active, active ? ActiveRadius : IdleRadius);

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player")
            return;
        if (!_isViewWidened)
            ResizeView(AlertedView);
        _hasSeenPlayer = _isViewWidened = true;
    }

    protected override void Run() =>
        Controller?.Locate = _isActiveBot && _hasSeenPlayer && DistanceToPlayer <= _stopRadiusFar;

    protected override void OnDestroyed() => _listening?.Dispose();

    private void ResizeView(float distance)
    {
        if (SceneObject.GetAll<BoxCollider>().Find(box => box.Size.X == ViewWidth) is { } view)
            (view.Size, view.Center) = (
                view.Size with
                {
                    Z = distance - 1.6f,
                },
                view.Center with
                {
                    Z = (distance - 3) / 2 + 2.2f,
                }
            );
    }
}
