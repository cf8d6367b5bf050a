using Survival.Core;
using Survival.Interaction;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Stands an enemy on every enemy place of a new place beside the route, one each frame.</summary>
public sealed class SnakeSpawner : Subscriber
{
    public SnakeSpawner(AsyncActions actions, PlaceCreated created, IIndependentEnemyFabric fabric) =>
        Keep(
            created.Subscribe(
                (root, _) =>
                {
                    var waiting = new Queue<EnemyPlace>(root.GetAllInChildren<EnemyPlace>());
                    actions.Add(
                        new()
                        {
                            Quantity = waiting.Count,
                            Frequency = 2,
                            Action = CreateNext,
                        }
                    );

                    void CreateNext()
                    {
                        if (waiting.TryDequeue(out var place))
                            fabric.Create(
                                place.EnemyUid,
                                place.Transform.Position,
                                new(0, Rng.Range(0f, 360f), 0),
                                false
                            );
                    }
                }
            )
        );
}
