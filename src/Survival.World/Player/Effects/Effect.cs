namespace Survival.Player;

/// <summary>One running action of an effect.</summary>
public interface IEffect
{
    string UidHead { get; }

    bool CheckToEnd(string text);
    void Deactivate();
    void SetCoefForLoopTime(float coef);
}

/// <summary>Applies its change once or again and again, and may take it back when it ends.</summary>
public class Effect(
    string uid,
    EffectActionData action,
    List<EndEffect> endings,
    Action<string, ChangesData> onEffect,
    Action<IEffect> doRemove
) : IEffect
{
    private readonly List<string> _signalsToEnd = EndTexts(uid, endings);
    private float _coefForLoopTime = 1;
    private bool _isKilled;
    private IDisposable? _next;

    public string UidHead => uid;

    protected EffectActionData Action => action;
    protected readonly ChangesData _changesData = new(action.Type, action.Goal, action.Value, EffectsData.GetHead(uid));
    protected virtual bool Repeats => action.RepeatTime > 0;
    protected virtual ChangesData Inverse =>
        new(_changesData.Type, -_changesData.Goal, -_changesData.Value, _changesData.Source);

    public void Start()
    {
        if (Repeats)
            Schedule();
        else
            Act();
    }

    public bool CheckToEnd(string text) => _signalsToEnd.Contains(text);

    public void Deactivate()
    {
        // Taken back first and killed after, an effect whose taking back moves the scale into an interval that ends it
        // is ended again by that end while it is still listed, and is taken back over and over without end.
        if (_isKilled)
            return;
        Stop();
        if (action.IsInvertOnEnd)
            onEffect(action.Characteristic, Inverse);
    }

    /// <summary>Ends it without taking anything back.</summary>
    public void Stop()
    {
        _isKilled = true;
        _next?.Dispose();
    }

    public void SetCoefForLoopTime(float coef) => _coefForLoopTime = coef;

    private void Schedule() => _next = Delay.Seconds(_coefForLoopTime * action.RepeatTime, Act);

    private void Act()
    {
        onEffect(action.Characteristic, _changesData);
        // The change may have moved the value into another interval, and so have ended this very effect.
        if (_isKilled)
            return;
        if (Repeats)
            Schedule();
        else if (!action.IsInvertOnEnd)
            doRemove(this);
    }

    private static List<string> EndTexts(string uid, List<EndEffect> endings)
    {
        foreach (var _ in endings.Where(ending => ending.End == EndType.time))
            Log.Info($"[{nameof(Effect)}] нужно реализовать варианты окончания эффекта, кроме сигнала!\n");
        return endings.Count == 0
            ? [uid + EffectsData.OFF]
            :
            [
                .. endings
                    .Where(ending => ending.End == EndType.signal)
                    .Select(ending => ending.EndValue == "" ? uid + EffectsData.OFF : ending.EndValue),
            ];
    }
}

/// <summary>An effect on a scale's bounds. One that is taken back at its end applies only once.</summary>
public sealed class EffectLimit(
    string uid,
    EffectActionData action,
    List<EndEffect> endings,
    Action<string, ChangesData> onEffect,
    Action<IEffect> doRemove
) : Effect(uid, action, endings, onEffect, doRemove)
{
    protected override bool Repeats => base.Repeats && !Action.IsInvertOnEnd;
    protected override ChangesData Inverse =>
        new(_changesData.Type, -_changesData.Goal, _changesData.Value, _changesData.Source);
}
