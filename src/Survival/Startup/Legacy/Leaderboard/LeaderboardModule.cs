using Survival.Core;

namespace Survival.Startup;

/// <summary>Puts the leaderboard client into the main menu. The game as shipped has no leaderboard.</summary>
public sealed class LeaderboardModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.MAIN_MENU ? [new LeaderboardInstaller()] : [];
}

/// <summary>Binds the leaderboard's commands and the client that speaks to the game server.</summary>
public sealed class LeaderboardInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<ExtraSettings>();
        Container.Single<GetServerTime>();
        Container.Single<ServerCreateId>();
        Container.Single<ServerSendScore>();
        Container.Single<ServerSendName>();
        Container.Single<ServerGetTop>();
        Container.Single<ServerGetMyPlace>();
        Container.Single<ServerStartTournament>();
        Container.Bind<ITopTableIO, TopTableIOServer>();
    }
}
