/*
 * Checks the height at which StartAltCorrection sets the raft down. The calls go in order:
 * SetFirstAlt gives the fallback height, SetGroundFloor looks for ground under the given parts,
 * and ShiftAlt moves the raft.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Building;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class StartAltCorrectionTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly FlyView _raft = new();
    private readonly StartAltCorrection _altitude;

    public StartAltCorrectionTests()
    {
        // Sand whose top is at height 1, only beside the raft's own spot; the raft is turned a quarter round.
        SceneManager.Active.Add(
            new SceneObject("Dune") { new BoxCollider { Size = new(4, 2, 4) } }
                .On("Default", "Sand")
                .Placed(new(4, 0, 0))
        );
        SceneManager.Active.Add(new SceneObject("Raft") { _raft });
        // Applying the turn to the part at (4, 0, 0) would carry it off the dune, so finding
        // ground shows that part positions are taken unturned.
        _raft.Transform.EulerAngles = new(0, 90, 0);
        _altitude = new(
            _raft,
            new NewConstructions
            {
                _list =
                [
                    new() { Uid = "Floor", Type = NewConstructionTypes.Floor },
                    new() { Uid = "Ladder", Type = NewConstructionTypes.Ladder },
                ],
            }
        );
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("Floor", 1.2f)]
    [InlineData("Ladder", 4.2f)]
    public void The_raft_rises_onto_the_ground_found_beside_it_and_a_ladder_three_higher(string uid, float height)
    {
        _altitude.SetFirstAlt(0);
        _altitude.SetGroundFloor([new() { Uid = uid, Position = new(4, 0, 0) }]);
        _altitude.ShiftAlt();

        // Ground at 1 plus a clearance of 0.2 gives 1.2; a ladder adds 3 and gives 4.2.
        Assert.Equal(height, _raft.Position.Y, 0.001f);
    }

    [Fact]
    public void With_nothing_below_the_raft_stays_at_the_first_height()
    {
        _altitude.SetFirstAlt(-3);
        _altitude.SetGroundFloor([new() { Uid = "Floor", Position = new(40, 3, 0) }]);
        _altitude.ShiftAlt();

        // The fallback -3 plus 0.2 is -2.8; the part's own height of 3 does not count.
        Assert.Equal(-2.8f, _raft.Position.Y, 0.001f);
    }
}
