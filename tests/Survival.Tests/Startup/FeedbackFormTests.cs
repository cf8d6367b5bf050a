/*
 * Checks the feedback form through its manager and its window without sending anything. The tests
 * tick variants and type text, then read the check marks of the window or the fields returned by
 * Form. The manager keeps the choices and the window shows them, so several tests compare the two.
 * The name of the device is tested apart, on a folder with made-up files.
 */
namespace Survival.Tests.Startup;

public sealed class FeedbackFormTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly SendMailWindow _view = new();
    private readonly SendMailManager _form;

    public FeedbackFormTests() => _form = new(_view, new RoutineHost(), new OnBack());

    public void Dispose() => _run.Dispose();

    // A variant is ticked while its check mark shows.
    private bool IsTicked(int index) => _view.Descendants().OfType<UICheckButton>().ElementAt(index).Icon.Visible;

    [Fact]
    public void A_variant_flips_by_its_place_and_the_free_line_follows_what_is_typed()
    {
        // Variant 1 is flipped once and stays on; variant 2 is flipped twice and is off again. The
        // text ticks the last place, INDEX_OTHER, which is 4 here, as the five expected values
        // show.
        _form.OnVariant(1);
        _form.OnVariant(2);
        _form.OnVariant(2);
        _form.OnInputChanged("Sand");

        Assert.Equal(
            [false, true, false, false, true],
            Enumerable.Range(0, SendMailManager.INDEX_OTHER + 1).Select(IsTicked)
        );
        Assert.True(IsTicked(1));

        _form.OnInputChanged("");
        Assert.False(IsTicked(SendMailManager.INDEX_OTHER));
    }

    [Fact]
    public void The_choices_are_kept_by_the_form_and_shown_again_when_it_listens()
    {
        _form.Listen();
        _form.OnVariant(1);
        _form.OnInputChanged("Sand");
        // Clears the marks in the window only, behind the manager's back. The second Listen can
        // bring them back only from what the manager has kept.
        foreach (var index in Enumerable.Range(0, SendMailManager.INDEX_OTHER + 1))
            _view.SetVariant(index, false);

        _form.Listen();

        Assert.Equal(
            [false, true, false, false, true],
            Enumerable.Range(0, SendMailManager.INDEX_OTHER + 1).Select(IsTicked)
        );
        Assert.Equal(("1", "Sand"), (_form.Form()["gameplay"], _form.Form()[SendMailWindow.Other]));
    }

    /// <summary>
    /// In the second case the free line is ticked but empty, so no "other" appears. In the third
    /// only 0 and 3 are flipped by hand; the typed text ticks the free line itself, and flipping 4
    /// too would untick it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "", "graphics=0 gameplay=0 errors=0 interface=0")]
    [InlineData(new[] { 4 }, "", "graphics=0 gameplay=0 errors=0 interface=0")]
    [InlineData(
        new[] { 0, 3 },
        "Sand in the gears",
        "graphics=1 gameplay=0 errors=0 interface=1 other=Sand in the gears"
    )]
    public void The_form_holds_the_four_flags_the_free_line_only_when_ticked_and_written_and_the_device(
        int[] ticked,
        string typed,
        string expected
    )
    {
        // Listen comes first, so that setting the text of the input reaches the manager.
        _form.Listen();
        _view.Descendants().OfType<TextInput>().Single().Text = typed;
        foreach (var index in ticked)
            _form.OnVariant(index);

        var form = _form.Form();

        // The last four fields describe the device and differ between machines, so their values
        // are left out and just their keys are checked, in order.
        Assert.Equal(
            expected,
            string.Join(' ', form.Take(form.Count - 4).Select(field => $"{field.Key}={field.Value}"))
        );
        Assert.Equal(["platform", "app_version", "device_manufacturer", "device_model"], form.Keys.TakeLast(4));
    }

    [Fact]
    public void The_device_is_named_by_its_maker_and_model_or_else_by_the_system_and_its_architecture()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Asked while the folder is still empty, to get the fallback to the system and its
            // architecture.
            var bare = SendMailManager.DeviceOf(folder);
            // The files end with a line break, which the expected names lack, so the reader has to
            // trim it.
            File.WriteAllText(Path.Combine(folder, "sys_vendor"), "Pinewood Works\n");
            File.WriteAllText(Path.Combine(folder, "product_name"), "Trailbook 14\n");

            Assert.Equal(
                (
                    System.Runtime.InteropServices.RuntimeInformation.OSDescription,
                    $"{System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}"
                ),
                bare
            );
            Assert.Equal(("Pinewood Works", "Trailbook 14"), SendMailManager.DeviceOf(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
