using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>The player's figure in the character window: a camera of its own draws it, dressed, into a texture.</summary>
public sealed class Player3dView(SceneObject figure) : Component
{
    private static readonly RunLocal<Texture?> s_target = new();

    private readonly SceneObject _player = figure;

    // Our figure's gloves are two objects, one on each fist.
    private readonly SceneObject[] _gloves = [.. figure.Tree().Where(part => part.Name == "Gloves")];
    private Camera _camera = null!;
    private IDisposable? _pause;
    private ClothData? _clothData;
    private ArmorCorrection? _armorCorrection;
    private IStorage? _equipment;
    private bool _isPause;
    private Item?[] _currentCloth = [];
    private List<ClothView>? _clothGameobjects;
    private List<BodyPartView>? _bodyParts;
    private List<Cloth>? _defaultSet;
    private bool _onceChange;

    public static Texture? TargetTexture => s_target.Value;

    private IStorage Equipment => _equipment!;

    // The equipment storage is the backpacks manager's, which nothing binds on its own.
    // Our figure needs no shader swapped (our meshes have the one look), and its body parts and garments are found by
    // name when it is first dressed, so the two wiring helpers a scene could call are not here.
    [Inject]
    public void Inject(
        Pause pause,
        ClothData clothData,
        ArmorCorrection armorCorrection,
        PlayerBackpacksManager equipment
    )
    {
        (_clothData, _armorCorrection, _equipment) = (clothData, armorCorrection, equipment.GetEquipmentStorage());
        _pause = pause.Subscribe(OnPause);
    }

    public void SetAngle(float angle) =>
        _player.Transform.LocalEulerAngles = _player.Transform.LocalEulerAngles with { Y = angle };

    protected override void OnCreated()
    {
        _camera = SceneObject.GetInChildren<Camera>()!;
        s_target.Value = _camera.Target;
        _camera.Enabled = _isPause;
    }

    protected override void OnDestroyed() => _pause?.Dispose();

    protected override void OnStart() => UpdateCloth();

    protected override void OnUpdate()
    {
        if (_isPause && (!_onceChange || CheckClothChanged()))
            UpdateCloth();
    }

    /// <summary>A window covers the game: only then is the figure drawn.</summary>
    private void OnPause(bool state)
    {
        _isPause = state;
        _camera.Enabled = state;
    }

    /// <summary>Whether a cell of the equipment holds another thing than the figure was last dressed in.</summary>
    public bool CheckClothChanged()
    {
        var cells = Equipment.Cells;
        for (var i = 0; i < cells.Length; i++)
        {
            var shown = i < _currentCloth.Length ? _currentCloth[i] : null;
            if ((cells[i].Thing, shown) is (null, not null) or (not null, null))
                return true;
            if (cells[i].Thing is { } held && shown is not null && held.Uid != shown.Uid)
                return true;
        }
        return false;
    }

    /// <summary>A garment put on or taken off: the armour is taken anew.</summary>
    public void ChangeFire(Item? item, string text)
    {
        if (item is not null)
            _armorCorrection!.SetArmor();
    }

    private void UpdateCloth()
    {
        if (_clothGameobjects is null || _bodyParts is null)
        {
            var pieces = new EquipmentItemsView(_player, _clothData!);
            (_clothGameobjects, _bodyParts) = ([.. pieces.clothes], [.. pieces.bodyParts]);
        }
        var snapshot = Equipment.Cells.Select(cell => cell.Thing).ToArray();
        // A cell that was emptied counts as changed too: a piece taken off would otherwise leave the player with the
        // armour of what he no longer wears.
        for (var i = 0; i < snapshot.Length; i++)
            if ((i < _currentCloth.Length ? _currentCloth[i] : null)?.Uid != snapshot[i]?.Uid)
                _armorCorrection!.SetArmor();
        _currentCloth = snapshot;

        _bodyParts.ForEach(part => part.RenderEnabled = true);
        _clothGameobjects.ForEach(piece => piece.RenderEnabled = false);
        foreach (var item in _currentCloth)
            if (item is not null)
                Put(_clothData!.GetCloth(item.Uid.Uid), item.Kind);
        foreach (var row in _defaultSet ??= _clothData!.GetDefaultSet())
            if (!Array.Exists(_currentCloth, item => item?.Kind == row.Type))
                Put(row, row.Type);
            else
                Show(row.Uid, false);
        Array.ForEach(_gloves, glove => glove.SetActive(true));
        _onceChange = true;
    }

    private void Put(Cloth row, ThingClass type)
    {
        foreach (var part in _bodyParts!.Where(part => row.DisableBodyParts.Contains(part.Type)))
            part.RenderEnabled = false;
        foreach (var sameClass in _clothData!.GetClothByType(type))
            Show(sameClass.Uid, false);
        Show(row.Uid, true);
    }

    // A garment is several objects (a piece on each thigh, shin and foot), and all of them are shown or hidden.
    private void Show(string uid, bool visible)
    {
        var pieces = _clothGameobjects!.FindAll(piece => piece.Uid == uid);
        pieces.ForEach(piece => piece.RenderEnabled = visible);
        if (pieces.Count == 0)
            Log.Info($"Не помечена одежда {uid} маркером ClothMarker с нужным Uid");
    }
}

/// <summary>Turns the figure in the character window with a drag.</summary>
public sealed class Player3dManager(Player3dView view)
{
    public const float ROTATE_SPEED = 25;

    private float _angle;

    public void Listen(UITouchpad touchpad) => touchpad.Listen(OnMoveX, null);

    public void OnMoveX(float delta) => view.SetAngle(_angle -= delta * ROTATE_SPEED);
}
