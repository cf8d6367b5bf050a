namespace Survival.Ai;

/// <summary>Lets a badly hurt bot lose heart.</summary>
public sealed class CowardBot : Component, ICoward
{
    private bool _enable;
    private EnemyBlock? _model;
    private IMover? _mover;
    private IMortalAnimation? _animation;

    // Nothing acts on it: a frightened bot only remembers that it is.
    internal bool _isFear;

    public void Enable(bool enable, IMortalAnimation? animation, IMover? mover, EnemyBlock? model) =>
        (_enable, _animation, _mover, _model) = (enable, animation, mover, model);

    public void Fear()
    {
        if (_enable && _model is not null && _mover is not null)
            _isFear = true;
    }
}
