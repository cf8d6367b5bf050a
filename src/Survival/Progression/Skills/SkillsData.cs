using Survival.Core;

namespace Survival.Progression;

public enum SkillBranch
{
    Survival,
    Builder,
    Attack,
}

/// <summary>The skills in the order of the tree, and what each level of an effect is worth.</summary>
public sealed class SkillsData : DownloadableScriptableObject
{
    public List<SkillValue> Skills { get; set; } = [];
    public List<SkillEffectDescription> Descriptions { get; set; } = [];
    public List<SkillEffectAdd> Percents { get; set; } = [];

    public SkillValue? Get(string uid) => Skills.Find(skill => skill.Uid == uid);

    public List<SkillBranch> GetBranches() => [.. Skills.Select(skill => skill.Branch).Distinct()];

    public List<SkillValue> GetSkillsForBranch(SkillBranch branch) => Skills.FindAll(skill => skill.Branch == branch);

    public List<SkillValue> FindSkillsWithEffect(SkillEffectType effect) =>
        Skills.FindAll(skill => skill.Effects.Contains(effect));

    public SkillEffectAdd? GetResAdd(SkillEffectType effect) => Percents.Find(row => row.Uid == effect);

    public SkillEffectDescription? GetEffectDescription(SkillEffectType effect) =>
        Descriptions.Find(row => row.Uid == effect);
}

/// <summary>One skill. Its texts are its uid followed by ".SkillName" and ".SkillDescr".</summary>
public sealed class SkillValue
{
    public string Uid { get; set; } = "";
    public SkillBranch Branch { get; set; }

    /// <summary>"Skill" and the uid unless set.</summary>
    public string Icon
    {
        get => field ?? $"Skill{Uid}";
        set;
    }

    public List<PreviousSkill> PreviousSkills { get; set; } = [];
    public List<SkillEffectType> Effects { get; set; } = [];
    public List<SkillLevelValue> Levels { get; set; } = [];
}

public sealed class PreviousSkill
{
    public string Skill { get; set; } = "";
    public int Level { get; set; } = 1;
}

/// <summary>What one level asks for: a player level, and either coins or videos.</summary>
public sealed class SkillLevelValue
{
    public int PlayerLevel { get; set; }
    public int Cost { get; set; }
    public int CostForVideo { get; set; }
}

/// <summary>The whole percent that a skill gives to an effect at each of its levels.</summary>
public sealed class SkillEffectAdd
{
    public SkillEffectType Uid { get; set; }
    public List<int> Percent { get; set; } = [];
}

public sealed class SkillEffectDescription
{
    public SkillEffectType Uid { get; set; }
    public string Icon { get; set; } = "";

    /// <summary>"SkillEffect." and the uid unless set.</summary>
    public string Localization
    {
        get => field ?? $"SkillEffect.{Uid}";
        set;
    }
}

public sealed class SkillCellSelected : Signal<SkillValue>;

/// <summary>Asks the tree to select a skill.</summary>
public sealed class SkillCellClick : Signal<string>;
