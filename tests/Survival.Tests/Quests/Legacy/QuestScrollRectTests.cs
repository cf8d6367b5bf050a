/*
 * Lays out five lines in a view that is too short for them and checks how the list scrolls and
 * finds its lines. The constructor runs one step after adding the list to a canvas, so that sizes
 * and positions exist before a test asks for them.
 */
namespace Survival.Tests.Quests;

/// <summary>The older quest list's scroll view: its lines and the centring on one of them.</summary>
public sealed class QuestScrollRectTests : IDisposable
{
    private const float LineHeight = 200;

    private readonly Runtime _run = Runtime.Headless();
    private readonly Column _lines = new(0);
    private readonly QuestScrollRect _list;

    public QuestScrollRectTests()
    {
        Screen.Resize(1280, 720);
        // Five lines of 200 make 1000 units of content in a view 400 high, which leaves 600 to
        // scroll.
        _lines.Add(Enumerable.Range(0, 5).Select(i => new Widget().Tall(LineHeight).Named($"Line{i}")));
        _list = new QuestScrollRect(_lines).Sized(300, 400);
        Scene.Active.Add(new Canvas()).Add(_list.At(Anchor.Center));
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Centring_on_a_line_three_hundred_below_the_middle_moves_half_of_the_way_down_and_stops_at_the_end()
    {
        var ended = 0;
        _list.OnEnd = () => ended++;
        _list.ScrollTo();

        // The third line's centre lies at 500 and the view's middle at 200, so the list moves 300
        // of its 600 units: position 0.5, where 1 is the top. The last line would need 700, so the
        // move stops at 0.
        _list.CenterOnItem(_lines.Children[2]);
        Assert.Equal(0.5f, _list.VerticalNormalizedPosition, 0.01f);

        _list.CenterOnItem(_lines.Children[4]);
        Assert.Equal(0, _list.VerticalNormalizedPosition, 0.01f);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void Only_shown_lines_count_and_an_index_past_them_finds_none()
    {
        // With Line1 hidden, index 1 means Line2 and the valid indexes end at 3, so both 4 and -1
        // give null.
        _lines.Children[1].Visible = false;

        Assert.Equal(4, _list.GetActiveChilds().Count);
        Assert.Same(_lines.Children[2], _list.GetObject(1));
        Assert.Null(_list.GetObject(4));
        Assert.Null(_list.GetObject(-1));
    }
}
