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
    public void SetBranch(int index, string name, List<SkillValueForView> skills, Action<string> onClick) =>
        _branches.ElementAtOrDefault(index)?.Set(name, skills, onClick);

    /// <summary>The selected back on the cell of this skill, and on no other.</summary>
    public void Select(string uid)
    {
        foreach (var branch in _branches)
        {
            foreach (var cell in branch.Cells)
                cell.Select(false);
            foreach (var cell in branch.Cells.Where(cell => cell.Uid == uid))
                cell.Select(true);
        }
    }

    /// <summary>The yellow light on the cells of the skills that the selected one still needs.</summary>
    public void SetYellowLights(IReadOnlyCollection<string> uids)
    {
        var cells = _branches.SelectMany(branch => branch.Cells).ToList();
        cells.ForEach(cell => cell.SetYellowLight(false));
        cells.Where(cell => uids.Contains(cell.Uid)).ToList().ForEach(cell => cell.SetYellowLight(true));
    }
}

/// <summary>A branch of the tree: its name over its root and its lines of three.</summary>
public sealed class BranchSetter : Column
{
    private const float CellSide = 60;

    // Under its root, a branch draws three skills on each line.
    private const int SkillsInLine = 3;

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
        foreach (var (index, line) in skills.Skip(1).Chunk(SkillsInLine).Index())
            tree.With(Line(line.Select(_ => (SkillValue?)null)).Grow(index == 0 ? 0.5f : 1), Line(line));
        this.Skinned(Theme.Well).Padded(Gap.Small, Gap.Medium).Grow().With(_name, tree.Padded(0, Gap.Medium).Grow());
    }

    public IReadOnlyList<SkillCell> Cells => _cells;

    public void Set(string name, List<SkillValueForView> skills, Action<string> onClick)
    {
        _name.Text = name;
        if (skills.Count != _cells.Count)
        {
            Log.Error("Расхождение skills view и data. Это очень плохо. Работать не буду");
            return;
        }
        foreach (var (cell, value) in _cells.Zip(skills))
        {
            if (value.IsActive)
            {
                if (value.Level > 0)
                    cell.SetMoreFirstLevel(value.Level);
                else
                    cell.SetFirstLevel();
                cell.SetGreen(value.IsMoneyEnough);
            }
            else
                cell.Deactivate();
            cell.SetIcon(value.Icon);
            cell.Listen(() => onClick(value.Uid));
            cell.Uid = value.Uid;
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
            .With(new InteractableComponent(skill.Uid));
        _cells.Add(cell);
        return cell;
    }
}

/// <summary>A skill's picture with its level, a lock while it is out of reach, and a mark when it can be paid for.</summary>
public sealed class SkillCell : UISimpleButton
{
    private const float LockedAlpha = 0.3f;

    private readonly Image _icon;
    private readonly Label _level = Labels.Number().Centered().Do(label => label.FontSize = 13);
    private readonly Widget _levelUpBack = Back(Theme.Card with { Border = Theme.Teal, BorderWidth = 2.5f });
    private readonly Widget _levelTriangle = new Image(Icons.ArrowUp, 12) { Color = Theme.Gold }
        .Floating(Anchor.TopLeft, 5, 5)
        .ClickThrough();
    private readonly Widget _greenFillBack = Back(new Skin(Theme.Good.WithAlpha(0.25f), 12));
    private readonly Widget _activatedBack = Back(Theme.Card);
    private readonly Widget _deactivatedBack = Back(Theme.Cell);
    private readonly Widget _lockImage = new Image(Icons.Lock, Sizes.IconSmall)
        .Floating(Anchor.BottomRight, -4, -4)
        .ClickThrough();
    private readonly Widget _selectedBack = Back(
        new Skin(Theme.Text.WithAlpha(0), 12) { Border = Theme.Text, BorderWidth = 3 }
    );
    private readonly Widget _yellowLight = Back(Theme.Highlight);

    public SkillCell(float side)
    {
        _icon = new Image(Sprites.Placeholder, MathF.Round(side * 0.38f) * 2).Floating(Anchor.Center).ClickThrough();
        _level
            .Skinned(new Skin(Theme.Teal, 9) { Border = Theme.Ink, BorderWidth = 1.5f })
            .Sized(38, 20)
            .Floating(Anchor.Bottom, 0, -10);
        _levelUpBack.Add(_level);
        Look = ButtonLook.Bare;
        this.Sized(side)
            .With(
                _activatedBack,
                _deactivatedBack.Hidden(),
                _levelUpBack.Hidden(),
                _greenFillBack.Hidden(),
                _icon,
                _levelTriangle.Hidden(),
                _lockImage.Hidden(),
                _selectedBack.Hidden(),
                _yellowLight.Hidden()
            );
    }

    /// <summary>The skill the cell shows.</summary>
    public string Uid { get; set; } = "";

    public void SetIcon(string icon) => _icon.Sprite = UISupport.GetSprite(icon);

    /// <summary>Bought up to this level.</summary>
    public void SetMoreFirstLevel(int level)
    {
        (_levelUpBack.Visible, _levelTriangle.Visible, _activatedBack.Visible, _deactivatedBack.Visible) = (
            true,
            true,
            false,
            false
        );
        (_lockImage.Visible, _icon.Alpha, _level.Text) = (false, 1, level.ToString());
    }

    /// <summary>Unlocked and not bought yet.</summary>
    public void SetFirstLevel()
    {
        (_levelUpBack.Visible, _levelTriangle.Visible, _activatedBack.Visible, _deactivatedBack.Visible) = (
            false,
            false,
            true,
            false
        );
        (_lockImage.Visible, _icon.Alpha) = (false, 1);
    }

    public void Deactivate()
    {
        (_levelUpBack.Visible, _levelTriangle.Visible, _activatedBack.Visible, _deactivatedBack.Visible) = (
            false,
            false,
            false,
            true
        );
        (_lockImage.Visible, _greenFillBack.Visible, _icon.Alpha) = (true, false, LockedAlpha);
    }

    public void SetGreen(bool on) => _greenFillBack.Visible = on;

    public void Select(bool on) => _selectedBack.Visible = on;

    public void SetYellowLight(bool on) => _yellowLight.Visible = on;

    private static Widget Back(Skin skin) => new Widget().Skinned(skin).Floating(Anchor.Fill).ClickThrough();
}
