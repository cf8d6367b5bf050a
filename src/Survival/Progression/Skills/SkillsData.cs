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
    [Stored]
    private List<SkillValue> _res = [];

    [Stored]
    private List<SkillEffectDescription> _resDescr = [];

    [Stored]
    private List<SkillEffectAdd> _resAdd = [];

    /// <summary>The skills in table order, for the saver's count and the tree's first selection, which walk them all.</summary>
    internal List<SkillValue> Res => _res;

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
    public string Uid = "";
    public SkillBranch Branch;
    public string Icon = "";
    public List<PreviousSkill> PreviousSkills = [];
    public List<SkillEffectType> Effects = [];
    public List<SkillLevelValue> Levels = [];
}

public sealed class PreviousSkill
{
    public string Skill = "";
    public int Level;
}

/// <summary>What one level asks for: a player level, and either coins or videos.</summary>
public sealed class SkillLevelValue
{
    public int PlayerLevel;
    public int Cost;
    public int CostForVideo;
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
