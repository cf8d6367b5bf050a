namespace Survival.Core;

/// <summary>The name of the scene to re-enter.</summary>
public sealed class BootstrapSceneVo
{
    public string? name;
}

/// <summary>Reads and writes the scene to re-enter.</summary>
public interface IBootstrapSceneDao : IDao<BootstrapSceneVo>;

/// <inheritdoc cref="IBootstrapSceneDao"/>
public sealed class BootstrapSceneDao(IDataService dataService, string saveKey)
    : PersistenceDaoBase<BootstrapSceneVo>(dataService, saveKey),
        IBootstrapSceneDao;

/// <summary>Remembers which location the player was in, or that the player was on the global map.</summary>
public sealed class BootstrapSceneState(IBootstrapSceneDao dao)
    : PersistenceStateBase<IBootstrapSceneDao, BootstrapSceneVo>(dao),
        IInitializable
{
    public const string DEFAULT_SCENE = "Loc_Base";

    private BootstrapSceneVo? _vo;

    // A stored record that cannot be read counts as none: the game starts at the base rather than failing on it.
    public void Initialize() => _vo = (Dao.IsExist() ? Dao.Load() : null) ?? new() { name = DEFAULT_SCENE };

    // Every record that the game writes names its scene.
    public string GetSceneName() => _vo!.name!;

    public void SetSceneName(string name)
    {
        _vo!.name = name;
        Save();
    }

    public void Clear() => SetSceneName(DEFAULT_SCENE);

    protected override BootstrapSceneVo ConvertToVo() => _vo!;
}
