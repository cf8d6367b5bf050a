/*
 * Checks how windows bound in the injector are created: late, once, and under the right canvas.
 * The constructor registers an interface canvas and a control canvas, the tests bind templates to
 * one or the other, and Resolve triggers the making.
 */
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class WindowBindingTests
{
    private readonly Injector _context = new();
    private readonly UIHudInterface _interface = new();
    private readonly UIHudController _controls = new();

    public WindowBindingTests()
    {
        // The two canvases get different layers, so a window's layer tells which canvas it took it
        // from.
        _interface.SceneObject.Layer = 5;
        _controls.SceneObject.Layer = 7;
        _context.Instance(_interface);
        _context.Instance(_controls);
    }

    [Fact]
    public void A_window_is_made_switched_off_under_its_canvas_on_the_first_request_only()
    {
        // Counts runs of the template: still 0 after binding, and 1 after two requests.
        int made = 0;
        _context.BindInterfaceWindow(new Template<Widget>("W", () => Made(ref made)));
        _context.BindControllWindow(new Template<Panel>("P", () => new Panel()));
        Assert.Equal(0, made);

        var window = _context.Resolve<Widget>();
        var panel = _context.Resolve<Panel>();

        Assert.Same(window, _context.Resolve<Widget>());
        Assert.Equal(1, made);
        Assert.Equal((false, 5), (window.SceneObject.ActiveSelf, window.SceneObject.Layer));
        Assert.Same(_interface.Transform, window.Transform.Parent);
        Assert.Equal((false, 7), (panel.SceneObject.ActiveSelf, panel.SceneObject.Layer));
        // Control windows hang under the first child of their canvas, not under the canvas itself
        // as interface windows do.
        Assert.Same(_controls.Transform.GetChild(0), panel.Transform.Parent);
    }

    [Fact]
    public void A_template_kept_as_made_gives_a_window_in_the_state_it_was_made()
    {
        _context.BindControllWindowAsMade(new Template<Panel>("P", () => new Panel()));

        Assert.True(_context.Resolve<Panel>().SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_type_out_of_range_is_refused_by_name()
    {
        // The cast makes a value outside the enum, and the error has to name the parameter.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _context.BindWindow<Widget>("W", (WindowType)2));

        Assert.Equal("type", error.ParamName);
    }

    private static Widget Made(ref int made)
    {
        made++;
        return new Widget();
    }

    private sealed class Panel : Widget;
}
