using System.Web;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.App.Tests.Controls.Birth;
using Orrery.Engine.Input;
using static Orrery.App.Tests.Controls.Birth.BirthFormScene;

namespace Orrery.App.Tests.Controls.Places;

/// Place suggestions as the user types, choosing one, and the coordinates and zone it brings.
public sealed class PlaceLookupTests : IDisposable
{
    private readonly BirthFormScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static Dictionary<string, string?> Query(string url)
    {
        var query = HttpUtility.ParseQueryString(new Uri(url).Query);
        return query.AllKeys.ToDictionary(k => k!, k => query[k]);
    }

    [Fact]
    public void Two_characters_send_nothing_and_the_third_sends_one_request_for_the_three()
    {
        _scene.TypeInto(PlaceInput, "Pa");
        Assert.Empty(_scene.Http.Requests);
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        Assert.Equal((0f, 0f), (_scene.Entry.PlaceLocationData.Lat, _scene.Entry.PlaceLocationData.Lng));
        _scene.Host.Type("r");
        var sent = Assert.Single(_scene.Http.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.Empty(sent.Body);
        Assert.DoesNotContain(sent.Headers.Keys, h => h.Equals("Authorization", StringComparison.OrdinalIgnoreCase));
        Assert.StartsWith("https://maps.test" + MapsClient.AutocompletePath + "?", sent.Url);
        Assert.Equal(new Dictionary<string, string?> { ["key"] = "AIzaTestKey0123456789012345678901234567", ["input"] = "Par" },
            Query(sent.Url));
    }

    [Fact]
    public void A_text_with_spaces_ampersands_and_hashes_reaches_the_service_as_one_input_value()
    {
        _scene.Host.Click(PlaceInput);
        _scene.Host.Paste("St. John's & Co #1");
        var sent = Assert.Single(_scene.Http.Requests);
        Assert.Equal(["key", "input"], Query(sent.Url).Keys);
        Assert.Equal("St. John's & Co #1", Query(sent.Url)["input"]);
        Assert.DoesNotContain("#", sent.Url);
    }

    [Fact]
    public void Retyping_the_last_search_sends_nothing_and_the_list_stays_hidden()
    {
        _scene.TypeInto(PlaceInput, "Par");
        _scene.AnswerSuggestions(_scene.Http.Pending.Single(), "Paris, Île-de-France, France");
        Assert.True(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        _scene.Host.PressKey(Key.Backspace);
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/CloseButton"));
        _scene.Host.Type("r");
        Assert.Single(_scene.Http.Requests);
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
    }

    [Fact]
    public void Choosing_a_row_fills_the_field_stores_the_place_asks_for_its_zone_and_empties_the_list()
    {
        _scene.TypeInto(PlaceInput, "Paris");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Paris, Île-de-France, France", "Paris, Texas, United States");
        Assert.Equal(["Paris, Île-de-France, France", "Paris, Texas, United States"], _scene.RowTexts());
        Assert.True(_scene.Host.IsShown(Form + "PlaceList/CloseButton"));
        _scene.Host.ClickText("Paris, Texas, United States");
        var details = _scene.Held(MapsClient.DetailsPath);
        Assert.Equal("id-1", Query(details.Url)["place_id"]);
        _scene.Http.Answer(details, "{\"result\":{\"geometry\":{\"location\":{\"lat\":33.66094,\"lng\":-95.55551}}}}");
        _scene.App.Deliver();

        Assert.Equal("Paris, Texas, United States", _scene.Lookup.inputPlaceOfBirth!.Text);
        Assert.Equal(3, _scene.Requests(MapsClient.AutocompletePath).Count);
        Assert.Empty(_scene.RowTexts());
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/CloseButton"));
        Assert.Equal((33.66094f, -95.55551f), (_scene.Entry.PlaceLocationData.Lat, _scene.Entry.PlaceLocationData.Lng));
        var zone = Query(_scene.Held(MapsClient.TimeZonePath).Url);
        Assert.Equal("33.66094,-95.55551", zone["location"]);
        // The scene's clock, not the machine's: a time between its start and its present.
        Assert.InRange(long.Parse(zone["timestamp"]!), BirthFormScene.ClockStart,
            new DateTimeOffset(_scene.Host.Clock.UtcNow).ToUnixTimeSeconds());

        _scene.Http.Answer(_scene.Held(MapsClient.TimeZonePath), "{\"timeZoneId\":\"America/Chicago\",\"status\":\"OK\"}");
        _scene.App.Deliver();
        Assert.Equal("America/Chicago", _scene.Entry.TimeZoneId);
        Assert.Equal("America/Chicago · UTC-06:00 at birth", _scene.Host.ReadLabel(Form + "ZoneLine"));
    }

    [Theory]                                  // latitude and longitude of the place, the location text asked for its zone
    [InlineData(0.00001f, -0.0000042f, "0.00001,-0.0000042")]
    [InlineData(51.47783f, -0.0014f, "51.47783,-0.0014")]
    [InlineData(0f, 0f, "0,0")]
    public void The_zone_is_asked_for_in_plain_decimals_however_close_to_zero(float lat, float lng, string location)
    {
        _scene.ChoosePlace("Null Island", "Null Island", lat, lng, zoneId: null);
        Assert.Equal(location, Query(_scene.Held(MapsClient.TimeZonePath).Url)["location"]);
    }

    [Fact]
    public void A_zone_only_the_system_knows_is_taken()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orrery-zones-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Antipodes"));
        try
        {
            File.Copy("/usr/share/zoneinfo/Australia/Sydney", Path.Combine(folder, "Antipodes", "Harbour"));
            _scene.App.Services = _scene.App.Services with { BirthOffsets = new OffsetAtBirth([folder]) };
            _scene.ChoosePlace("Harbour", "Harbour, Antipodes", -33.86f, 151.21f, "Antipodes/Harbour");
            Assert.Equal("Antipodes/Harbour", _scene.Entry.TimeZoneId);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Late_suggestions_for_a_replaced_text_are_dropped()
    {
        _scene.TypeInto(PlaceInput, "Lon");
        _scene.Host.Type("d");
        var (first, second) = (_scene.Http.Pending[0], _scene.Http.Pending[1]);
        _scene.AnswerSuggestions(second, "London, England, United Kingdom");
        _scene.AnswerSuggestions(first, "Lonavala, Maharashtra, India", "Long Beach, California, United States");
        Assert.Equal(["London, England, United Kingdom"], _scene.RowTexts());
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Loader"));

        _scene.Host.PressKey(Key.Backspace);
        _scene.Host.PressKey(Key.Backspace);
        _scene.TypeInto(PlaceInput, "ndo");
        var stale = _scene.Held(MapsClient.AutocompletePath);
        _scene.Host.PressKey(Key.Backspace);
        _scene.Host.PressKey(Key.Backspace);
        _scene.AnswerSuggestions(stale, "London, Ontario, Canada");
        Assert.Empty(_scene.RowTexts());
    }

    [Fact]
    public void Up_Down_and_Enter_choose_a_suggestion_and_Escape_closes_the_list_keeping_the_keyboard()
    {
        _scene.TypeInto(PlaceInput, "San");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "San Francisco, California, United States",
            "San Diego, California, United States", "Santiago, Santiago Metropolitan, Chile");
        _scene.Host.PressKey(Key.Down);
        _scene.Host.PressKey(Key.Down);
        _scene.Host.PressKey(Key.Down);
        _scene.Host.PressKey(Key.Up);
        _scene.Host.PressKey(Key.Enter);
        Assert.Equal("id-1", Query(_scene.Held(MapsClient.DetailsPath).Url)["place_id"]);

        _scene.Host.PressKey(Key.Escape);
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        Assert.True(_scene.Lookup.inputPlaceOfBirth!.IsFocused);
        _scene.Host.Type("t");
        Assert.Equal("Sant", _scene.Lookup.inputPlaceOfBirth.Text);
        Assert.Single(_scene.Requests(MapsClient.DetailsPath));
    }

    [Fact]
    public void Escape_taken_by_the_place_field_does_not_also_press_the_back_button()
    {
        var backPresses = 0;
        _scene.App.Navigation.LendBackButton(() => backPresses++);
        _scene.TypeInto(PlaceInput, "Rom");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Rome, Lazio, Italy");
        _scene.Host.PressKey(Key.Escape);
        Assert.False(_scene.Lookup.IsListOpen);
        _scene.Host.PressKey(Key.Escape);
        Assert.False(_scene.Lookup.inputPlaceOfBirth!.IsFocused);
        Assert.Equal(0, backPresses);
        _scene.Host.PressKey(Key.Escape);
        Assert.Equal(1, backPresses);
    }

    [Fact]
    public void A_details_answer_without_a_location_fills_the_field_but_chooses_nothing_and_keeps_the_list()
    {
        _scene.TypeInto(PlaceInput, "Atlantis");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Atlantis, Florida, United States");
        _scene.Host.Click(Rows + "/PlaceRow");
        _scene.Http.Answer(_scene.Held(MapsClient.DetailsPath), "{\"status\":\"NOT_FOUND\"}");
        _scene.App.Deliver();
        Assert.Equal("Atlantis, Florida, United States", _scene.Lookup.inputPlaceOfBirth!.Text);
        Assert.False(_scene.Entry.IsPlaceChosen);
        Assert.Equal(["Atlantis, Florida, United States"], _scene.RowTexts());
        Assert.Empty(_scene.Requests(MapsClient.TimeZonePath));
    }

    [Fact]
    public void An_answer_without_predictions_and_a_failed_search_leave_the_list_cleared_and_stop_the_spinner()
    {
        _scene.TypeInto(PlaceInput, "Xyz");
        Assert.True(_scene.Host.IsShown(Form + "PlaceList/Loader"));
        _scene.Http.Answer(_scene.Http.Pending.Single(), "{\"predictions\":[],\"status\":\"ZERO_RESULTS\"}");
        _scene.App.Deliver();
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Loader"));
        _scene.Host.Type("w");
        Assert.True(_scene.Host.IsShown(Form + "PlaceList/Loader"));
        _scene.Http.Answer(_scene.Http.Pending.Single(), "oops", 500);
        _scene.App.Deliver();
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Loader"));
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        Assert.Empty(_scene.RowTexts());
    }

    [Fact]
    public void The_list_is_as_tall_as_its_rows_up_to_four()
    {
        float Height() => _scene.Host.Get(Form + "PlaceList/Suggestions").Size.Y;
        _scene.TypeInto(PlaceInput, "Par");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Paris, Île-de-France, France");
        Assert.Equal(PlaceLookupLayout.RowHeight, Height());
        Assert.True(_scene.Host.CanClick(Rows + "/PlaceRow"));
        _scene.Host.Type("i");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Paris, Île-de-France, France", "Paris, Texas, United States");
        Assert.Equal(2 * PlaceLookupLayout.RowHeight, Height());
        _scene.Host.Type("s");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "A, X", "B, X", "C, X", "D, X", "E, X", "F, X");
        Assert.Equal(4 * PlaceLookupLayout.RowHeight, Height());
        Assert.Equal(6, _scene.RowTexts().Count);
    }

    [Fact]
    public void A_name_that_matches_nothing_says_so_until_the_text_changes_and_Next_still_marks_the_field()
    {
        const string line = Form + "PlaceList/NoPlaceFound";
        _scene.TypeInto(PlaceInput, "Qqqx");
        Assert.False(_scene.Host.IsShown(line));
        _scene.Http.Answer(_scene.Held(MapsClient.AutocompletePath), "{\"predictions\":[],\"status\":\"ZERO_RESULTS\"}");
        _scene.App.Deliver();
        Assert.True(_scene.Host.IsShown(line));
        Assert.Equal("No place found — try another spelling", _scene.Host.ReadLabel(line + "/Text"));
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));

