using Survival.Art;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Route;

/// <summary>
/// The courier standing at the helm, dressed as the equipment says, for the camera behind the raft to see while the
/// first-person hands are put away.
/// </summary>
public sealed class HelmFigure(ClothData clothes, PlayerBackpacksManager backpacks)
{
    private SceneObject? _figure;
    private EquipmentItemsView? _wardrobe;

    /// <summary>The figure while it stands at the helm, or null.</summary>
    public SceneObject? Shown => _figure is { IsDestroyed: false, IsActive: true } ? _figure : null;

    public void Show(bool on)
    {
        if (!on)
        {
            if (_figure is { IsDestroyed: false })
                _figure.SetActive(false);
            return;
        }
        if (SceneObject.FindWithTag("Player") is not { } body)
            return;
        if (_figure is null || _figure.IsDestroyed)
        {
            _figure = Models.Create("People/Player");
            _figure.Transform.SetParent(body.Transform, keepWorldPlacement: false);
            // The body's place is the middle of its capsule; the figure stands on its feet.
            _figure.Transform.LocalPosition = Vector3.Down * Movement.StandingHeight / 2;
            _wardrobe = new(_figure, clothes);
        }
        if (_wardrobe is not null)
            Dress(_wardrobe, clothes, Worn(backpacks.GetEquipmentStorage()));
        // Whichever way the body last turned, at the helm the courier looks ahead, the way the raft flies.
        if (SceneObject.FindWithTag(FlyCameraManager.Tag) is { } camera)
            _figure.Transform.EulerAngles = new(0, camera.Transform.EulerAngles.Y, 0);
        _figure.SetActive(true);
    }

    /// <summary>
    /// Puts each garment on in turn (a later one of a class takes the place of an earlier one, whose bare parts stay
    /// covered), then the defaults of the classes that none of them fills.
    /// </summary>
    public static void Dress(EquipmentItemsView wardrobe, ClothData clothes, IReadOnlyCollection<string> uids)
    {
        wardrobe.Reset();
        foreach (var uid in uids)
            Put(wardrobe, clothes, clothes.GetCloth(uid));
        foreach (var cloth in clothes.GetDefaultSet())
            if (!uids.Any(uid => clothes.Contains(uid) && clothes.GetCloth(uid).Type == cloth.Type))
                Put(wardrobe, clothes, cloth);
    }

    private static void Put(EquipmentItemsView wardrobe, ClothData clothes, Cloth cloth)
    {
        wardrobe.SetBodyPartsEnabled(cloth.DisableBodyParts, false);
        foreach (var sameClass in clothes.GetClothByType(cloth.Type))
            wardrobe.SetClothEnabled(sameClass.Uid, false);
        if (!Array.Exists(wardrobe.clothes, piece => piece.Uid == cloth.Uid))
            Log.Info($"Не помечена одежда {cloth.Uid} маркером ClothMarker с нужным Uid");
        wardrobe.SetClothEnabled(cloth.Uid, true);
    }

    /// <summary>The uids of the clothes in the equipment's cells.</summary>
    private static string[] Worn(IStorage equipment) =>
        [
            .. equipment
                .Cells.Select(cell => cell.Thing)
                .OfType<Item>()
                .Where(item => item.IsClothing())
                .Select(item => item.Uid.Uid),
        ];
}
