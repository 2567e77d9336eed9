using Orrery.App.Core.Birth;

namespace Orrery.App.Controls.Birth;

/// A page that asks for a chart once the natal chart form accepts a birth.
internal interface IBirthChartPage
{
    void CallAPI(BirthDetails birth);
}
