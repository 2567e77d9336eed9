namespace Orrery.App.Pages.Natal;

/// The birth details of one chart request: local date and time, place in decimal degrees (north and
/// east positive) and the offset from UTC in hours.
public sealed class NatalChartFormData
{
    public int day;
    public int month;
    public int year;
    public int hour;
    public int min;
    public float lat;
    public float lng;
    public float tzone;

    public NatalChartFormData(int day, int month, int year, int hour, int min, float lat, float lng, float tzone)
    {
        this.day = day;
        this.month = month;
        this.year = year;
        this.hour = hour;
        this.min = min;
        this.lat = lat;
        this.lng = lng;
        this.tzone = tzone;
    }

    public NatalChartFormData(NatalChartFormData data)
        : this(data.day, data.month, data.year, data.hour, data.min, data.lat, data.lng, data.tzone) { }

    // Exact float equality on purpose: the same form values give the same floats.
    public bool isEqual(NatalChartFormData? data) =>
        data is not null && day == data.day && month == data.month && year == data.year && hour == data.hour
        && min == data.min && lat == data.lat && lng == data.lng && tzone == data.tzone;
}
