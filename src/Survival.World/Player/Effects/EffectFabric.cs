/*
 * Builds running effects from table rows and keeps them in _effects until they are removed. Create
 * looks up a start text, and Make copies the action, scales the copy for skills, starts the effect
 * and hands it Remove for reporting its own end. DeactivateEffect and ClearAll go through Remove
 * as well, so the icon, the effect and the list entry are dropped together. A skill change also
 * reaches the hunger and thirst drains that already run.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>Starts and stops effects, adjusting them for the player's skills.</summary>
public sealed class EffectFabric : IDisposable
{
    private const string HungerDrain = "Hunger.norm",
        ThirstDrain = "Thirst.norm";
    private const float SlowNeeds = 1.2f;

    private readonly EffectsData _table;
    private readonly IEffectViews _views;
    private readonly List<Effect> _effects = [];
    private readonly IDisposable _subscription;

    public EffectFabric(EffectsData table, IEffectViews views, SkillEffectChange skillChanged)
    {
        (_table, _views) = (table, views);
        _subscription = skillChanged.Subscribe(type =>
        {
            if (type is not (SkillEffectType.SurSlow or SkillEffectType.Stomach or SkillEffectType.Throat))
                return;
            foreach (var head in (string[])[HungerDrain, ThirstDrain])
                if (_effects.Find(effect => effect.UidHead == head) is { } first)
                    ApplyNeedSkills(first);
        });
    }

    public void Create(string text, Action<string, ChangesData> onEffect)
    {
        if (_table.GetOnStart(text) is not { Actions.Count: > 0 } row)
            return;
        // A one-shot has acted and ended while it was made; it stays listed, spent, until its end text comes.
        foreach (var action in row.Actions)
            _effects.Add(Make(row.Uid, action, row.Endings, onEffect));
        if (!row.View.IsNull())
            _views.Create(row);
    }

    /// <summary>
    /// The effect is returned but not listed, so DeactivateEffect, ClearAll and Dispose do not
    /// reach it, and it gets no icon.
    /// </summary>
    public IEffect CreateAction(
        string uid,
        EffectActionData source,
        List<EndEffect> endings,
        Action<string, ChangesData> onEffect
    ) => Make(uid, source, endings, onEffect);

    private Effect Make(
        string uid,
        EffectActionData source,
        List<EndEffect> endings,
        Action<string, ChangesData> onEffect
    )
    {
        // The source belongs to the table; scaling it in place would compound at the next start.
        var action = source with { };
        // Healing is scaled, damage is not: 10 at a coefficient of 1.25 is 12.5, which MathF.Round
        // takes to the even 12.
        if (action is { Type: EffectType.increment, Characteristic: PlayerStatus.HEALTH, Value: > 0 })
            action.Value = (int)MathF.Round(action.Value * Coef(SkillEffectType.RecoveryHP));
        // A longer interval drains more slowly: 10 seconds become 12.
        if ((uid, action.Characteristic) is (HungerDrain, PlayerStatus.HUNGER) or (ThirstDrain, PlayerStatus.THIRST))
            action.RepeatTime = (int)MathF.Round(action.RepeatTime * SlowNeeds);

        var effect = action.IsLimit
            ? new EffectLimit(uid, action, endings, onEffect, Remove)
            : new Effect(uid, action, endings, onEffect, Remove);
        effect.Start();
        ApplyNeedSkills(effect);
        return effect;
    }

    /// <summary>
    /// FindAll gives a separate list, so Remove may shorten _effects during the walk.
    /// </summary>
    public void DeactivateEffect(string text) => _effects.FindAll(effect => effect.CheckToEnd(text)).ForEach(Remove);

    public void Remove(IEffect effect)
    {
        _views.Remove(effect.UidHead);
        effect.Deactivate();
        _effects.RemoveAll(known => known == effect);
    }

    public void ClearAll()
    {
        // Newest first, over a copy, because Remove edits the list.
        foreach (var effect in Enumerable.Reverse(_effects).ToList())
            Remove(effect);
    }

    public void Dispose()
    {
        _subscription.Dispose();
        _effects.ForEach(effect => effect.Stop());
    }

    private static float Coef(SkillEffectType type) => SkillEffectCoefs.GetSkillEffectCoefFromDictionary(type);

    /// <summary>
    /// The two bonuses add up instead of multiplying: 1.2 and 1.1 give 1.3, and 1 with 1 stays 1.
    /// </summary>
    private static void ApplyNeedSkills(Effect effect)
    {
        if (effect.UidHead is HungerDrain or ThirstDrain)
            effect.SetCoefForLoopTime(
                Coef(SkillEffectType.SurSlow)
                    + Coef(effect.UidHead == HungerDrain ? SkillEffectType.Stomach : SkillEffectType.Throat)
                    - 1
            );
    }
}

/// <summary>Shows which effects are running.</summary>
public interface IEffectViews
{
    void Create(EffectData effect);
    void Remove(string uid);
}
