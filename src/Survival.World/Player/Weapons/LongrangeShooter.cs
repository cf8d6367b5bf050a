/*
 * Handles a bow's arrow in two stages. PreShoot puts a display arrow on the bow; Shoot replaces it
 * through Charge with a real one, launches it towards the middle of the screen and notes when it
 * is to be removed. OnUpdate clears away the arrows whose time is up, and OnDisabled drops a
 * display arrow that was never released.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>On the bow's model: shows an arrow while it is drawn, and looses a real one.</summary>
public sealed class LongrangeShooter(
    Func<ProjectiveAmmo> myAmmoPrefab,
    Func<SceneObject>? animationPrefab,
    Func<Transform?> placeForAmmo
) : Component, IShooter
{
    /// <summary>
    /// Measured in real time: an arrow loosed at 10 is removed from 12 on.
    /// </summary>
    private const float AmmoLife = 2;

    private readonly List<UsedAmmo> _usedAmmo = [];
    private IFxSpawner? _fxSpawner;
    private Transform? _placeForAmmo;
    private readonly Func<ProjectiveAmmo> _myAmmoPrefab = myAmmoPrefab;
    private readonly Func<SceneObject>? _animationPrefab = animationPrefab;
    private bool _isCharge;
    private ProjectiveAmmo? _chargedAmmo;
    private SceneObject? _parent;
    private Transform? _arrowAnimationPlace;
    private SceneObject? _arrowAnimation;

    public void PreShoot(float range, Action<SceneObject> onHit)
    {
        _arrowAnimationPlace ??= SceneObject.FindWithTag("ArrowPlace")?.Transform;
        // A second draw without a release would otherwise leave two arrows on the bow.
        _arrowAnimation?.Destroy();
        // Without a separate display prefab an ordinary arrow is used for show; it is not charged
        // and is never shot.
        _arrowAnimation = _animationPrefab?.Invoke() ?? _myAmmoPrefab().SceneObject;
        _arrowAnimation.Transform.SetParent(_arrowAnimationPlace, false);
    }

    public void Shoot(float range, Action<SceneObject> onHit)
    {
        Charge();
        if (!_isCharge || _chargedAmmo is null)
        {
            Log.Info("ошибка. не заряжено");
            return;
        }
        // A holder left behind with a location's scene is gone: a new one is made.
        if (_parent is null or { IsDestroyed: true })
            Scene.Active.Add(_parent = new SceneObject("Ammo"));
        // The arrow gets its holder and its effects before it is launched, so it no longer hangs
        // on the hand.
        _chargedAmmo.Init(_parent.Transform, 0, _fxSpawner ??= Resolve<IFxSpawner>());
        if (Camera.Main is { } camera)
            _chargedAmmo.Shoot(camera.ScreenPointToRay(new(Screen.Width / 2f, Screen.Height / 2f)), range, onHit);
        _isCharge = false;
        // The arrow is listed even when there was no camera to aim with, so it is cleared away all
        // the same.
        _usedAmmo.Add(new() { Obj = _chargedAmmo.SceneObject, TimeForDestroy = Time.RealTime + AmmoLife });
    }

    private void Charge()
    {
        if (_isCharge)
        {
            Log.Info("ошибка. уже заряжено, хватит");
            return;
        }
        // The display arrow goes before the real one appears, so the two are not seen together.
        _arrowAnimation?.Destroy();
        _arrowAnimation = null;
        _chargedAmmo = _myAmmoPrefab();
        // The place is asked for until it is found once, and is then kept.
        _chargedAmmo.Transform.SetParent(_placeForAmmo ??= placeForAmmo(), false);
        _isCharge = true;
    }

    protected override void OnUpdate()
    {
        if (_usedAmmo.Count == 0)
            return;
        // An arrow may have been destroyed elsewhere in the meantime, so that is checked first.
        // Entries are removed after the loop because a list must not change while it is
        // enumerated.
        foreach (var used in _usedAmmo)
            if (used.TimeForDestroy <= Time.RealTime && !used.Obj.IsDestroyed)
                used.Obj.Destroy();
        _usedAmmo.RemoveAll(used => used.TimeForDestroy <= Time.RealTime);
    }

    // The drawn arrow sits in the hand, not on the bow: a bow put away before its release would leave it there.
    protected override void OnDisabled()
    {
        _arrowAnimation?.Destroy();
        _arrowAnimation = null;
    }

    private sealed class UsedAmmo
    {
        public required SceneObject Obj;
        public float TimeForDestroy;
    }
}
