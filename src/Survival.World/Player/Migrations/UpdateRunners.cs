using Survival.Core;

namespace Survival.Player;

/// <summary>Runs the first step of the update's migration when the main menu starts.</summary>
public sealed class UpdateCollectInformation(PlayerManager playerManager, List<IUpdateChanger> changers)
    : IInitializable
{
    private readonly PlayerManager _playerManager = playerManager;
    private readonly List<IUpdateChanger> _changers = changers;

    public void Initialize() => _changers.Find(x => x.Version == _playerManager.IsGameUpdate)?.PreUpdateAction();
}

/// <summary>Runs the second step of the update's migration for the save manager.</summary>
public sealed class ApplyUpdateChanges(PlayerManager playerManager, List<IUpdateChanger> changers)
{
    private readonly List<IUpdateChanger> _changers = changers;
    private readonly PlayerManager _playerManager = playerManager;

    public void Apply() => _changers.Find(x => x.Version == _playerManager.IsGameUpdate)?.PostUpdateAction();
}
