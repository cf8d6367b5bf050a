/*
 * Makes enemies through the factory from a stub template source, then checks how they are placed
 * and whether the collector lists them. OneTemplate answers every uid with a bare body turned by
 * TemplateHeading, so any other heading must come from the call to Create. The factory is given
 * the same collector that the tests question.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Survival.Ai;
using Survival.Core;

namespace Survival.Tests.Ai;

/// <summary>The location enemies' factory: where a new enemy faces, and what the collector lists of it.</summary>
public sealed class IndependentEnemyFabricTests : IDisposable
{
    private const float TemplateHeading = 30;

    private readonly Runtime _run = Runtime.Headless();
    private readonly IndependentEnemyCollector _collector = new(new IndependentEnemyDyed(), new MapLocationDestroyed());

    public void Dispose()
    {
        _collector.Dispose();
        _run.Dispose();
    }

    private sealed class OneTemplate : IIndependentEnemyPrefabsSource
    {
        // A body turned by its template, with neither a row holder nor a manager.
        public Template? Get(string uid) =>
            new(uid, () => new SceneObject(uid) { Transform = { LocalEulerAngles = new(0, TemplateHeading, 0) } });
    }

    private sealed class FirstLevel : IPlayerLevel
    {
        public int PlayerLevel => 0;
    }

    private IIndependentEnemyFabric Fabric() =>
        new IndependentEnemyFabric(new OneTemplate(), new EnemyModels(), new FirstLevel(), _collector);

    [Fact]
    public void A_plain_creation_keeps_the_template_s_facing_and_only_given_angles_turn_the_enemy()
    {
        var fabric = Fabric();

        // Given angles replace the template's heading and are not added to it: the second enemy
        // faces 90, not 30 + 90 = 120.
        var plain = fabric.Create("Post", new Vector3(3, 0, 4), downPosition: false)!;
        var turned = fabric.Create("Post", new Vector3(3, 0, 4), new Vector3(0, 90, 0), downPosition: false)!;

        Assert.Equal(TemplateHeading, plain.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(3, 0, 4), plain.Transform.Position);
        Assert.Equal(90, turned.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void An_enemy_without_a_manager_is_made_and_handed_over_but_not_listed()
    {
        // Without a manager the collector has nothing to list, yet Create still returns the enemy,
        // placed under the scene object named Enemies, and not null.
        var enemy = Fabric().Create("Post", Vector3.Zero, downPosition: false);

        Assert.NotNull(enemy);
        Assert.Equal("Enemies", enemy.Transform.Parent?.SceneObject.Name);
        Assert.Empty(_collector.GetEnemies());
    }
}
