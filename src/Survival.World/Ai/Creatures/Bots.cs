using Survival.Ui;

namespace Survival.Ai;

/// <summary>A person who boards the raft; a hit delays its next blow, and a bad wound may frighten it.</summary>
public sealed class BotBrain : HuntingBrain
{
    private const float FearsFrom = 30,
        FearsDownTo = 5;

    private readonly ICoward? _coward;

    public BotBrain(SceneObject body, EnemyModel model, EnemyBlock? kind)
        : base(body, model, new BotAnimatorManager(body), onIsland: false)
    {
        Mover.Pause = true;
        _coward = body.Get<ICoward>();
        if (kind is not null)
            _coward?.Enable(true, Animator, Mover, kind);
    }

    public override bool Damage(float damage)
    {
        var died = base.Damage(damage);
        if (_coward is not null && Mortal.GetHealthInPercentFromMax() is >= FearsDownTo and <= FearsFrom)
        {
            PauseLocators(true);
            Attacker.Pause = true;
            Attacker.SetEnable(false);
            _coward.Fear();
        }
        Attacker.CoolDownRefresh();
        return died;
    }

    public override void SetSpeed(float speed) => ((BotAnimatorManager)Animator).SetSpeed(speed);

    public override void Climb(bool state, float direction) => ((BotAnimatorManager)Animator).Climb(state, direction);
}
