namespace Survival.Tests.Core;

public sealed class BootstrapSceneTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    private BootstrapSceneState Started()
    {
        var state = new BootstrapSceneState(new BootstrapSceneDao(_data, "bootstrapScene"));
        state.Initialize();
        return state;
    }

    [Theory]
    [InlineData(null, "Loc_Base")]
    [InlineData("""{ "name": "Loc_Marlow" }""", "Loc_Marlow")]
    [InlineData("{ not a record", "Loc_Base")]
    public void The_scene_to_re_enter_is_the_stored_one_or_else_the_base(string? stored, string scene)
    {
        if (stored is not null)
            _data.SetString("bootstrapScene", stored);

        Assert.Equal(scene, Started().GetSceneName());
    }

    [Fact]
    public void A_new_name_is_stored_at_once_and_the_default_only_then()
    {
        var state = Started();
        Assert.False(_data.Has("bootstrapScene"));

        state.SetSceneName("GlobalMap");

        Assert.Equal("GlobalMap", Started().GetSceneName());
    }
}
