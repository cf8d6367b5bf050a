/*
 * Gives a test class a headless Runtime for each instance and static helpers that place components
 * in the active scene. The helpers build on one another: Floor calls Box, while Box and Ground
 * hand a collider to Put, which gives it an object of its own. They reach the scene through
 * Scene.Active rather than through Run. The two nested listeners turn callbacks into something
 * that a test can compare.
 */
using Ostrel.Engine.Physics;

namespace Ostrel.Engine.Tests.Physics;

/// <summary>A bare engine with a few ways to furnish it.</summary>
public abstract class PhysicsStage : IDisposable
{
    protected Runtime Run { get; } = Runtime.Headless();

    public void Dispose() => Run.Dispose();

    protected static T Put<T>(T component, Vector3 position, params Component[] more)
        where T : Component
    {
        // All the components are attached and the position is set before the scene receives the
        // object, so it never sits there half built or at the origin.
        var target = new SceneObject("Thing") { component };
        Array.ForEach(more, other => target.Add(other));
        target.Transform.Position = position;
        Scene.Active.Add(target);
        return component;
    }

    protected static BoxCollider Box(Vector3 center, Vector3 size) => Put(new BoxCollider { Size = size }, center);

    /// <summary>
    /// Centred at -0.5 with a height of 1, the box has its top at exactly y = 0.
    /// </summary>
    protected static BoxCollider Floor(float side = 100) => Box(new(0, -0.5f, 0), new(side, 1, side));

    /// <summary>Ground from -20 to 20 on both axes.</summary>
    protected static HeightFieldCollider Ground(Func<float, float, float> height)
    {
        // 21 samples spaced 2 apart span 40 units: index 0 stands for -20, index 10 for 0 and
        // index 20 for 20.
        var heights = new float[21, 21];
        for (var x = 0; x <= 20; x++)
        for (var z = 0; z <= 20; z++)
            heights[x, z] = height(2 * x - 20, 2 * z - 20);
        return Put(new HeightFieldCollider(heights, 2) { Corner = new(-20, 0, -20) }, Vector3.Zero);
    }

    protected sealed class Recorder : Component, ITriggerListener, IContactListener
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add("enter");

        public void OnTriggerExit(Collider other) => Events.Add("exit");

        public void OnContactEnter(Contact contact) => Events.Add("touch");

        public void OnContactExit(Contact contact) => Events.Add("part");
    }

    /// <summary>Counts the steps of touches going on, which <see cref="Recorder"/> does not hear.</summary>
    protected sealed class StayCounter : Component, ITriggerListener, IContactListener
    {
        public int Triggers { get; private set; }
        public int Contacts { get; private set; }

        public void OnTriggerStay(Collider other) => Triggers++;

        public void OnContactStay(Contact contact) => Contacts++;
    }
}
