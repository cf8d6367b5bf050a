using Survival.Interaction;
using Survival.Player;

namespace Survival.Ai;

/// <summary>The shark's body: it sounds its death, and wears a marker while it circles the raft.</summary>
public sealed class SharkDamageableView(string getDamageSound, IReadOnlyList<string> dieSounds)
    : BaseDamageableView(getDamageSound, dieSounds)
{
    public override void OnDie() => ((DamageView)this).OnDie();

    public override void CreateEnemyMarker(bool pulse) => CreateWink();

    public override void DestroyEnemyMarker() => Resolve<SceneMarkerSystem>().Delete(SceneObject);
}
