using Ostrel.Engine.Scenes;

namespace Survival.Tests.Interaction;

public sealed class DotListenMarkerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, 0.135f, 1)]
    [InlineData(10, 0.4963f, 0.9481f)]
    [InlineData(71, 2.7f, 0.4842f)]
    public void A_scaling_dot_grows_with_distance_and_fades_as_it_grows(float distance, float scale, float alpha)
    {
        var dot = new DotListenMarker();
        Scene.Active.Add(new SceneObject("Beacon") { dot });
        dot.Transform.LocalScale = new(0.2f);
        dot.SetScaling(true);

        dot.Scale(distance * distance);

        Assert.Equal(scale, dot.Transform.LocalScale.X, 0.001f);
        Assert.Equal(alpha, dot.Alpha, 0.001f);
    }

    [Fact]
    public void A_dot_that_does_not_scale_keeps_its_size()
    {
        var dot = new DotListenMarker();
        Scene.Active.Add(new SceneObject("Beacon") { dot });

        dot.Scale(400);

        Assert.Equal((1f, 1f), (dot.Transform.LocalScale.X, dot.Alpha));
    }
}
