using Survival.Ai;
using Survival.Route;

namespace Survival.Quests;

/// <summary>A retired kind of quest: hunting a creature that is put on the sand near the raft.</summary>
public abstract class MainQuestsHunt(
    string quest,
    string enemy,
    IIndependentEnemyFabric enemies,
    FindFreePlaceOnSandForQuests sand,
    QuestGuide guide
) : ResourceLocationExe(quest)
{
    private SceneObject? _prey;

    protected void Spawn(float? lookHeight = null)
    {
        if (
            _prey is { IsDestroyed: false }
            || enemies.Create(enemy, sand.Find() + Vector3.Up * 1.5f, true) is not { } prey
        )
            return;
        _prey = prey;
        QuestArrows.PlaceOver(prey, 0.9f);
        var place = prey.Transform.Position;
        guide.LookAt(place with { Y = lookHeight ?? place.Y }, 1.5f);
    }

    protected override void OnEnd() => _prey?.Destroy();
}

/// <summary>Hunting a wolf for its hide.</summary>
public sealed class MainQuestsGetLeather(
    IIndependentEnemyFabric enemies,
    FindFreePlaceOnSandForQuests sand,
    QuestGuide guide
) : MainQuestsHunt("GetLeather", "WolfTutorial", enemies, sand, guide)
{
    protected override void OnReady(SceneObject location) => Spawn();
}

/// <summary>Hunting a snake, which appears only once the raft has landed.</summary>
public sealed class MainQuestsGetMeat(
    IIndependentEnemyFabric enemies,
    FindFreePlaceOnSandForQuests sand,
    QuestGuide guide,
    FlyView raft
) : MainQuestsHunt("GetMeat", "SnakeTutorial", enemies, sand, guide), ITickable
{
    private bool _needCreateObject;

    public void Tick()
    {
        _needCreateObject &= IsRunning && Location is not null;
        if (!_needCreateObject || FlyManager.IsFly || FlyManager.IsLandingOrTakeOff)
            return;
        _needCreateObject = false;
        Spawn(raft.Position.Y);
    }

    protected override void OnReady(SceneObject location) => _needCreateObject = true;
}
