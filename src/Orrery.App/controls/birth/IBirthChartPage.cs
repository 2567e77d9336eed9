namespace Orrery.App.Controls;

/// A page that asks for a chart once the natal chart form accepts a birth.
public interface IBirthChartPage
{
    void CallAPI(int day, int month, int year, int hour, int min, float lat, float lon, float tzone);
}
