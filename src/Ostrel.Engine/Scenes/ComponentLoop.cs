/*
 * Keeps one list of components per callback, for each runtime, and walks the matching list when
 * the step asks for it. Components enter through Add when they are enabled or woken, and leave
 * during Run once they are disabled or resting. The Listed bits on a component mirror its
 * membership, which prevents double entries.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ostrel.Engine.Scenes;

internal enum Callback
{
    Start,
    Fixed,
    Update,
    Late,
}

/// <summary>Calls the enabled components each step; a component is listed only for the callbacks that it overrides.</summary>
internal sealed class ComponentLoop
{
    private static readonly RunLocal<ComponentLoop> Instance = new(() => new ComponentLoop());
    private static readonly ConcurrentDictionary<Type, int> Overrides = [];
    /// <summary>
    /// The order must match Callback, whose values serve as list indexes and bit positions.
    /// </summary>
    private static readonly IReadOnlyList<string> Names = ["OnStart", "OnFixedUpdate", "OnUpdate", "OnLateUpdate"];

    private readonly List<Component>[] _lists =
    [
        [],
        [],
        [],
        [],
    ];

    public static ComponentLoop Current => Instance.Value;

    public void Add(Component component)
    {
        int wanted = Overrides.GetOrAdd(component.GetType(), FindOverrides);
        component.IsStarted |= (wanted & 1) == 0;
        // With OnStart and OnUpdate overridden, the mask is 1 + 4 = 5; once started, only 4 can be
        // listed again.
        wanted &= ~component.Listed & (component.IsStarted ? ~1 : ~0);
        for (int i = 0; i < _lists.Length; i++)
            if ((wanted & 1 << i) != 0)
                _lists[i].Add(component);
        component.Listed |= wanted;
    }

    public void Run(Callback callback)
    {
        // Late arrivals get their start before any other callback reaches them.
        if (callback != Callback.Start)
            Run(Callback.Start);

        var list = _lists[(int)callback];
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            var isStep = callback != Callback.Start;
            if (component.IsActiveAndEnabled && component.IsStarted == isStep && !(isStep && component.IsResting))
            {
                // Set before the call, so a start that throws is not repeated.
                component.IsStarted = true;
                Call(component, callback);
            }
            // Survivors are packed to the front in order, while components added mid-loop join the
            // end and are still visited. The start list always empties.
            if (component.IsActiveAndEnabled && isStep && !component.IsResting)
                list[kept++] = component;
            else
                component.Listed &= ~(1 << (int)callback);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private static void Call(Component component, Callback callback)
    {
        try
        {
            component.Call(callback);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private static int FindOverrides(Type type) =>
        Names
            .Select(
                (name, i) =>
                    type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                    == typeof(Component)
                        ? 0
                        : 1 << i
            )
            .Sum();
}
