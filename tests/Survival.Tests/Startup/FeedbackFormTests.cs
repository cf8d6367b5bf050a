namespace Survival.Tests.Startup;

public sealed class FeedbackFormTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly SendMailWindow _view = new();
    private readonly SendMailManager _form;

    public FeedbackFormTests() => _form = new(_view, new RoutineHost(), new OnBack());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_variant_flips_by_its_place_and_the_free_line_follows_what_is_typed()
    {
        _form.OnVariant(1);
        _form.OnVariant(2);
        _form.OnVariant(2);
        _form.OnInputChanged("Sand");

        Assert.Equal(
            [false, true, false, false, true],
            Enumerable.Range(0, SendMailManager.INDEX_OTHER + 1).Select(_view.IsTicked)
        );
        Assert.True(_view.IsTicked("gameplay"));

        _form.OnInputChanged("");
        Assert.False(_view.IsTicked(SendMailWindow.Other));
    }
}
