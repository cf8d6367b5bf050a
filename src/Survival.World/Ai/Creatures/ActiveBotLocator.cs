namespace Survival.Ai;

/// <summary>A roused bot always knows where the player is.</summary>
public sealed class ActiveBotLocator(float delayFindPlayer) : Component, ILocator, IBotLocator
{
    private ILocatorController? _controller;
    private float _timeToFindPlayer;
    private bool _isActiveBot;

    public bool Pause
    {
        set
        {
            if (!value)
                Locate();
        }
    }

    public void InitializeLocator(ILocatorController controller, float radius) => _controller = controller;

    public void SetBotAsActive(bool active) => _isActiveBot = active;

    protected override void OnEnabled() => Locate();

    protected override void OnUpdate()
    {
        if (Time.Now >= _timeToFindPlayer)
            Locate();
    }

    private void Locate()
    {
        if (_isActiveBot && _controller is not null)
            (_controller.Locate, _timeToFindPlayer) = (true, Time.Now + delayFindPlayer);
    }
}
