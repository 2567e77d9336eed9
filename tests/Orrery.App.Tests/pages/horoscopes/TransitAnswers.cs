/*
 * Holds one fixed JSON answer whose four transits each stand in a different relation to the day it
 * covers, so a reader of it meets each case at once.
 */
namespace Orrery.App.Tests.Pages.Horoscopes;

/// Transit answers as the service writes them, for a day that starts at 2027-01-03 15:00 UTC (midnight in Tokyo).
internal static class TransitAnswers
{
    /// <summary>
    /// The day runs from 3 January 15:00 to 4 January 15:00 UTC. Mercury is in orb at the start but
    /// was exact the day before, so it is separating. Saturn is in orb and applying, exact only on
    /// 14 January. The Moon enters at 09:00 and leaves at 13:10 on the 4th, wholly inside the day.
    /// The Sun enters on the 5th at 02:00, eleven hours after the day ends.
    /// </summary>
    public const string Today = """
        {"status":true,"from":"2027-01-03T15:00:00Z","to":"2027-01-04T15:00:00Z","moon_to":"2027-01-04T15:00:00Z","time_known":true,
         "orbs":[{"planet":"Sun","orb":2},{"planet":"Moon","orb":1},{"planet":"Saturn","orb":1}],
         "transits":[
          {"transiting_planet":"Mercury","natal_point":"Neptune","natal_house":3,"type":"Conjunction","angle":0,"orb":2,
           "enters":"2027-01-01T15:36:25Z","exact":[{"at":"2027-01-02T21:24:25Z","is_retro":false}],"leaves":"2027-01-05T03:04:28Z",
           "in_orb_at_start":true,"orb_at_start":1.2,"at_start":"separating","meaning":"Mercury meets your natal Neptune in your third house."},
          {"transiting_planet":"Saturn","natal_point":"Sun","natal_house":10,"type":"Square","angle":90,"orb":1,
           "enters":"2026-12-10T00:00:00Z","exact":[{"at":"2027-01-14T03:00:00Z","is_retro":false}],"leaves":"2027-02-02T06:00:00Z",
           "in_orb_at_start":true,"orb_at_start":0.3,"at_start":"applying","meaning":"Saturn squares your natal Sun in your tenth house."},
          {"transiting_planet":"Moon","natal_point":"Ascendant","natal_house":1,"type":"Trine","angle":120,"orb":1,
           "enters":"2027-01-04T09:00:00Z","exact":[{"at":"2027-01-04T11:05:00Z","is_retro":false}],"leaves":"2027-01-04T13:10:00Z",
           "in_orb_at_start":false,"orb_at_start":6.1,"at_start":"applying","meaning":"The Moon trines your Ascendant in your first house."},
          {"transiting_planet":"Sun","natal_point":"Mars","natal_house":6,"type":"Sextile","angle":60,"orb":2,
           "enters":"2027-01-05T02:00:00Z","exact":[{"at":"2027-01-07T02:00:00Z","is_retro":false}],"leaves":"2027-01-09T02:00:00Z",
           "in_orb_at_start":false,"orb_at_start":3.1,"at_start":"applying","meaning":"The Sun forms a sextile to your natal Mars in your sixth house."}
         ]}
        """;
}
