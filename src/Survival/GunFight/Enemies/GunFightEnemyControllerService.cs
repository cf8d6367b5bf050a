namespace Survival.GunFight;

/// <summary>Finds the level's gunmen.</summary>
public sealed class GunFightEnemyControllerService
{
    private List<GunFightEnemyController> _controllers = [];

    public IReadOnlyList<GunFightEnemyController> All => _controllers;

    public void Init(List<GunFightEnemyController> controllers) => _controllers = controllers;

    public void Clear() => _controllers.Clear();

    public GunFightEnemyController? GetByModelUid(string uid) =>
        Find(enemy => enemy.Model.DefaultValue.Uid == uid, $"model with uid [{uid}]");

    public GunFightEnemyController? GetByViewName(string name) =>
        Find(enemy => enemy.View.ViewName == name, $"view with name [{name}]");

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
