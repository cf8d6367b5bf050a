using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Catches a player who leaves the raft at cruising height, and brings them back up the rope.</summary>
public sealed class FallInsuranceSystem(
    FallInsuranceChargeModel model,
    IFallInsuranceChargeSystem charges,
    FallInsuranceSettings settings,
    Movement movement,
    FlyView raft,
    Shading shading,
    ArmsDrawer arms,
    NewConstructions constructions,
    ClosestBuildService closest,
    IRope rope,
    SaveGameManager saves,
    ShowFallInsuranceReloadOfferSignal showOffer,
    PlayerLookAt lookAt,
    PlayerOutRaft playerOutRaft
) : IDisposable, IFallInsuranceSystem, IInitializable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float FadeSeconds = 0.5f;
    private const float DarkUntil = 0.7f;

    // The body is tried a little above the deck, so that the planks it stands on do not count.
    private const float StandClearance = 0.05f;

    // Both are kept in the raft's space, since it flies on during the fall and the climb: fixed in the world, they
    // would put the player back in the air where the raft was, and the player would fall again uninsured.
    private Vector3 _fallConstructionPos;
    private Vector3 _fallPos;
    private bool _isCatching;

    public bool IsInsured => model.HasCharges && raft.IsOnMaxAltitude && FlyManager.IsFly;
    public bool IsReturning { get; private set; }

    private Vector3 Anchor => raft.Transform.TransformPoint(_fallPos);
    private float Height => movement.PlayerHeight;

    /// <summary>A reload that was running when the game was saved goes on from where it was.</summary>
    public void Initialize()
    {
        _subscriptions.AddRange([playerOutRaft.Subscribe(isOut => Insure(isOut && IsInsured))]);
        if (!model.IsMaxCharges)
            charges.StartReloadCharge(model.ReloadTimer.Value);
    }

    public void Insure(bool hasInsurance)
    {
        if (hasInsurance)
        {
            movement.Play(settings.ropeTightnessClip);
            Catch(movement.LocalPosition);
        }
        else if (FallManager.IsFall)
            movement.Play(settings.ropeBreakClip);
    }

    public void Tick()
    {
        if (!_isCatching)
            return;
        // A jump over the edge that comes down on the deck after all: left tied, the rope would hang from the deck
        // until the raft lands, and then haul the player up from where they stand and spend a charge.
        if (!movement.IsOutRaftNow && movement.Grounded)
            LetGo();
        else if (movement.Position.Y <= Anchor.Y - settings.actuationDistance || !FlyManager.IsFly)
        {
            LiftUpPlayer();
            _isCatching = false;
        }
    }

    private void Catch(Vector3 onRaft)
    {
        if (!SetFallPositions(onRaft with { Y = onRaft.Y - Height / 2 }))
        {
            Log.Error("[FallInsuranceSystem].[Insure] return to last save position");
            movement.SetPosition(raft.Transform.TransformPoint(saves.GetPlayer().Position));
            return;
        }
        _isCatching = true;
        lookAt.Fire(Anchor + Vector3.Up * settings.actuationDistance / 2, 0.5f);
        rope.Enable(true);
        rope.SetAnchor(Anchor, arms, movement.Transform, raft.Transform);
    }

    /// <summary>
    /// The part to tie the rope to, and the anchor on it nearest the feet: on its top, or anywhere up a ladder.
    /// False when no floor, support or ladder is within a player's height.
    /// </summary>
    public bool SetFallPositions(Vector3 feet)
    {
        var part = closest.GetClosets(
            feet,
            Height,
            NewConstructionTypes.Floor,
            NewConstructionTypes.SupportFloor,
            NewConstructionTypes.Ladder
        );
        if (part is null || constructions.Get(part.Uid) is not { } row)
            return false;
        var at = part.Position;
        float x = Math.Clamp(feet.X, at.X - row.Size.X / 2, at.X + row.Size.X / 2);
        float z = Math.Clamp(feet.Z, at.Z - row.Size.Z / 2, at.Z + row.Size.Z / 2);
        float y = row.Type == NewConstructionTypes.Ladder ? Math.Clamp(feet.Y, at.Y - row.Size.Y, at.Y) : at.Y;
        (_fallConstructionPos, _fallPos) = (at, new Vector3(x, y, z));
        return true;
    }

    /// <summary>Unties the rope when a jump over a gap came down on the deck after all.</summary>
    private void LetGo()
    {
        _isCatching = false;
        rope.Enable(false);
        rope.FinishClimbing(arms);
    }

    private void LiftUpPlayer()
    {
        rope.StartClimbing(arms);
        var start = raft.Transform.InverseTransformPoint(movement.Position);
        var end = _fallPos - Vector3.Normalize(_fallPos - start) * Height;
        arms.PlayRopeClimbAnimation();
        Tween
            .To(
                () => 0f,
                share => PutAt(Vector3.Lerp(start, end, share)),
                1,
                Vector3.Distance(start, end) / settings.climbSpeed
            )
            .SetTarget(movement)
            .OnComplete(PullUpPlayer);
        IsReturning = true;
    }

    private void PullUpPlayer()
    {
        rope.Enable(false);
        rope.FinishClimbing(arms);
        arms.PlayPullUpAnimation();
        shading.ShowFromLight(StandOnDeck, FadeSeconds);
        Delay.RealSeconds(DarkUntil, () => shading.ShowFromDark(PostReturn, FadeSeconds), movement);
    }

    private void StandOnDeck()
    {
        PutAt(ClearSpot(_fallConstructionPos) + Vector3.Up * Height / 2);
        charges.AddCharges(-1);
        if (model.IsReloadAllowed)
            charges.StartReloadCharge(model.ChargeReloadDelay);
        shading.BlackScreen();
    }

    private void PostReturn()
    {
        if (!model.HasCharges)
            showOffer.Fire();
        IsReturning = false;
        movement.StopPlaySound();
    }

    /// <summary>
    /// The middle of the part the rope was tied to, unless something built stands there: set inside the burner or a
    /// chest, the player was pushed out on top of it. Then the nearest part on that level whose middle is clear.
    /// </summary>
    private Vector3 ClearSpot(Vector3 part)
    {
        if (IsClear(part))
            return part;
        return closest
            .GetLevel(part, Height, NewConstructionTypes.Floor, NewConstructionTypes.SupportFloor)
            .Select(other => other.Position)
            .Where(other => MathF.Abs(other.Y - part.Y) < 0.01f)
            .FirstOrDefault(IsClear, part);
    }

    /// <summary>Whether a standing player's body at that place on the raft would touch nothing solid.</summary>
    private bool IsClear(Vector3 feetOnRaft)
    {
        var radius = movement.Controller.Radius;
        var up = raft.Transform.TransformDirection(Vector3.Up);
        var feet = raft.Transform.TransformPoint(feetOnRaft);
        return Collisions
                .OverlapCapsule(
                    feet + up * (radius + StandClearance),
                    feet + up * (Height - radius),
                    radius,
                    ~LayerMask.Of("Player"),
                    false
                )
                .Count == 0;
    }

    private void PutAt(Vector3 onRaft) => movement.SetPosition(raft.Transform.TransformPoint(onRaft));

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
