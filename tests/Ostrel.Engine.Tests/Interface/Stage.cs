using System.Numerics;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;

namespace Ostrel.Engine.Tests.Interface;

/// <summary>A bare engine with one canvas on a screen of 1280 by 720.</summary>
internal sealed class Stage : IDisposable
{
    private readonly Canvas _canvas;

    public Stage()
    {
        Screen.Resize(1280, 720);
        _canvas = Scene.Active.Add(new Canvas());
    }

    public Runtime Run { get; } = Runtime.Headless();

    public T Show<T>(T widget)
        where T : Widget => widget.Do(_canvas.Add);

    /// <summary>Presses the mouse, moves it in one step and releases it.</summary>
    public void Drag(Vector2 from, Vector2 by)
    {
        Input.PlacePointer(from);
        Input.SetKey(Key.MouseLeft, true);
        Run.Step();
        Input.PlacePointer(from + by);
        Run.Step();
        Input.SetKey(Key.MouseLeft, false);
        Run.Step();
    }

    public void Dispose() => Run.Dispose();
}
