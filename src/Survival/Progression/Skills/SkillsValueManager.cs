using Survival.Core;
using Survival.Player;

namespace Survival.Progression;

/// <summary>The percents of the skills, as numbers and as the windows show them.</summary>
public sealed class SkillsValueManager(SkillsData data)
{
    public static string PercentToString(float percent) => MathF.Abs(percent) < 0.01f ? "0%" : $"+{percent}%";

    /// <summary>Past the end of its list an effect keeps its last percent; one with no list counts the index itself.</summary>
    public int GetPercent(SkillEffectType effect, int index) =>
        data.GetResAdd(effect) is { Percent: [_, ..] percents } ? percents[Math.Min(index, percents.Count - 1)] : index;

    public float GetCurrentPrecent(SkillEffectType effect, int level) =>
        level == 0 || data.GetResAdd(effect) is null ? 0 : GetPercent(effect, level - 1);

    public float GetNextPrecent(SkillEffectType effect, int level) => GetPercent(effect, level);

    public List<SkillView> GetSkillView(string skillUid, int level) =>
        [
            .. (data.Res.Find(skill => skill.Uid == skillUid)?.Effects ?? [])
                .Select(data.GetEffectDescription)
                .OfType<SkillEffectDescription>()
                .Select(effect => new SkillView
                {
                    Icon = effect.Icon,
                    Localization = effect.Localization,
                    Value = PercentToString(GetCurrentPrecent(effect.Uid, level)),
                    NextValue = PercentToString(GetNextPrecent(effect.Uid, level)),
                }),
        ];
}
