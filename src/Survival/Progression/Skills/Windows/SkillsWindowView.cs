using Survival.Interaction;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The tree: a column for each branch, with its root on top and lines of three below.</summary>
public sealed class SkillsWindowView : AbstractPanel
{
    private readonly List<BranchSetter> _branches = [];

    public void Build(SkillsData data)
    {
        _branches.AddRange(data.GetBranches().Select(branch => new BranchSetter(data.GetSkillsForBranch(branch))));
        Add(new Row { _branches }.Aligned(Align.Stretch));
    }

    /// <summary>One branch's name and cells; a branch whose cells no longer match its skills is left as it was.</summary>
    public void SetBranch(int index, string nameKey, List<SkillValueForView> skills, Action<string> onClick) =>
        _branches.ElementAtOrDefault(index)?.Set(nameKey, skills, onClick);

    public void Select(string uid, string[] required)
    {
        foreach (var cell in _branches.SelectMany(branch => branch.Cells))
        {
            cell.IsSelected = cell.Uid == uid;
            cell.SetYellowLight(required.Contains(cell.Uid));
        }
    }
}

/// <summary>A branch of the tree: its name over its root and its lines of three.</summary>
public sealed class BranchSetter : Column
{
    private const float CellSide = 60;

    private readonly Label _name = Labels.Heading().Centered();
    private readonly List<SkillCell> _cells = [];

    public BranchSetter(List<SkillValue> skills)
    {
        var tree = new Column(0)
        {
            Line(skills.Take(1)),
            Line([null]).Grow(0.5f),
            new Image(Theme.Rule).Tall(3).Wide(2 * (CellSide + Gap.Small) + 3),
        };
        foreach (var (index, line) in skills.Skip(1).Chunk(SkillsUpSaver.SkillsInLine).Index())
            tree.With(Line(line.Select(_ => (SkillValue?)null)).Grow(index == 0 ? 0.5f : 1), Line(line));
        this.Skinned(Theme.Well).Padded(Gap.Small, Gap.Medium).Grow().With(_name, tree.Padded(0, Gap.Medium).Grow());
    }

    public IReadOnlyList<SkillCell> Cells => _cells;

    public void Set(string nameKey, List<SkillValueForView> skills, Action<string> onClick)
    {
        if (skills.Count != _cells.Count || skills.Where((skill, index) => skill.Uid != _cells[index].Uid).Any())
        {
            Log.Error("Расхождение skills view и data. Это очень плохо. Работать не буду");
            return;
        }
        _name.Localize(nameKey);
        foreach (var (cell, value) in _cells.Zip(skills))
        {
            cell.Listen(() => onClick(value.Uid));
            if (!value.IsActive)
            {
                cell.Deactivate();
                continue;
            }
            if (value.Level > 0)
                cell.SetMoreFirstLevel(value.Level);
            else
                cell.SetFirstLevel();
            cell.SetGreen(value.IsMoneyEnough && value.Level < cell.MaxLevel);
        }
    }

    private static Widget Link() => new Image(Theme.Rule).Wide(3).At(Anchor.Fill);

    /// <summary>A line of cells; where there is no skill, the link between two lines.</summary>
    private Row Line(IEnumerable<SkillValue?> skills) =>
        new Row { skills.Select(skill => skill is null ? new Widget { Link() }.Wide(CellSide) : Cell(skill)) }
            .Centered()
            .Aligned(Align.Stretch);

    private SkillCell Cell(SkillValue skill)
    {
        var cell = new SkillCell(CellSide) { Uid = skill.Uid }
            .Named(skill.Uid)
            .WithTooltip($"{skill.Uid}.SkillName")
            .With(new InteractableComponent(skill.Uid))
            .Do(cell => cell.SetSkill(skill));
        _cells.Add(cell);
        return cell;
    }
}

/// <summary>A skill's picture with its level, a lock while it is out of reach, and a mark when it can be paid for.</summary>
public sealed class SkillCell : UISimpleButton
{
    private const float LockedAlpha = 0.3f;

    private readonly Label _level = Labels.Number().Centered().Do(label => label.FontSize = 13);
    private readonly Widget _lockImage = new Image(Icons.Lock, Sizes.IconSmall)
        .Floating(Anchor.BottomRight, -4, -4)
        .Hidden();
    private readonly Widget _green = new Image(Icons.Upgrade, 20).Floating(Anchor.TopRight, -5, -5).Hidden();
    private readonly Widget _yellowLight = new Widget()
        .Skinned(Theme.Highlight)
        .Floating(Anchor.Fill)
        .ClickThrough()
        .With(new Throb())
        .Hidden();

    public SkillCell(float side)
    {
        _level
            .Skinned(new Skin(Theme.Teal, 9) { Border = Theme.Ink, BorderWidth = 1.5f })
            .Sized(38, 20)
            .Floating(Anchor.Bottom, 0, -10);
        this.Square(ButtonLook.Card, Sprites.Placeholder, side).With(_yellowLight, _level, _lockImage, _green);
        Icon.Sized(MathF.Round(side * 0.38f) * 2);
    }

    public int MaxLevel { get; private set; }

    /// <summary>The skill the cell shows.</summary>
    public string Uid { get; init; } = "";

    public void SetSkill(SkillValue skill) =>
        (Icon.Sprite, MaxLevel) = (UISupport.GetSprite(skill.Icon), skill.Levels.Count);

    /// <summary>The unlocked look; from level 1 on, with the level.</summary>
    public void SetLevel(int level) =>
        (Look, Icon.Alpha, _lockImage.Visible, _level.Visible, _level.Text) = (
            ButtonLook.Card,
            1,
            false,
            level > 0,
            $"{level}/{MaxLevel}"
        );

    /// <summary>Unlocked and not bought yet.</summary>
    public void SetFirstLevel() => SetLevel(0);

    /// <summary>Bought up to this level.</summary>
    public void SetMoreFirstLevel(int level) => SetLevel(level);

    public void Deactivate() =>
        (Look, Icon.Alpha, _lockImage.Visible, _level.Visible, _green.Visible) = (
            ButtonLook.Cell,
            LockedAlpha,
            true,
            false,
            false
        );

    public void SetGreen(bool on) => _green.Visible = on;

    public void SetYellowLight(bool on) => _yellowLight.Visible = on;
}
