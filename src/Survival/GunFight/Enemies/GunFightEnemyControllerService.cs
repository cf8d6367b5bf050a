namespace Survival.GunFight;

/// <summary>Finds the level's gunmen.</summary>
public interface IGunFightEnemyControllerService
{
    void Init(List<GunFightEnemyController> controllers);
    GunFightEnemyController? GetByModelUid(string uid);
    List<GunFightEnemyController> GetByActivationTriggerUid(string uid);
    List<GunFightEnemyController> GetByDisableTriggerUid(string uid);
    List<GunFightEnemyController> GetByEnableTriggerUid(string uid);
    GunFightEnemyController? GetByViewName(string name);
    void Clear();
}

/// <summary>The registry of the level's gunmen, filled once they are all set up.</summary>
public sealed class GunFightEnemyControllerService : IGunFightEnemyControllerService
{
    private List<GunFightEnemyController> _controllers = [];

    public IReadOnlyList<GunFightEnemyController> All => _controllers;

    public void Init(List<GunFightEnemyController> controllers) => _controllers = controllers;

    public void Clear() => _controllers.Clear();

    public GunFightEnemyController? GetByModelUid(string uid) =>
        Find(enemy => enemy.Model.DefaultValue.Uid == uid, $"model with uid [{uid}]");

    public GunFightEnemyController? GetByViewName(string name) =>
        Find(enemy => enemy.View.Name == name, $"view with name [{name}]");

    public List<GunFightEnemyController> GetByActivationTriggerUid(string uid) =>
        _controllers.FindAll(enemy => enemy.View.ActivationTriggerUid == uid);

    public List<GunFightEnemyController> GetByDisableTriggerUid(string uid) =>
        _controllers.FindAll(enemy => enemy.View.DisableTriggerUid == uid);

    public List<GunFightEnemyController> GetByEnableTriggerUid(string uid) =>
        _controllers.FindAll(enemy => enemy.View.EnableTriggerUid == uid);

    private GunFightEnemyController? Find(Predicate<GunFightEnemyController> match, string sought)
    {
        var found = _controllers.Find(match);
        if (found is null)
            Log.Error("[GunFightEnemyControllerService] cannot find controller for " + sought);
        return found;
    }
}
