using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Places;

/// The place field's look-up: suggestions follow the typed text from its third character; choosing
/// one fetches its coordinates and then its time zone and hands both to the form that owns the panel.
internal class PlaceInputBoxPanel : Component
{
    public DropdownPlaceDetailObject? placeDropdownPrefab;
    public List<DropdownPlaceDetailObject> placesDropdownList = [];
    public InputField? inputPlaceOfBirth;
    public ScrollView? scrollviewPlaces;
    public Node? placesListContainer;
    public Button? btnClosePlaceList;
    /// The form the chosen place and its zone go to.
    public IPlaceForm? form;
    /// Turns in the field's right end while suggestions are being looked up.
    public Node? searchSpinner;
    /// Stands in the list's place when a looked-up name matches no place.
    public Node? noPlaceFound;

    private string _lastSearch = "";
    private readonly LatestRequest _searches = new("PlaceInputBoxPanel suggestions");
    private readonly LatestRequest _details = new("PlaceInputBoxPanel place details");
    private readonly LatestRequest _zones = new("PlaceInputBoxPanel time zone");
    private readonly SuggestionKeys _keys;
    private float _fullListHeight;

    public PlaceInputBoxPanel() => _keys = new SuggestionKeys(this);

    /// Asked about Enter in the place field while no suggestion list is open: true when the form used it.
    public Func<bool>? EnterWithoutList { get; set; }

    /// Asked about Tab in the place field: true when the form moved the keyboard on (to the date picker).
    public Func<bool>? TabOut { get; set; }

    /// True while the suggestion list shows rows.
    public bool IsListOpen => scrollviewPlaces?.Node.IsShownSelf == true && placesDropdownList.Count > 0;

    public void SearchPlaces()
    {
        var text = inputPlaceOfBirth?.Text ?? "";
        if (text == _lastSearch) return;
        form?.PlaceUnchosen();
        _details.Cancel();
        _zones.Cancel();
        ClearList();
        if (new StringInfo(text).LengthInTextElements < 3)
        {
            _searches.Cancel();
            Visibility.Hide(searchSpinner);
            Visibility.Hide(scrollviewPlaces?.Node);
            return;
        }
        _lastSearch = text;
        _searches.Begin();
        Visibility.Show(searchSpinner);
        this.Services().Maps.PlaceSuggestions(text, _searches.Guard<ServiceAnswer<PlacesAPIResponse>>(SearchPlacesResponse));
    }

    public void ResetData()
    {
        Visibility.Hide(btnClosePlaceList?.Node);
        ClearList();
    }

    /// Shows a place chosen earlier (a saved birth) in the field without looking it up again.
    public void ShowChosen(string description)
    {
        _searches.Cancel();
        _details.Cancel();
        _zones.Cancel();
        Visibility.Hide(searchSpinner);
        _lastSearch = description;
        inputPlaceOfBirth?.SetTextWithoutNotify(description);
        ResetData();
    }

    public void SetAutocompleteTextData(string autoCompleteText)
    {
        if (inputPlaceOfBirth is not null) inputPlaceOfBirth.Text = autoCompleteText;
    }

    /// Fetches the suggestion's coordinates; a later choice or a new text drops this answer.
    public void ChoosePlace(PlacesDetail detail)
    {
        _details.Begin();
        this.Services().Maps.PlaceDetails(detail.PlaceId ?? "",
            _details.Guard<ServiceAnswer<PlaceIdSearchResponse>>(answer => PlaceDetailsResponse(detail, answer)));
    }

    public void SearchPlacesResponse(ServiceAnswer<PlacesAPIResponse> answer)
    {
        Visibility.Hide(searchSpinner);
        var predictions = answer.Value?.Predictions;
        if (predictions is null || predictions.Count == 0 || placeDropdownPrefab is null || placesListContainer is null)
        {
            ClearList();
            // A failed look-up is not a verdict on the name, so only a readable empty answer says so.
            if (predictions is not null) Visibility.Show(noPlaceFound);
            return;
        }
        foreach (var prediction in predictions)
        {
            if (prediction is null) continue;
            var row = Template.Copy(placeDropdownPrefab, placesListContainer);
            row.Node.Show();
            row.SetData(prediction, this);
            placesDropdownList.Add(row);
        }
        _keys.Reset();
        Visibility.Show(btnClosePlaceList?.Node);
        Visibility.Show(scrollviewPlaces?.Node);
        FitListTo(placesDropdownList.Count);
    }

    // An answer that came, readable or not, names the place in the field; a request that got none changes nothing.
    public void PlaceDetailsResponse(PlacesDetail detail, ServiceAnswer<PlaceIdSearchResponse> answer)
    {
        if (answer.Failure is { Kind: not ServiceFailureKind.Unreadable }) return;
        var description = detail.Description ?? "";
        _lastSearch = description;
        SetAutocompleteTextData(description);
        var location = answer.Value?.Result?.Geometry?.Location;
        if (location is null) return;
        form?.PlaceChosen(location, description);
        ResetData();
        _zones.Begin();
        this.Services().Maps.TimeZone(location, Loop?.Clock.UtcNow ?? DateTime.UtcNow,
            _zones.Guard<ServiceAnswer<TimezoneAPIResponse>>(TimeZoneResponse));
    }

    public void TimeZoneResponse(ServiceAnswer<TimezoneAPIResponse> answer)
    {
        if (answer.Failed)
        {
            form?.ZoneFailed();
            return;
        }
        var zoneId = answer.Value.TimeZoneId;
        // A zone whose file cannot give even its standard offset is no better than none.
        var offsets = this.Services().BirthOffsets;
        if (!offsets.IsKnown(zoneId) || !offsets.TryStandardHours(zoneId, DateTime.UtcNow.Year, out _))
        {
            Log.Write("PlaceInputBoxPanel: no known time zone in the answer");
            form?.ZoneFailed();
            return;
        }
        form?.ZoneKnown(zoneId!);
    }

    // The close button goes with the list: a cross in the field with nothing to close would puzzle.
    internal void ClearList()
    {
        Visibility.Hide(noPlaceFound);
        Visibility.Hide(scrollviewPlaces?.Node);
        Visibility.Hide(btnClosePlaceList?.Node);
        foreach (var row in placesDropdownList)
        {
            row.Node.Hide();
            row.Node.Destroy();
        }
        placesDropdownList.Clear();
        _keys.Reset();
    }

    // One or two matches get a short list rather than an empty card hanging over the form.
    private void FitListTo(int rowCount)
    {
        if (scrollviewPlaces is null) return;
        var view = scrollviewPlaces.Node;
        var rowHeight = placeDropdownPrefab?.Node.Size.Y ?? 0;
        if (rowHeight > 0 && _fullListHeight > 0)
            view.Size = new System.Numerics.Vector2(view.Size.X, MathF.Min(_fullListHeight, rowCount * rowHeight));
        scrollviewPlaces.NormalizedPosition = 1f;
    }

    protected override void OnCreated()
    {
        _fullListHeight = scrollviewPlaces?.Node.Size.Y ?? 0;
        noPlaceFound?.GetComponent<Button>()?.Clicked.Add(ResetData);
        btnClosePlaceList?.Clicked.Add(ResetData);
        if (inputPlaceOfBirth is not null)
            inputPlaceOfBirth.KeyIntercept = key => _keys.OnKey(key) || (key == Engine.Input.Key.Enter && EnterWithoutList?.Invoke() == true)
                || (key == Engine.Input.Key.Tab && TabOut?.Invoke() == true);
    }

    protected override void OnShown()
    {
        ResetData();
        Visibility.Hide(searchSpinner);
    }
}
