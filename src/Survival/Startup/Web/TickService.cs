using Survival.Core;

namespace Survival.Startup;

/// <summary>Serves the local clock, and reports once per scene when the server's cannot be had.</summary>
public sealed class TickService : ITickService, IInitializable
{
    private readonly BaseTimeProvider _localTimeProvider;
    private readonly GetServerTime _serverTimeProvider;

    public TickService(BaseTimeProvider localTimeProvider, GetServerTime serverTimeProvider) =>
        (_localTimeProvider, _serverTimeProvider) = (localTimeProvider, serverTimeProvider);

    public void Initialize() =>
        _serverTimeProvider.GetTime(
            (_, result) =>
            {
                if (result != TopTableIOResult.Ok)
                    Log.Error($"[{nameof(TickService)}] can not get tick form server [{result}]");
            }
        );

    public long GetTick() => _localTimeProvider.GetTicks();

    public long GetLocalDeltaTick(long startTick) => _localTimeProvider.GetTicks() - startTick;

    public float ConvertToUpt(float speed) => speed / TimeSpan.TicksPerSecond;

    public float ConvertToSecond(long tick) => BaseTimeProvider.GetSecond(tick);

    public long ConvertToTick(float second) => BaseTimeProvider.GetTicks((double)second);
}

/// <summary>Binds the clock of travel, energy, offers and daily rewards in the survival scene, as its interface only.</summary>
public sealed class TickServiceInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<ITickService, TickService>();
}
