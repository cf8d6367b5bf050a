namespace Survival.Ai;

/// <summary>Lets a badly hurt bot lose heart.</summary>
public sealed class CowardBot : Component, ICoward
{
    private bool _canFear;

    public bool IsFear { get; private set; }

    public void Enable(bool enable, IMortalAnimation? animation, IMover? mover, EnemyBlock? model) =>
        _canFear = enable && mover is not null && model is not null;

    public void Fear() => IsFear |= _canFear;
}
