/*
 * Keeps the list of gunmen that the init system built and searches it in order by model uid, view
 * name or trigger uid. A search for one gunman returns the first match, or logs an error and
 * returns null. A search by trigger returns a list, empty and without a log when nobody matches.
 */
namespace Survival.GunFight;

/// <summary>Finds the level's gunmen.</summary>
public interface IGunFightEnemyControllerService
{
    void Init(List<IGunFightEnemyController> controllers);
    IGunFightEnemyController? GetByModelUid(string uid);
    List<IGunFightEnemyController> GetByActivationTriggerUid(string uid);
    List<IGunFightEnemyController> GetByDisableTriggerUid(string uid);
    List<IGunFightEnemyController> GetByEnableTriggerUid(string uid);
    IGunFightEnemyController? GetByViewName(string name);
    void Clear();
}

/// <summary>The registry of the level's gunmen, filled once they are all set up.</summary>
public sealed class GunFightEnemyControllerService : IGunFightEnemyControllerService
{
    private List<IGunFightEnemyController> _controllers = [];

    /// <summary>
    /// Keeps the caller's own list, not a copy, so Clear empties it for the caller as well.
    /// </summary>
    public void Init(List<IGunFightEnemyController> controllers) => _controllers = controllers;

    /// <summary>
    /// Gunmen of one kind share this uid, so the first of them in set-up order comes back.
    /// </summary>
    public IGunFightEnemyController? GetByModelUid(string uid) =>
        Find(enemy => enemy.Model.DefaultValue.Uid == uid, $"model with uid [{uid}]");

    public IGunFightEnemyController? GetByViewName(string name) =>
        Find(enemy => enemy.View.Name == name, $"view with name [{name}]");

    public List<IGunFightEnemyController> GetByActivationTriggerUid(string uid) =>
        _controllers.FindAll(enemy => enemy.View.ActivationTriggerUid == uid);

    public List<IGunFightEnemyController> GetByDisableTriggerUid(string uid) =>
        _controllers.FindAll(enemy => enemy.View.DisableTriggerUid == uid);

    /// <summary>
    /// FindAll builds a new list, which the activation system can walk over several frames even if
    /// the registry is cleared meanwhile.
    /// </summary>
    public List<IGunFightEnemyController> GetByEnableTriggerUid(string uid) =>
        _controllers.FindAll(enemy => enemy.View.EnableTriggerUid == uid);

    public void Clear() => _controllers.Clear();

    private IGunFightEnemyController? Find(Predicate<IGunFightEnemyController> match, string sought)
    {
        var found = _controllers.Find(match);
        if (found is null)
            Log.Error("[GunFightEnemyControllerService] cannot find controller for " + sought);
        return found;
    }
}
