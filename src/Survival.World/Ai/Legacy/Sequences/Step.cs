namespace Survival.Ai;

/// <summary>One row of a creature's program: where it goes when its action is done, fails or calls for more.</summary>
public sealed class Step
{
    public int Id;
    public int TranstionWhenDone;
    public int TranstionWhenFail;
    public int TranstionWhenAddAction;

    public Step(int id, int done) => (Id, TranstionWhenDone) = (id, done);

    public Step(int id, int done, int fail)
        : this(id, done) => TranstionWhenFail = fail;

    public Step(int id, int done, int fail, int addAction)
        : this(id, done, fail) => TranstionWhenAddAction = addAction;
}

/// <summary>What the manager of an action-sequence creature asks of its move and attack components.</summary>
public interface IEnemyAct
{
    void Listen();
    void Unlisten();
    void Stop();
    void Pause();
    void Resume();
}

public interface IEnemyMove : IEnemyAct
{
    void Idle(string[] parameters);
    void Move(Vector3 point, float time);
    void StartAnimation(int index, Action endAnimation);
    void StartAnimation(string uid, Action endAnimation);
    SceneObject? MoveToNearObject(float acceleration, Action? endMove = null);
    void MoveTo(float acceleration, Action? startAttack = null);
    void SetUid(string uid);
}

public interface IEnemyAttack : IEnemyAct
{
    void MeleeAttack(string[] parameters);
    SceneObject? GetNearObject();
    void StartTimerForNextAttack();
    void SetUid(string uid);
    void StartAnimation(string uid, Action endAnimation);
}
