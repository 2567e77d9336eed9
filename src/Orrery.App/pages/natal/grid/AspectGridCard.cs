using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal.Grid;

/// The aspect grid as the page's second picture, painted from the chart answer's points and aspects.
internal class AspectGridCard : Component
{
    public const int CellPixels = 64;

    public Node? Card;
    public Image? Grid;
    public Label? Message;

    public void Waiting(string text)
    {
        if (Message is not null) Message.Text = text;
        Visibility.Show(Message?.Node);
        if (Grid is not null) (Grid.Picture, Grid.Color) = (null, Color.Clear);
    }

    /// Paints the grid; with fewer than two points there is nothing to paint, and the card says <paramref name="whenEmpty"/>.
    public void Fill(IReadOnlyList<WesternHoroscopePlanetDetails>? planets, IReadOnlyList<WesternHoroscopeAspects>? aspects, string whenEmpty)
    {
        var points = AspectGridArt.Points((planets ?? []).Select(p => p?.Name));
        if (points.Count < 2 || Grid is null)
        {
            Waiting(whenEmpty);
            return;
        }
        Grid.Picture = AspectGridArt.Paint(points, (aspects ?? []).OfType<WesternHoroscopeAspects>().ToList(), CellPixels);
        Grid.Color = Color.White;
        Visibility.Hide(Message?.Node);
    }
}