        _scene.Host.Click(Next);
        Assert.True(_scene.IsChecked("PlaceField"));
        Assert.True(_scene.Host.IsShown(line));
        Assert.Equal(App.Controls.Birth.BirthFieldRules.ChoosePlace, _scene.Host.ReadLabel(Form + "PlaceMessage"));

        _scene.Host.Click(PlaceInput);
        _scene.Host.PressKey(Key.Backspace);
        Assert.False(_scene.Host.IsShown(line));
        _scene.Http.Answer(_scene.Held(MapsClient.AutocompletePath), "down", 503);
        _scene.App.Deliver();
        Assert.False(_scene.Host.IsShown(line));
        _scene.Host.Type("z");
        _scene.Http.Answer(_scene.Held(MapsClient.AutocompletePath), "{\"predictions\":[]}");
        _scene.App.Deliver();
        _scene.Host.Click(line);
        Assert.False(_scene.Host.IsShown(line));
    }

    [Fact]
    public void A_late_empty_answer_for_a_replaced_text_does_not_say_no_place_found()
    {
        _scene.TypeInto(PlaceInput, "Lon");
        _scene.Host.Type("d");
        var (first, second) = (_scene.Http.Pending[0], _scene.Http.Pending[1]);
        _scene.AnswerSuggestions(second, "London, England, United Kingdom");
        _scene.Http.Answer(first, "{\"predictions\":[]}");
        _scene.App.Deliver();
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/NoPlaceFound"));
        Assert.Equal(["London, England, United Kingdom"], _scene.RowTexts());
    }

    [Theory]
    [InlineData("{\"timeZoneId\":\"Mars/Olympus_Mons\"}", 200)]
    [InlineData("{\"status\":\"ZERO_RESULTS\"}", 200)]
    [InlineData("down", 503)]
    public void A_failed_zone_answer_leaves_the_place_not_chosen(string answer, int status)
    {
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, zoneId: null);
        Assert.True(_scene.Entry.IsZonePending);
        _scene.Http.Answer(_scene.Held(MapsClient.TimeZonePath), answer, status);
        _scene.App.Deliver();
        Assert.False(_scene.Entry.IsPlaceChosen);
        Assert.False(_scene.Entry.IsZonePending);
        Assert.Null(_scene.Entry.TimeZoneId);
        Assert.Equal("", _scene.Host.ReadLabel(Form + "ZoneLine"));
    }

    [Fact]
    public void Typing_after_a_choice_unchooses_the_place_and_drops_its_late_zone_answer()
    {
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, zoneId: null);
        var zone = _scene.Held(MapsClient.TimeZonePath);
        _scene.Host.Click(PlaceInput);
        _scene.Host.PressKey(Key.Backspace);
        Assert.False(_scene.Entry.IsPlaceChosen);
        Assert.Equal((0f, 0f), (_scene.Entry.PlaceLocationData.Lat, _scene.Entry.PlaceLocationData.Lng));
        _scene.Http.Answer(zone, "{\"timeZoneId\":\"Europe/Paris\"}");
        _scene.App.Deliver();
        Assert.Null(_scene.Entry.TimeZoneId);
        Assert.False(_scene.Entry.IsPlaceChosen);
    }
}
