using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>The player's figure in the character window: a camera of its own draws it, dressed, into a texture.</summary>
public sealed class Player3dView(SceneObject figure, Camera camera) : Component
{
    private static readonly RunLocal<Texture?> s_target = new();

    private IDisposable? _subscription;
    private string[]? _currentCloth;

    public static Texture? TargetTexture => s_target.Value;

    private EquipmentItemsView Wardrobe => field ??= new(figure, Resolve<ClothData>());
    private IStorage Equipment => Resolve<PlayerBackpacksManager>().GetEquipmentStorage();

    public void SetAngle(float angle) =>
        figure.Transform.LocalEulerAngles = figure.Transform.LocalEulerAngles with { Y = angle };

    protected override void OnCreated()
    {
        s_target.Value = camera.Target;
        _subscription = Resolve<Pause>().Subscribe(Show);
        Show(false);
    }

    protected override void OnDestroyed() => _subscription?.Dispose();

    protected override void OnStart() => UpdateCloth();

    protected override void OnUpdate()
    {
        if (camera.Enabled)
            UpdateCloth();
    }

    private void Show(bool isWindowOpen)
    {
        if (!isWindowOpen && _currentCloth is not null)
            UpdateCloth();
        camera.Enabled = isWindowOpen;
        figure.SetActive(isWindowOpen);
    }

    /// <summary>The uids of the clothes in the equipment's cells.</summary>
    public static string[] Worn(IStorage equipment) =>
        [
            .. equipment
                .Cells.Select(cell => cell.Thing)
                .OfType<Item>()
                .Where(item => item.IsClothing)
                .Select(item => item.Uid.Uid),
        ];

    /// <summary>Whether the equipment holds other clothes than the figure was last dressed in.</summary>
    public bool CheckClothChanged() => _currentCloth?.SequenceEqual(Worn(Equipment)) != true;

    /// <summary>A garment put on or taken off: the armour is taken anew.</summary>
    public void ChangeFire(Item? item, string text)
    {
        if (item is not null)
            Resolve<ArmorCorrection>().SetArmor();
    }

    private void UpdateCloth()
    {
        if (!CheckClothChanged())
            return;
        _currentCloth = Worn(Equipment);
        Resolve<ArmorCorrection>().SetArmor();
        Wardrobe.Dress(_currentCloth);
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
