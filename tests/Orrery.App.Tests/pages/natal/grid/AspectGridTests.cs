using Orrery.App.Pages.Natal;
using Orrery.App.Pages.Natal.Grid;
using Orrery.Engine.Drawing;

namespace Orrery.App.Tests.Pages.Natal.Grid;

/// The aspect grid: a triangle with a cell for every pair of the chart's points, holding the glyph of the
/// aspect between them in its nature's colour, and nothing where there is none.
[Collection(AppGlobalsCollection.Name)]
public sealed class AspectGridTests : IDisposable
{
    private const int Cell = AspectGridCard.CellPixels;
    private readonly NatalPageFixture _f = new();

    public AspectGridTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    // Pixels of the cell whose colour leans to the given channel: red for hard aspects, blue for soft ones.
    private static int Inked(Picture grid, int row, int column, Func<byte, byte, byte, bool> isInk)
    {
        var count = 0;
        for (var y = 1 + row * Cell + 4; y < 1 + (row + 1) * Cell - 4; y++)
            for (var x = 1 + column * Cell + 4; x < 1 + (column + 1) * Cell - 4; x++)
            {
                var i = (y * grid.Width + x) * 4;
                if (isInk(grid.Pixels[i], grid.Pixels[i + 1], grid.Pixels[i + 2])) count++;
            }
        return count;
    }

    [Fact]
    public void Each_pair_of_points_has_its_cell_and_each_aspect_its_glyph_in_its_colour()
    {
        _f.Next();
        Assert.Equal(NatalChartManager.DownloadingData, _f.Page.AspectGrid!.Message!.Text);
        _f.AnswerAll();

        var grid = _f.Page.AspectGrid.Grid!.Picture!;
        Assert.Equal(13 * Cell + 2, grid.Width);     // the twelve points and the Ascendant
        Func<byte, byte, byte, bool> blue = (r, g, b) => b > r + 60;
        Func<byte, byte, byte, bool> red = (r, g, b) => r > b + 60 && r > g + 60;
        // Rows and columns in reading order: Sun 0, Moon 1, Mercury 2, Venus 3, Mars 4.
        Assert.True(Inked(grid, 1, 0, blue) > 20, "Sun trine Moon is drawn in blue");
        Assert.True(Inked(grid, 4, 1, red) > 20, "Moon square Mars is drawn in red");
        Assert.True(Inked(grid, 4, 2, red) > 20, "Mars square Mercury is drawn in red");
        Assert.Equal(0, Inked(grid, 3, 0, (r, g, b) => blue(r, g, b) || red(r, g, b)));
        Assert.False(_f.Page.AspectGrid.Message.Node.IsShownInTree);
    }

    [Fact]
    public void The_grid_lists_only_the_points_the_chart_has_in_reading_order() =>
        Assert.Equal(["Sun", "Moon", "Mercury", "Chiron", "Ascendant"],
            AspectGridArt.Points(["Ascendant", "Mercury", "Sun", "Chiron", "Moon", "Vulcan", null]));
}
