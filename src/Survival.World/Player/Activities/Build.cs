using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Places crafted buildings on the raft with the hammer, one after another.</summary>
public sealed class Build : AudioActivity, IActivityNonThing
{
    public const string Hammer = "Hammer";

    private const string BuiltAlert = "Built.Next";

    /// <summary>
    /// A part paid for comes as many times as the ingredients carried, or the dublons' balance and one more, can pay,
    /// and each is paid as it is placed: "141 more to place" read as 141 owed, so the words say it is a most.
    /// </summary>
    private const string PaidForAlert = "Built.PaidFor";

    // Longer than the quests take to hear of an event.
    private const float QuestHearsSeconds = 0.1f;

    private readonly ArmsDrawer _arms;
    private readonly NewBuildProxyBuilder _builder;
    private readonly LimitsManager _limits;
    private readonly ReplaceSignals _replace;
    private readonly FindConstructionPlace _findPlace;
    private readonly Stations _stations;
    private readonly VavizavidIvur _analytics;
    private readonly PlayerManager _player;
    private readonly StatisticsAdd _statistics;
    private readonly ILookAt _lookAt;
    private readonly Items _items;
    private readonly AlertsWithOwnDataShow _alerts;
    private readonly LocalizationManager _texts;
    private Action _onBuild = () => { };
    private int _buildCount;
    private Item? _selected;
    private bool _isUse;

    public Build(
        ArmsData armsData,
        AudioPlayer audio,
        ArmsDrawer arms,
        NewBuildProxyBuilder builder,
        LimitsManager limits,
        CraftBuilding craftBuilding,
        ReplaceSignals replace,
        FindConstructionPlace findPlace,
        Stations stations,
        VavizavidIvur analytics,
        PlayerManager player,
        StatisticsAdd statistics,
        ILookAt lookAt,
        Items items,
        AlertsWithOwnDataShow alerts,
        LocalizationManager texts
    )
        : base(armsData, audio)
    {
        (_arms, _builder, _limits, _replace, _findPlace) = (arms, builder, limits, replace, findPlace);
        (_stations, _analytics, _player, _statistics) = (stations, analytics, player, statistics);
        (_lookAt, _items, _alerts, _texts) = (lookAt, items, alerts, texts);
        craftBuilding.Listen(Begin);
        replace.InitReplace.Listen(DrawHammer);
        replace.ResetReplace.Listen(() => _isUse = false);
    }

    // The placement's right or wrong mark, where no icon of its own would do: the tutorial's hint finds the action
    // button that places the part by this icon, and with none the placing hint never comes.
    public string Icon => _builder.IsPreviewRight() ? "function_icon_01" : "function_icon_02";
    public int Priority => 10000;

    public bool Check() => IsUse();

    public bool IsUse() => _isUse;

    public void Act(Cell? cell)
    {
        // With the first button selected, each press acts at once: a second press during the swing would start a
        // second swing, and the two would build twice from one placement.
        if (!ArmsDrawer.IsAnimate)
            _arms.Use(Hammer, Release);
    }

    private void DrawHammer()
    {
        _arms.Disable();
        _arms.Draw(Hammer);
    }

    private void Begin(Cell cell, Action onBuild)
    {
        _onBuild = onBuild;
        if (cell is not { Thing: { } item, Quantity: > 0 })
        {
            (_buildCount, _isUse, _selected) = (0, false, null);
            _builder.PreviewHide();
            return;
        }
        (_selected, _buildCount, _isUse) = (item, cell.Quantity, true);
        DrawHammer();
        _builder.PreviewShow(item.Uid.Uid, false);
    }

    private void Release()
    {
        if (!_isUse)
            return;
        if (_buildCount > 0)
        {
            if (!_builder.IsPreviewRight())
            {
                _limits.ShowCancelAlert();
                return;
            }
            _builder.BuildFromPreview();
            _onBuild();
            UpdateAudioData(Hammer);
            PlayRandomActionAudio();
            if (_selected is { } selected)
            {
                var uid = selected.Uid.Uid;
                _analytics.BuildConstruction(uid);
                _player.Save();
                if (uid == "Bonfire" || _stations.Find(uid) is not null)
                    _statistics.Fire("build.station", 1);
                var free = StoryProgress.FreeBuilding.Contains(uid);
                if (!free)
                    _buildCount--;
                // The callback or a quest may have ended the placement already.
                if (_buildCount > 0 && _isUse)
                {
                    GoOn(uid, free);
                    return;
                }
            }
        }
        _isUse = false;
        _replace.ResetReplace.Fire();
    }

    private void GoOn(string uid, bool free)
    {
        if (!free)
        {
            TurnToNext(uid, _buildCount, PaidForAlert);
            return;
        }
        // A quest's free part is not counted down: its quest hears of the build a moment later and ends the
        // placement once it has as many as it asked for. Until then neither the view turns to a spot for another
        // nor is the player told of one more, since there may be none.
        var placing = _selected;
        Delay.Call(
            QuestHearsSeconds,
            () =>
            {
                if (_isUse && ReferenceEquals(_selected, placing))
                    TurnToNext(uid, _buildCount, BuiltAlert);
            }
        );
    }

    private void TurnToNext(string uid, int left, string alert)
    {
        _findPlace.Fire(uid);
        // When the view turns away from the part just built, the player is told it stands, and why the view turns.
        if (_lookAt.IsLookNow)
            ShowBuilt(uid, left, alert);
    }

    private void ShowBuilt(string uid, int left, string alert) =>
        _alerts.Fire(
            new()
            {
                Uid = BuiltAlert,
                Type = AlertTypes.First,
                Time = 3.5f,
                Icon = _items.Get(uid)?.Icon ?? Icons.Craft,
                LocalizationTxt = string.Format(_texts.Get("Alert." + alert), _texts.Get(uid + ".Name"), left),
            }
        );
}
