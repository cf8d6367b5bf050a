using Survival.Core;

namespace Survival.Player;

/// <summary>Runs the first step of the update's migration when the main menu starts.</summary>
public sealed class UpdateCollectInformation(PlayerManager playerManager, List<IUpdateChanger> changers)
    : IInitializable
{
    public void Initialize() => changers.Find(x => x.Version == playerManager.IsGameUpdate)?.PreUpdateAction();
}

/// <summary>Runs the second step of the update's migration for the save manager.</summary>
public sealed class ApplyUpdateChanges(PlayerManager playerManager, List<IUpdateChanger> changers)
{
    public void Apply() => changers.Find(x => x.Version == playerManager.IsGameUpdate)?.PostUpdateAction();
}
