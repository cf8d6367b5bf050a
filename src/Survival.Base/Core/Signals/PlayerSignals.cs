namespace Survival.Core;

/// <summary>Walks the player to a target: target, least distance, turning time, arrival callback.</summary>
public sealed class AutoMove : Signal<Transform, float, float, Action?>;

/// <summary>Walks the player to a point: position, least distance, turning time, arrival callback.</summary>
public sealed class AutoMoveToPosition : Signal<Vector3, float, float, Action?>;

/// <summary>Turns the view to a point within so many seconds.</summary>
public sealed class PlayerLookAt : Signal<Vector3, float>;

/// <summary>Turns the view to a point within so many seconds, then calls back.</summary>
public sealed class PlayerLookAtWithEndCallback : Signal<Vector3, float, Action?>;

/// <summary>Stops a scripted turn of the view.</summary>
public sealed class PlayerStopLookAt : Signal;

/// <summary>The player left the raft (true) or came back to it.</summary>
public sealed class PlayerOutRaft : Signal<bool>;

/// <summary>A message that the player's effects may react to.</summary>
public sealed class CharacteristicChanged : Signal<string>;

/// <summary>The player takes damage: whether it is a blow, its kind, the amount.</summary>
public sealed class Damage : Signal<bool, string, int>;

/// <summary>Damage with its origin: source uid, amount, source position.</summary>
public sealed class DamageWithPosition : Signal<string, int, Vector3>
{
    public new void Fire(string sourceUid, int damageAmount, Vector3 sourcePos) =>
        base.Fire(sourceUid, damageAmount, sourcePos);
}

/// <summary>Damage taken on a hostile raft: kind, amount.</summary>
public sealed class DamageOnZombieRaft : Signal<string, int>;

/// <summary>Damage done by an effect: kind, amount.</summary>
public sealed class EffectDamage : Signal<string, int>;

/// <summary>The player died of the given cause.</summary>
public sealed class Die : Signal<string>;
