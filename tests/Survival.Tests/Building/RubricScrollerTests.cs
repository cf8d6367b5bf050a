using Survival.Building;
using Survival.Ui;

namespace Survival.Tests.Building;

/// <summary>The sideways rubric list: the glide to a rubric's start and the rubric it reports at its left edge.</summary>
public sealed class RubricScrollerTests : IDisposable
{
    private const float CellWidth = 200;
    private const float Step = CellWidth + Gap.Large;
    private const int Rubrics = 5;
    private const int CellsPerRubric = 3;

    private readonly Runtime _run = Runtime.Headless();
    private readonly ScrollToObject2 _scroller = new(new Table());
    private readonly List<int> _reported = [];
    private readonly List<int> _selected = [];

    public RubricScrollerTests()
    {
        Screen.Resize(1280, 720);
        // Rubric 1's cells stand two to a row in the table, which halves their share of its width.
        for (var rubric = 0; rubric < Rubrics; rubric++)
        for (var cell = 0; cell < CellsPerRubric; cell++)
        {
            var view = new Widget()
                .Sized(CellWidth, 200)
                .Named(rubric == 1 ? $"Pair{rubric}.{cell}" : $"Cell{rubric}.{cell}");
            if (cell == 0)
                view.Add(new Marker());
            _scroller.Add(view);
        }
        Scene.Active.Add(new Canvas()).Add(_scroller.Sized(1000, 300).At(Anchor.Center));
        _scroller.ListenEndDrag(_reported.Add);
        _scroller.ListenSelect(_selected.Add);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    private MyScrollRect View => _scroller.Descendants().OfType<MyScrollRect>().Single();

    private Widget Start(int rubric) =>
        _scroller.Descendants().Single(widget => widget.SceneObject.Name.EndsWith($"{rubric}.0"));

    private void Wait() => _run.Step(Time.StepsPerSecond / 4 + 1);

    [Fact]
    public void A_rubric_glides_to_the_left_edge_in_a_quarter_second_and_the_listener_gets_its_index_less_two()
    {
        _scroller.ScrollTo(2, pause: false);
        _run.Step(Time.StepsPerSecond / 8);
        Assert.InRange(View.Offset, 1, 2 * CellsPerRubric * Step - 1);
        Assert.Empty(_selected);
        Wait();
        Assert.Equal(2 * CellsPerRubric * Step, View.Offset, 0.5f);
        Assert.Equal(View.ScreenRect.X, Start(2).ScreenRect.X, 0.5f);
        Assert.Equal([0], _selected);

        // An index at the count of starts does nothing; a hidden start is not one.
        _scroller.ScrollTo(Rubrics, pause: false);
        Wait();
        Assert.Equal([0], _selected);
        Start(1).Visible = false;
        Assert.Equal(Rubrics * CellsPerRubric - 1, _scroller.ScoreObjects());
        _scroller.ScrollTo(0, pause: false);
        Wait();
        _scroller.ScrollTo(1, pause: false);
        Wait();
        Assert.Equal(View.ScreenRect.X, Start(2).ScreenRect.X, 0.5f);
        Assert.Equal([0, -2, -1], _selected);
    }

    [Fact]
    public void Scrolled_by_hand_it_reports_the_first_rubric_still_reaching_into_the_view_and_the_last_once_that_is_in_view()
    {
        // Rubric 0's start is at 100 from the list's start, so at offset o its centre is o − 400 from the view's
        // middle; each rubric is counted 30 plus its cells after the start, (200 + 24) each, halved for rubric 1.
        (float Offset, int[] Reported)[] cases =
        [
            (0, []),
            (1100, [1]),
            (1110, [1, 2]),
            (1110, [1, 2]),
            (600, [1, 2, 0]),
            (1640, [1, 2, 0, 2]),
            (1660, [1, 2, 0, 2, 4]),
        ];
        foreach (var (offset, reported) in cases)
        {
            View.Offset = offset;
            Wait();
            Assert.Equal(reported, _reported);
        }
    }

    [Fact]
    public void A_list_glided_to_a_rubric_reports_nothing_until_the_player_moves_it()
    {
        // With the list near its end the last rubric is in view and would be reported in place of the chosen one.
        _scroller.ScrollTo(3, pause: false);
        Wait();
        Wait();
        Assert.Empty(_reported);

        View.Offset -= 10;
        Wait();
        Assert.Equal([Rubrics - 1], _reported);
    }

    private sealed class Marker : Widget, IStartRubricMarker
    {
        public Marker() => this.Sized(0, 0).Floating(Anchor.TopLeft);
    }

    private sealed class Table : IRubricCellTable
    {
        public bool IsCell(Widget widget) => widget.SceneObject.Name is ['C' or 'P', ..];

        public int? PlacesPerRow(Widget cell) => cell.SceneObject.Name.StartsWith("Pair") ? 2 : null;
    }
}
