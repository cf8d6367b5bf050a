/*
 * Handles the raft: getting aboard, working its levers, flying, landing and travelling between
 * locations. Board comes before work on deck, and TakeOff sees to the fuel before it pulls the
 * burner lever. FlyTo steers in short glances and takes the helm again through Helm whenever it
 * needs it. Land undoes all that by leaving the helm, waiting for the raft to stop and pulling the
 * burner lever. Travel goes through the global map and returns once the new location is current.
 */
using Survival.Route;

namespace Varkon.Driver;

// What the player does aboard.
public sealed partial class Story
{
    private FlyView Raft => _game.Get<FlyView>();

    /// <summary>
    /// Turns a place given relative to the raft into a world position, which changes as the raft
    /// moves; walks and aims therefore pass it as a function.
    /// </summary>
    private Vector3 OnDeck(Vector3 place) => Raft.Transform.TransformPoint(place);

    private void Board()
    {
        // On a slope the deck can only be stepped onto from above.
        static float Ground(Vector3 place) =>
            Collisions.Raycast(new Ray(place + Vector3.Up * 3, Vector3.Down), out var hit, 20, LayerMask.Of("Default"))
                ? hit.Point.Y
                : float.MinValue;

        // Under the deck's edge the body is still told aboard (the probe below it meets the deck), and from there the
        // deck can only be reached round its highest side, as from the sand.
        var isBelowDeck = _game.Body.Position.Y < Raft.Position.Y - 0.5f;
        if ((_game.Body.IsOutRaftNow || isBelowDeck) && Place != StoryLocations.Base)
        {
            // Eight points around the raft at a distance of 7, one every 45 degrees, at deck
            // height.
            var sides = Enumerable
                .Range(0, 8)
                .Select(side =>
                    OnDeck(
                        Vector3.Transform(
                            Vector3.UnitX * 7,
                            Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 4)
                        )
                    )
                )
                .ToList();
            // The way round starts at the side nearest the player and leads towards the side with
            // the highest ground.
            int from = sides.IndexOf(sides.MinBy(side => Vector3.Distance(side, _game.Body.Position))),
                to = sides.IndexOf(sides.MaxBy(Ground));
            // Walks from side to side, since a straight line would lead under the deck. Indices
            // wrap: from 6 to 1 it goes 6, 7, 0, 1. It stops early at a side whose ground is no
            // more than 0.5 below the deck.
            for (
                var side = from;
                side != to && Ground(sides[side]) < Raft.Position.Y - 0.5f;
                side = (side + 1) % sides.Count
            )
                _game.WalkTo(() => sides[side], 1.5f, seconds: 400).WalkTo(sides[(side + 1) % sides.Count], 1.5f);
            _game.WalkTo(() => sides[to], 1.5f, seconds: 400);
        }
        // The default vector is the deck's own origin.
        _game.WalkTo(() => OnDeck(default), 0.5f, seconds: 400);
    }

    private Story Open(string station)
    {
        Board();
        _game.Use(station);
        return this;
    }

    private void EmptyChest()
    {
        Open("Chest").Tap("TakeAll").Dismiss();
    }

    private void LeaveRaft()
    {
        Await(() => Place == StoryLocations.Base, 20);
        Pause(3);
        EmptyChest();
        _game.WalkTo(_game.Thing("LandingExit").Transform.Position);
    }

    private void Pull(TypeSwitchers type)
    {
        var lever = _game.Nearest<AbstractSwitcher>(one => one.Type == type).SceneObject;
        _game.WalkTo(lever, 1.1f).AimAt(lever).Wait(0.3).Press(Key.E).Wait(0.6);
    }

    private void Refuel()
    {
        // The logs are fetched before the burner is opened, since gathering can lead off the raft.
        Obtain(("Log", 2));
        Open("Burner").Tap("FillButton").Tap("BurnButton").Dismiss();
        // The burner looks at its fuel once a second.
        Await(() => !FlyManager.IsFuelEnd, 2);
    }

    private void Wind()
    {
        Board();
        var energy = _game.Get<FlightEnergyManager>();
        // Each pull adds energy; the limit of 60 ends the loop if the maximum is not reached.
        for (var turns = 0; turns < 60 && !energy.IsEnergyMax(); turns++)
            Pull(TypeSwitchers.FlightEnergyUp);
    }

    private void TakeOff()
    {
        if (FlyManager.IsFly)
            return;
        if (FlyManager.IsFuelEnd)
            Refuel();
        // Needed even after Refuel has been aboard, and the usual way up when there was fuel
        // enough.
        Board();
        Pull(TypeSwitchers.Burner);
    }

    private Story Land()
    {
        // Already down and not in the middle of a landing or take-off, so there is nothing to do.
        // A raft on its way down skips the loop below and is just waited for.
        if (!FlyManager.IsFly && !FlyManager.IsLandingOrTakeOff)
            return this;
        for (var tries = 0; FlyManager.IsFly && tries < Attempts; tries++)
        {
            // Inside a zone where stopping is barred, the raft first flies towards the nearest
            // enter place until it is out of the zone.
            if (NonStopZonesManager.IsNonStopZoneNow)
                FlyTo(
                    _game.Nearest<Survival.Locations.LocationEnterPlace>().Transform.Position,
                    () => !NonStopZonesManager.IsNonStopZoneNow
                );
            // The helm has to be let go before the player can walk to the burner lever, and the
            // raft should have lost its speed before that lever is pulled.
            if (_game.Sees("LeaveHelm"))
                _game.Press(Key.E);
            Await(() => Raft.NormalizeCurrentSpeedX == 0, 10);
            Pause(1);
            Pull(TypeSwitchers.Burner);
        }
        if (!Await(() => FlyManager.IsOnSand, 60))
            throw _game.Failure("the raft does not land");
        return this;
    }

    private void TakeHelm()
    {
        TakeOff();
        // The flight lever comes last: first the altitude, then enough energy for the flight.
        Await(() => Raft.IsOnMaxAltitude, 30);
        if (FlightEnergySaver.FLY_ENERGY < 1)
            Wind();
        Pull(TypeSwitchers.FlightStart);
    }

    /// <summary>Takes off if need be, and takes the helm.</summary>
    public Game Helm()
    {
        // Does nothing more than check when the player is at the helm already, so FlyTo can call
        // it at each glance.
        if (!_game.Sees("LeaveHelm"))
            TakeHelm();
        return _game.Until(() => _game.Sees("LeaveHelm"), 5);
    }

    private void FlyTo(Vector3 goal, Func<bool> isThere)
    {
        // Returns when isThere holds or after 1500 glances, so a caller that must have arrived has
        // to check for itself.
        for (var glances = 0; glances < 1500 && !isThere(); glances++)
        {
            Dismiss();
            var (way, heading) = (goal - Raft.Position, Raft.Transform.Right);
            // Signed angle on the ground plane from the raft's heading, its Right axis, to the
            // goal. Heading (1, 0, 0) with the goal at (0, 0, 5) gives atan2(-5, 0), that is -90,
            // and so Key.A; a positive angle gives Key.D. Within 8 degrees the course is kept.
            var turn = float.RadiansToDegrees(
                MathF.Atan2(heading.Z * way.X - heading.X * way.Z, heading.X * way.X + heading.Z * way.Z)
            );
            // An obstacle goes before the course, because the raft cannot move on until it has
            // turned aside.
            if (Raft.IsObstacleStop)
                Helm().Hold(Key.D, 1.5).Wait(2);
            else if (MathF.Abs(turn) > 8)
                Helm().Hold(turn > 0 ? Key.D : Key.A, 0.2);
            else if (!Raft.IsFlightEnable)
                Helm().Press(Key.W);
            _game.Wait(0.1);
        }
    }

    /// <summary>A long walk on sand wakes the monster, so the raft is flown most of the way.</summary>
    private void Approach(Vector3 goal)
    {
        const float Walkable = 60,
            Near = 38;
        float DistanceFrom(Vector3 point) => ((goal - point) with { Y = 0 }).Length();
        // Distances ignore height. From 50 away the player walks all the way; from 100 the raft
        // flies until it is within 38 and the rest is left to walking.
        if (DistanceFrom(_game.Body.Position) > Walkable)
            FlyTo(goal, () => DistanceFrom(Raft.Position) < Near);
        Land();
    }

    private Story GoTo(string location)
    {
        Travel(location);
        return this;
    }

    private void Travel(string location)
    {
        // An open map means the player is between places, so the journey is completed even if the
        // location still matches.
        if (Place == location && !IsOnMap)
            return;
        if (!IsOnMap)
            TakeOff();
        // Taking off from the base opens the map by itself.
        if (!Await(() => IsOnMap || _game.CanClick("GlobalMap"), 40))
            throw _game.Failure("the map cannot be opened");
        // Pressed only when the map is still shut, as M might otherwise act on the open map.
        if (!IsOnMap)
            _game.Press(Key.M);
        Await(() => IsOnMap, 10);
        _game.Settle();
        Tap(location).Tap("TravelButton");
        // Jumps ten minutes ahead so that the journey is over before the place is entered.
        _game.Wait(1).Skip(TimeSpan.FromMinutes(10));
        Tap(Survival.GlobalMap.LocationView.EnterUid(location));
        _game.Until(() => Place == location, 30).Settle();
        Pause(2);
        // At the base the player needs the ground at once; elsewhere Gather and Approach call Land
        // when they need it.
        if (location == StoryLocations.Base)
            Land();
    }
}
