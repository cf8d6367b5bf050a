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
    private List<SkillValue> _res = [];
    private List<SkillEffectDescription> _resDescr = [];
    private List<SkillEffectAdd> _resAdd = [];

    /// <summary>The skills in table order; the files name the list "Skills".</summary>
    public List<SkillValue> Skills
    {
        get => _res;
        set => _res = value;
    }

    /// <summary>The effects' texts and icons; the files name the list "Descriptions".</summary>
    public List<SkillEffectDescription> Descriptions
    {
        get => _resDescr;
        set => _resDescr = value;
    }

    /// <summary>The effects' percents by level; the files name the list "Percents".</summary>
    public List<SkillEffectAdd> Percents
    {
        get => _resAdd;
        set => _resAdd = value;
    }

    public SkillValue? Get(string uid) => _res.Find(skill => skill.Uid == uid);

    public List<SkillBranch> GetBranches() => [.. _res.Select(skill => skill.Branch).Distinct()];

    public List<SkillValue> GetSkillsForBranch(SkillBranch branch) => _res.FindAll(skill => skill.Branch == branch);

    public List<SkillValue> FindSkillsWithEffect(SkillEffectType effect) =>
        _res.FindAll(skill => skill.Effects.Contains(effect));

    public SkillEffectAdd? GetResAdd(SkillEffectType effect) => _resAdd.Find(row => row.Uid == effect);

    public SkillEffectDescription? GetEffectDescription(SkillEffectType effect) =>
        _resDescr.Find(row => row.Uid == effect);
}

/// <summary>One skill. Its texts are its uid followed by ".SkillName" and ".SkillDescr".</summary>
public sealed class SkillValue
{
    public string Uid { get; set; } = "";
    public SkillBranch Branch { get; set; }

    public string Icon { get; set; } = "";

    public List<PreviousSkill> PreviousSkills { get; set; } = [];
    public List<SkillEffectType> Effects { get; set; } = [];
    public List<SkillLevelValue> Levels { get; set; } = [];
}

public sealed class PreviousSkill
{
    public string Skill { get; set; } = "";
    public int Level { get; set; }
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
