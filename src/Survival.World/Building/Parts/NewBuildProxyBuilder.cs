/*
 * Passes the game's building commands on to INewBuild and INewBuildPreview. The constructor gives
 * both of them the prefab source and connects the signals, so Load and building work only through
 * a constructed instance. Building from the preview places the part and then clears the floors it
 * replaces. Independently of that, each BuildNow sets up a station if the part has one, and each
 * created map location makes the raft's lowest parts known to the altitude correction.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Route;

namespace Survival.Building;

/// <summary>What the rest of the game builds through: it loads the raft, shows the preview and builds from it.</summary>
public sealed class NewBuildProxyBuilder : IDisposable
{
    public const string ORDINARY_KEY = "ordinary_build";
    public const string SANDBOX_KEY = "sandbox_build";

    /// <summary>
    /// Appended to the heights so that Min has a value when the raft has no frame parts; on an
    /// empty sequence it would throw.
    /// </summary>
    private const float NoStorey = 1000;

    private readonly INewBuild _build;
    private readonly INewBuildPreview _preview;
    private readonly NewBuildSettings _settings;
    private readonly NewConstructions _constructions;
    private readonly ReplaceSignals _replace;
    private readonly NewBuildInstaller.BuildNow _buildNow;
    private readonly StationManager _stations;
    private readonly ISkinsSelector _skins;
    private readonly StartAltCorrection _altitude;
    private readonly IColliderBarriers _barriers;
    private readonly MapLocationCreated _locationCreated;
    private readonly DestroyBuildingsForPreview _replacedFloors;
    private readonly StartRaftConfiguration _startRaft;
    private readonly IDisposable _subscription;

    public NewBuildProxyBuilder(
        INewBuild build,
        INewBuildPreview preview,
        NewBuildSettings settings,
        NewConstructions constructions,
        ReplaceSignals replace,
        NewBuildInstaller.BuildNow buildNow,
        StationManager stations,
        ISkinsSelector skins,
        StartAltCorrection altitude,
        IColliderBarriers barriers,
        MapLocationCreated locationCreated,
        DestroyBuildingsForPreview replacedFloors,
        StartRaftConfiguration startRaft,
        IConstructionSource source
    )
    {
        (_build, _preview, _settings, _stations, _skins, _altitude) = (
            build,
            preview,
            settings,
            stations,
            skins,
            altitude
        );
        (_constructions, _replace, _buildNow) = (constructions, replace, buildNow);
        (_barriers, _locationCreated, _replacedFloors, _startRaft) = (
            barriers,
            locationCreated,
            replacedFloors,
            startRaft
        );
        preview.SetConstructionSource(source);
        build.SetConstructionSource(source);
        replace.RotateBuilding.Listen(preview.Rotate);
        replace.ResetReplace.Listen(PreviewHide);
        // BuildNow fires for loaded parts as well as new ones, so this has to be in place before
        // Load or saved stations would not be initialized.
        buildNow.Listen(SetUpStation);
        _subscription = locationCreated.Subscribe((_, _) => HandOverAltitude());
    }

    public void PreviewShow(string uid, bool alwaysWrong)
    {
        _preview.Show(uid, alwaysWrong);
        _preview.SetSkin(_skins.GetSelected(uid)?.Id ?? "");
    }

    public void PreviewHide() => _preview.Hide();

    public bool IsPreviewRight() => _preview.IsPreviewRight();

    public void BuildFromPreview()
    {
        // IsPreviewRight is not asked here; that is up to the caller. The same record goes to both
        // calls, as its type, position and angle decide which floors go.
        var part = _preview.GetPreview();
        _build.Build(part);
        _replacedFloors.DestroyFoundationIfNeeded(part);
    }

    public void BuildFromPreview(Action? onBuilt)
    {
        // The callback runs after the replaced floors are gone, so it sees the finished raft.
        BuildFromPreview();
        onBuilt?.Invoke();
    }

    /// <summary>Builds the start raft when the mode has none saved.</summary>
    public void Load(bool isOrdinary)
    {
        // Load is also false for a saved but empty list. Start positions are in cells: with a grid
        // of 2, cell (1, 0, -1) and offset (0, 0.5, 0) give (2, 0.5, -2).
        if (!_build.Load(isOrdinary ? ORDINARY_KEY : SANDBOX_KEY))
            foreach (var start in isOrdinary ? _startRaft.OrdinaryStartBuilds : _startRaft.SandboxStartBuilds)
                _build.Build(
                    new()
                    {
                        Uid = start.BuildUid,
                        Position = start.GridPosition * _settings.Grid + start.Offset,
                        Angle = new(0, start.AngleY, 0),
                    }
                );
        // Comes after the raft is loaded or built, because the barriers are made from the list of
        // its parts.
        if (!StoryProgress.TutorialDone)
            BuildColliderBarriers();
    }

    /// <summary>Erases the raft of the mode being played; the other mode's stays.</summary>
    public void EraseAll()
    {
        // The saver ignores the key it is given and deletes the save of the loaded mode, so both
        // calls hit the same one.
        _build.Erase(SANDBOX_KEY);
        _build.Erase(ORDINARY_KEY);
    }

    public void Show(bool isShow) => _build.Show(isShow);

    public void BuildColliderBarriers() => _barriers.BuildColliders(_build.GetAllBuildings(false));

    public void Dispose() => _subscription.Dispose();

    private void SetUpStation(NewBuildValue part, SceneObject built)
    {
        if (built.Get<UIStationComponent>() is not { } station)
            return;
        built.Layer = Layers.Get(_settings.LayerForStation);
        // Makes the station's uid differ between two stations of one kind: "oven" with Unique
        // "ab12" becomes "oven.ab12". It must happen before InitializeStation, which receives the
        // station with its final uid.
        station._uid += "." + part.Unique;
        _stations.InitializeStation(station);
    }

    /// <summary>Tells the flight code which parts the raft stands on.</summary>
    private void HandOverAltitude()
    {
        FlyManager.IsFly = false;
        var frame = _build
            .GetAllBuildings()
            .FindAll(part => part.Type is not (NewConstructionTypes.Wall or NewConstructionTypes.Ordinary));
        // The height is handed over negated: with floors at 0 and a support floor at -3, lowest is
        // -3 and the first altitude 3.
        var lowest = frame.Select(part => part.Value.Position.Y).Append(NoStorey).Min();
        _altitude.SetFirstAlt(-lowest);
        var ground = frame.FindAll(part => MathF.Abs(part.Value.Position.Y - lowest) < 0.1f);
        var ladders = ground.FindAll(part => part.Type == NewConstructionTypes.Ladder);
        // If a ladder is among the parts within 0.1 of the lowest height, only the ladders are
        // handed over; otherwise all parts at that level are.
        _altitude.SetGroundFloor((ladders.Count > 0 ? ladders : ground).ConvertAll(part => part.Value));
        _altitude.ShiftAlt();
    }
}
