namespace Orrery.App.Controls.Birth;

/// A page that asks for a Chinese zodiac profile once the Chinese form accepts a date.
internal interface IChineseZodiacPage
{
    void CallAPI(int day, int month, int year);
}
