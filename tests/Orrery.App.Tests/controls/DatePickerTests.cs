/*
 * Drives the date picker through a real wheel scene, by clicks, drags and taps followed by stepped
 * frames, and reads the date back from the DatePicker. Its columns start at 1 January 1990, so a
 * drag of n rows in a test counts from there. Several tests follow the day that was chosen through
 * months too short for it, where the date read, the row shown and KeptDay can differ. The last
 * tests build lone columns with Column, to check scaling, ties and a missing year column without
 * the full picker.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Controls;

/// The date picker's columns: rows named by their values, measured and scaled every frame,
/// settling on a row; and the picker's four readings.
public sealed class DatePickerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no test sees a column moved by another.
    /// </summary>
    private readonly WheelScene _scene = new(WheelMode.Picker);
    /// <summary>
    /// It is there as soon as the scene is built; only the columns' measurements need frames to
    /// have run.
    /// </summary>
    private DatePicker Calendar => _scene.Wheel.datePickCalendar!;

    public void Dispose() => _scene.Dispose();

    private void OpenPicker()
    {
        _scene.Host.Step();
        _scene.Host.ClickText("BY BIRTH DATE");
        // The picker reads the columns as they stood when its own step ran: one frame behind.
        _scene.Host.Step(2);
    }

    [Fact]
    public void Before_any_frame_the_picker_reads_the_first_of_January_2020()
    {
        var calendar = new DatePicker();
        Assert.Equal((1, 1, "January", 2020), (calendar.Day, calendar.Month, calendar.FullMonth, calendar.Year));
    }

    [Theory]
    [InlineData("Jan", 1, "January")]
    [InlineData("Feb", 2, "February")]
    [InlineData("Sep", 9, "September")]
    [InlineData("Dec", 12, "December")]
    [InlineData("jan", 0, "January")]
    [InlineData("January", 0, "January")]
    [InlineData("", 0, "January")]
    public void Month_rows_read_by_their_exact_three_letter_names(string row, int month, string fullMonth)
    {
        // With no columns attached, the text set here is what gets read. The match is
        // case-sensitive, and a miss splits the two readings: Month gives 0 while FullMonth falls
        // back to January.
        var calendar = new DatePicker { month = row };
        Assert.Equal((month, fullMonth), (calendar.Month, calendar.FullMonth));
    }

    [Fact]
    public void The_columns_open_on_day_1_January_1990_and_the_years_run_from_1900_to_this_year()
    {
        OpenPicker();
        Assert.Equal((1, 1, 1990), (Calendar.Day, Calendar.Month, Calendar.Year));
        var years = Calendar.yearsVert!.elements;
        Assert.Equal("1900", years[0].Name);
        Assert.Equal(DateTime.UtcNow.Year.ToString(), years[^1].Name);
        // Both end years have a row, hence the + 1.
        Assert.Equal(DateTime.UtcNow.Year - 1900 + 1, years.Length);
        Assert.Equal(31, Calendar.days31Vert!.elementLength);
        Assert.Equal(12, Calendar.monthVert!.distance.Length);
    }

    [Fact]
    public void The_thirty_first_of_February_is_read_and_shown_as_the_last_day_of_February()
    {
        OpenPicker();
        // The second argument is a number of rows, positive towards later values: 1 + 30 is the
        // 31st, January + 1 is February, and 1990 - 5 is 1985.
        _scene.DragColumn("Days", 30);
        _scene.DragColumn("Months", 1);
        _scene.DragColumn("Years", -5);
        Assert.Equal((28, 2, 1985), (Calendar.Day, Calendar.Month, Calendar.Year));
        // The reading is cut to 28 at once, but the column needs time to glide back to that row
        // before GetResults agrees.
        _scene.Host.StepSeconds(1);
        Assert.Equal("28", Calendar.days31Vert!.GetResults());
        // The day chosen was the 31st: a leap year's February shows as much of it as it has.
        _scene.DragColumn("Years", -1);
        Assert.Equal((29, 2, 1984), (Calendar.Day, Calendar.Month, Calendar.Year));
    }

    /// <summary>
    /// The century years carry the leap rule: 2000 divides by 400 and has a 29th, 1900 does not and
    /// ends on the 28th.
    /// </summary>
    [Theory]
    [InlineData(31, 4, 2023, 30)]
    [InlineData(29, 2, 2024, 29)]
    [InlineData(29, 2, 2023, 28)]
    [InlineData(30, 2, 2000, 29)]
    [InlineData(31, 2, 1900, 28)]
    [InlineData(31, 12, 2023, 31)]
    public void A_picked_day_never_passes_the_end_of_its_month(int day, int month, int year, int read)
    {
        // Without columns nothing overrides the three texts set next, so the reading rests on them
        // alone and needs no frame.
        Calendar.days31Vert = Calendar.monthVert = Calendar.yearsVert = null;
        (Calendar.day, Calendar.month, Calendar.year) = (day.ToString(), DatePicker.MonthNames[month - 1], year.ToString());
        Assert.Equal(read, Calendar.Day);
    }

    [Fact]
    public void A_flung_column_glides_and_comes_to_rest_with_a_row_on_the_marker()
    {
        OpenPicker();
        _scene.Host.Drag(WheelScene.PickerPath + "Days", new Vector2(0, 300), frames: 4);
        _scene.Host.StepSeconds(4);
        var column = Calendar.days31Vert!;
        // The smallest distance belongs to the row nearest the marker; close to zero means that
        // the column did not stop between two rows.
        Assert.InRange(column.distance.Min(), 0f, 0.5f);
        Assert.True(Calendar.Day > 4, $"the fling carried the column past the drag, to day {Calendar.Day}");
        Assert.Equal(column.GetResults(), Calendar.day);
    }

    [Fact]
    public void A_tap_on_a_visible_row_glides_it_onto_the_marker_and_a_drag_after_it_still_moves_the_column()
    {
        OpenPicker();
        // Both positions are taken before either tap, while the columns are still at rest.
        var feb = _scene.Host.Get(WheelScene.PickerPath + "Months/Content/Feb").Transform.WorldCenter;
        var year = _scene.Host.Get(WheelScene.PickerPath + "Years/Content/1988").Transform.WorldCenter;
        // The tap lands 30 units off the row's centre, so the row is chosen by being hit anywhere
        // on it, not by its exact middle.
        _scene.Host.ClickAt(feb + new Vector2(0, 30));
        // A tap only starts the glide: the month still reads January until February comes nearest
        // to the marker.
        Assert.Equal(1, Calendar.Month);
        Assert.False(Calendar.monthVert!.IsSettled);
        // The year is tapped while the months are still moving, so neither glide may cancel the
        // other.
        _scene.Host.Backend.Tap(year);
        _scene.Host.StepSeconds(2);
        Assert.Equal((1, 2, 1988), (Calendar.Day, Calendar.Month, Calendar.Year));
        Assert.InRange(Calendar.monthVert.distance.Min(), 0f, 0.01f);
        Assert.InRange(Calendar.yearsVert!.distance.Min(), 0f, 0.01f);
        Assert.True(Calendar.yearsVert.IsSettled);

        // A finished glide must not hold the column: 1988 + 3 gives 1991 and February + 2 gives
        // April.
        _scene.DragColumn("Years", 3);
        _scene.DragColumn("Months", 2);
        Assert.Equal((1, 4, 1991), (Calendar.Day, Calendar.Month, Calendar.Year));
    }

    [Fact]
    public void Days_the_shown_month_lacks_are_dimmed_and_a_tap_on_one_chooses_nothing()
    {
        OpenPicker();
        _scene.DragColumn("Months", 1);
        _scene.DragColumn("Days", 27);
        Assert.Equal("28", Calendar.days31Vert!.GetResults());
        var rows = Calendar.days31Vert.elements;
        Assert.Equal(28, Calendar.days31Vert.EnabledRows);
        // February 1990 has 28 days, so the rows from index 28 on are the 29th, 30th and 31st.
        // Their alpha is compared with that of the first row, which stays enabled, and not with a
        // fixed number.
        Assert.All(rows[28..], r => Assert.Equal(AppStyleAlpha(rows[0]) * DateColumn.DimmedAlpha, AppStyleAlpha(r), 4));

        _scene.Host.ClickAt(_scene.Host.Get(WheelScene.PickerPath + "Days/Content/30").Transform.WorldCenter);
        _scene.Host.StepSeconds(2);

        Assert.Equal("28", Calendar.days31Vert.GetResults());
        Assert.Equal((28, 2, 1990), (Calendar.Day, Calendar.Month, Calendar.Year));
        // March has 31 days, so the dimming must be lifted again from the last three rows.
        _scene.DragColumn("Months", 1);
        Assert.All(rows, r => Assert.Equal(AppStyleAlpha(rows[0]), AppStyleAlpha(r), 4));
    }

    [Fact]
    public void The_chosen_day_comes_back_when_the_month_has_it_again()
    {
        OpenPicker();
        _scene.DragColumn("Days", 30);
        Assert.Equal((31, 1), (Calendar.Day, Calendar.Month));
        _scene.DragColumn("Months", 1);
        Assert.Equal((28, 2), (Calendar.Day, Calendar.Month));
        Assert.Equal("28", Calendar.days31Vert!.GetResults());
        _scene.DragColumn("Months", 1);
        Assert.Equal((31, 3), (Calendar.Day, Calendar.Month));
        Assert.Equal("31", Calendar.days31Vert.GetResults());
        // KeptDay holds the day the user chose, apart from the day read. February cut the reading
        // to 28 but left 31 here, which is why March shows the 31st again.
        Assert.Equal(31, Calendar.KeptDay);
    }

    [Fact]
    public void A_day_dragged_into_the_dimmed_days_rests_on_the_last_day_and_is_kept_as_that()
    {
        OpenPicker();
        _scene.DragColumn("Months", 1);
        // From day 1 this aims at the 30th, past February's end. Here the user moved the day
        // column, so the 28th it falls back to replaces the kept day, and January then stays on
        // 28. In the test above only the month moved, and the 31st survived.
        _scene.DragColumn("Days", 29);
        _scene.Host.StepSeconds(2);
        Assert.Equal(("28", 28), (Calendar.days31Vert!.GetResults(), Calendar.KeptDay));
        _scene.DragColumn("Months", -1);
        Assert.Equal((28, 1), (Calendar.Day, Calendar.Month));
    }

    [Fact]
    public void The_twenty_ninth_of_February_follows_the_leap_years()
    {
        OpenPicker();
        _scene.DragColumn("Years", 6);
        _scene.DragColumn("Months", 1);
        _scene.DragColumn("Days", 28);
        Assert.Equal((29, 2, 1996), (Calendar.Day, Calendar.Month, Calendar.Year));
        // 1997 shows the 28th, yet the 29th remains the kept day and returns in 2000, three years
        // on.
        _scene.DragColumn("Years", 1);
        Assert.Equal((28, 2, 1997), (Calendar.Day, Calendar.Month, Calendar.Year));
        _scene.DragColumn("Years", 3);
        Assert.Equal((29, 2, 2000), (Calendar.Day, Calendar.Month, Calendar.Year));
    }

    /// <summary>
    /// The row node itself must carry the Label; dimming is judged by the alpha of its text colour.
    /// </summary>
    private static float AppStyleAlpha(Node row) => row.GetComponent<Label>()!.Color.A;

    [Fact]
    public void Every_row_gets_a_nearly_invisible_hit_area_so_a_drag_anywhere_on_it_moves_the_column()
    {
        OpenPicker();
        foreach (var row in Calendar.monthVert!.elements)
        {
            var hit = row.Find(DateColumn.HitAreaName)!;
            // The position is relative to the row, so zero keeps the hit area on the row wherever
            // the column has moved.
            Assert.Equal((Vector2.Zero, new Vector2(294, 180)), (hit.Position, hit.Size));
            Assert.Equal(0.01f, hit.GetComponent<Image>()!.Color.A);
        }
        Assert.True(_scene.Host.CanClick(WheelScene.PickerPath + "Months/Content/Jan/HitArea"));
    }

    [Fact]
    public void A_column_left_as_it_comes_gives_its_rows_black_hit_areas_at_alpha_0_01()
    {
        // No hit colour is set on this column, so the one checked below is the component's
        // default.
        var column = Column(out var rows, (0f, "only"));
        _scene.Host.Step();
        Assert.Equal(new Color(0, 0, 0, 0.01f), rows[0].Find(DateColumn.HitAreaName)!.GetComponent<Image>()!.Color);
        Assert.Equal("only", column.GetResults());
    }

    /// <summary>
    /// The expected values fit 1 / (1 + 0.0075 × distance) with a floor of 0.3: 100 gives 1 / 1.75
    /// and 200 gives 0.4, while 400 would give 0.25 and is held at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(200f, 0.4f)]
    [InlineData(400f, 0.3f)]
    [InlineData(100f, 1f / 1.75f)]
    public void Rows_shrink_with_their_distance_from_the_marker(float distance, float scale) =>
        Assert.Equal(scale, DateColumn.ScaleAt(distance), 5);

    [Fact]
    public void Each_frame_rows_are_scaled_by_distance_and_an_exact_tie_goes_to_the_later_row()
    {
        // The first two rows are both 50 from the marker, on opposite sides, so only their order
        // in the array can decide between them.
        var column = Column(out var rows, (-50f, "first"), (50f, "second"), (200f, "far"), (-400f, "farther"));
        _scene.Host.Step();
        Assert.Equal("second", column.GetResults());
        // distReposition is signed, marker minus row, so a row at -50 has 50; it is negated here
        // to compare with the layout.
        Assert.Equal([-50f, 50f, 200f, -400f], column.distReposition.Select(d => -d));
        Assert.Equal(0.4f, rows[2].Transform.Scale.X, 5);
        Assert.Equal(0.3f, rows[3].Transform.Scale.X, 5);
        Assert.Equal(new Vector2(1 / 1.375f, 1 / 1.375f), rows[0].Transform.Scale);
    }

    [Fact]
    public void Without_a_year_column_the_year_stays_2020()
    {
        var days = Column(out _, (0f, "17"));
        var months = Column(out _, (0f, "Mar"));
        var node = _scene.App.Scene.Children.Add(new Node("Picker"));
        var calendar = node.AddComponent(new DatePicker { days31Vert = days, monthVert = months });
        // The days and the month come from their columns, while the year has none and keeps its
        // starting value. The extra frames let the columns measure before the picker reads them.
        _scene.Host.Step(3);
        Assert.Equal((17, 3, 2020), (calendar.Day, calendar.Month, calendar.Year));
    }

    /// <summary>
    /// Builds a lone column in the scene with its marker at the origin, so a row's Y is its offset
    /// from the marker. Rows keep the order of the arguments, which matters for ties. The component
    /// is given its rows and marker before it is attached.
    /// </summary>
    private DateColumn Column(out Node[] rows, params (float Y, string Name)[] layout)
    {
        var column = _scene.App.Scene.Children.Add(new Node("Column"));
        var marker = column.Children.Add(new Node("Center"));
        rows = layout.Select(r => column.Children.Add(new Node(r.Name) { Position = new Vector2(0, r.Y) })).ToArray();
        return column.AddComponent(new DateColumn { elements = rows, center = marker });
    }
}
