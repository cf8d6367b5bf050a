/*
 * Fills the skill tree from the table and the save, and passes the selection on to the rest of the
 * window. The constructor builds the cells once; attaching then refreshes their state through
 * Listen and selects a skill if none is held. A click on a cell and the SkillCellClick signal both
 * enter OnSkillClick, which updates the view, fires SkillCellSelected and counts the click. The
 * selection outlives closing, since Detach does not clear it.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Fills the skill tree and keeps its selection.</summary>
public sealed class SkillsWindowManager : IPanel
{
    private readonly SkillsWindowView _view;
    private readonly SkillsData _data;
    private readonly SkillsUpSaver _saver;
    private readonly PlayerManager _player;
    private readonly StatisticsHappened _happened;
    private readonly AnalyticsManager _analytics;
    private readonly LocalizationManager _localization;
    private readonly SkillCellSelected _selected;
    private SkillValue? _current;
    private bool _isOpenFromInventory = true;

    public SkillsWindowManager(
        SkillsWindowView view,
        SkillsData data,
        SkillsUpSaver saver,
        PlayerManager player,
        StatisticsHappened happened,
        AnalyticsManager analytics,
        LocalizationManager localization,
        SkillCellSelected selected,
        SkillCellClick click
    )
    {
        (_view, _data, _saver, _player, _happened, _analytics, _localization, _selected) = (
            view,
            data,
            saver,
            player,
            happened,
            analytics,
            localization,
            selected
        );
        // Must come before SetBranches, because the view silently ignores a branch index for which
        // it has no column.
        view.Build(data);
        click.Listen(OnSkillClick);
    }

    public string Uid => "SkillsMain";

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        Listen();
        // Once a skill is held, reopening keeps it and fires no new selection.
        if (_current is null)
            SelectFirst();
    }

    public void Detach()
    {
        _view.Detach();
        _view.UnlistenControls();
    }

    public void Listen()
    {
        SetBranches(_data.GetBranches());
        _happened.Fire("skills.open", 1);
        if (_isOpenFromInventory)
            _analytics.Event("game.skill", new() { ["screen.display"] = "" });
        else
            _isOpenFromInventory = true;
    }

    public void Unlisten() => _view.UnlistenControls();

    /// <summary>Each branch's cells, in table order: locked, unlocked or bought, and green where the coins suffice.</summary>
    public void SetBranches(List<SkillBranch> branches)
    {
        // Coins equal to the cost suffice: 50 coins for a cost of 50 give true. The view uses the
        // result only for unlocked cells.
        var coins = _player.GetPlayerJson().Dublon;
        // The index picks the column, so the branches must come in the order in which Build
        // received them.
        foreach (var (index, branch) in branches.Index())
            _view.SetBranch(
                index,
                _localization.Get(branch.ToString(), "Branch"),
                [
                    .. _data
                        .GetSkillsForBranch(branch)
                        .Select(skill => new SkillValueForView(
                            skill.Uid,
                            skill.Icon,
                            _saver.IsPreviousSkillsDone(skill),
                            _saver.GetLevelUp(skill.Uid),
                            coins >= _saver.GetCostCurrentLevel(skill)
                        )),
                ],
                OnSkillClick
            );
    }

    public void OnSkillClick(string uid)
    {
        SkillClick(uid);
        _happened.Fire($"skill.click.{uid}", 1);
    }

    /// <summary>
    /// Selects without firing the skill.click key; an unknown uid leaves the selection as it was.
    /// </summary>
    public void SkillClick(string uid)
    {
        _isOpenFromInventory = false;
        if (_data.Res.Find(found => found.Uid == uid) is not { } skill)
            return;
        // Runs before _current is replaced, while the old skill is still known; selecting the same
        // skill again fires no deselect key.
        if (_current is not null && _current != skill)
            _happened.Fire($"skill.deselect.{_current.Uid}", 1);
        _current = skill;
        _view.Select(uid);
        _selected.Fire(skill);
        _view.SetYellowLights([.. _saver.GetPreviousSkills(skill).Select(needed => needed.Skill)]);
    }

    /// <summary>The second skill of the table, as a click on it would; the first when the table has only one.</summary>
    public void SelectFirst()
    {
        // An empty table gives null twice, so nothing is selected and the next Attach tries again.
        if ((_data.Res.ElementAtOrDefault(1) ?? _data.Res.FirstOrDefault()) is { } first)
            OnSkillClick(first.Uid);
    }
}

/// <summary>The state of one cell of the tree.</summary>
public sealed class SkillValueForView(string uid, string icon, bool isActive, int level, bool isMoneyEnough)
{
    public string Uid = uid;
    public string Icon = icon;
    /// <summary>
    /// When false the cell is drawn locked, and neither the level nor the money is looked at.
    /// </summary>
    public bool IsActive = isActive;
    public int Level = level;
    public bool IsMoneyEnough = isMoneyEnough;
}
