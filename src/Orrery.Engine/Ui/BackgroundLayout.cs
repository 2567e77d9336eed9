namespace Orrery.Engine.Ui;

/// <summary>A text being laid out on a worker thread into a layout of its own, which the label takes once done.</summary>
internal sealed class BackgroundLayout
{
    private BackgroundLayout(LayoutInputs inputs, Task<TextLayout> task)
    {
        Inputs = inputs;
        Task = task;
    }

    public LayoutInputs Inputs { get; }

    public Task<TextLayout> Task { get; }

    public static BackgroundLayout Start(LayoutInputs inputs) => new(inputs, System.Threading.Tasks.Task.Run(() =>
    {
        var layout = new TextLayout();
        inputs.LayOut(layout);
        return layout;
    }));
}
