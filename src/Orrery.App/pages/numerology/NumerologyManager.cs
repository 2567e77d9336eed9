using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// The numerology page: a full name, a sex choice and a birth date go to the service as eight
/// requests at once; each answer fills its own labels, as the service sent it.
internal class NumerologyManager : ContentPage
{
    public const string CheckNameTrigger = "CheckName";
    public const string LuckyNumberTerm = "Lucky Number";
    public const string LuckyNumbersTerm = "Lucky Numbers";
    public const string LifepathTerm = "Life Path Number";
    public const string PersonalityTerm = "Personality Number";
    public const string ExpressionTerm = "Expression Number";
    public const string SoulUrgeTerm = "Soul Urge Number";
    public const string SubconsciousSelfTerm = "Subconscious Self Number";
    public const string ChallengeTerm = "Challenge Number";
    public const string ChallengesTerm = "Challenge Numbers";

    public Node? datePickPanel;
    public Controls.DatePicker? calendar;
    public Image? signImage;
    public Label? nameText;
    public Label? birthDateText;
    public InputField? nameInput;
    /// Says "Enter your name" under the name field while Calculate finds it empty.
    public Label? nameMessage;
    private bool _isNameFollowed;
    public Button? calculateButton;
    public Node? scrollviewAnimatedContainer;
    public Node? signContainerObject;
    public Node? transformScrollview;
    public Label? numeroPredictionText;
    public Label? nameNoteText;
    public Label? txtNumerologicalNumbers;
    public Label? txtLifepathNumber, txtLifepathNumberReport;
    public Label? txtPersonalityNumber, txtPersonalityNumberReport;
    public Label? txtExpressionNumber, txtExpressionNumberReport;
    public Label? txtSoulUrgeNumber, txtSoulUrgeNumberReport;
    public Label? txtSubconsciousSelfNumber, txtSubconsciousSelfNumberReport;
    public Label? txtChallengeNumbers, txtChallengeNumbersReport;
    public Label? luckyColorText;
    public Label? luckyNumberText;
    public Label? luckyNumberHeaderText;
    public Image? maleImage;
    public Label? maleText;
    public Image? femaleImage;
    public Label? femaleText;
    public Button? maleButton, femaleButton;
    /// <summary>
    /// When this is null, the click sound comes from AudioController.Instance.
    /// </summary>
    public AudioController? audio;
    /// <summary>
    /// Marks the chosen sex, whose button is the disabled one; in bytes it is about 159, 113, 70.
    /// </summary>
    public Color disabledColor = new(0.62352943f, 0.44313726f, 0.27450982f, 1f);
    public Color normalColor = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Copied from the calendar by ChangeSignReaction and sent with the requests; all three are 0
    /// until the first calculation.
    /// </summary>
    public int day, month, year;

    // One round per calculation: an answer to an earlier one never overwrites the current one.
    private readonly LatestRequest _calculation = new("Numerology");

    protected override IEnumerable<Label?> PaintedLabels => [numeroPredictionText, luckyNumberText, luckyColorText];

    /// <summary>
    /// The handlers are added here and not in OnShown, where showing the page again would add them
    /// again and one press would calculate twice.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        calculateButton?.Clicked.Add(CalculateNumerology);
        maleButton?.Clicked.Add(() => SetSex(Sex.MALE));
        femaleButton?.Clicked.Add(() => SetSex(Sex.FEMALE));
        // Besides choosing the starting value, this gives both buttons their first colours and
        // leaves only the female one pressable.
        SetSex(Sex.MALE);
    }

    protected override void OnShown()
    {
        scrollViewRect?.NormalizedPosition = 1f;
        Visibility.Show(datePickPanel);
        this.Services().Navigation.TakeBackButton();
        StartRoutine(PaintText());
        Visibility.Hide(signContainerObject);
    }

    protected override void OnFrame(Engine.Loop.FrameTime time)
    {
        base.OnFrame(time);
        if (_isNameFollowed) Controls.Birth.BirthFormMessages.Show(nameMessage, Controls.Birth.BirthFieldRules.Name(nameInput?.Text ?? ""));
    }

    /// The chosen sex's picture and caption take the bronze, the other's white; only the other can be pressed.
    public void SetSex(Sex sex)
    {
        // Any value other than MALE takes the female side, so one button is always chosen and the
        // other free.
        var isMale = sex == Sex.MALE;
        Paint(maleImage, maleText, isMale ? disabledColor : normalColor);
        Paint(femaleImage, femaleText, isMale ? normalColor : disabledColor);
        if (maleButton is not null) maleButton.IsInteractable = !isMale;
        if (femaleButton is not null) femaleButton.IsInteractable = isMale;
    }

    public void CalculateNumerology()
    {
        var name = nameInput?.Text ?? "";
        var fault = Controls.Birth.BirthFieldRules.Name(name);
        _isNameFollowed = fault is not null;
        Controls.Birth.BirthFormMessages.Show(nameMessage, fault);
        if (fault is not null)
        {
            nameInput?.Node.GetComponent<AnimationPlayer>()?.SetTrigger(CheckNameTrigger);
            return;
        }
        Visibility.Hide(datePickPanel);
        Visibility.Hide(scrollviewAnimatedContainer);
        Visibility.Show(scrollviewAnimatedContainer);
        ChangeSignReaction();
        this.Services().Navigation.LendBackButton(BackToInput);
        if (transformScrollview is not null) transformScrollview.Position = Vector2.Zero;
        SendRequests(name);
        Visibility.Show(signContainerObject);
        (audio ?? AudioController.Of(this))?.PlayNextBtn(1f);
    }

    /// The result header: the sign of the picked date, the name and the date; the date is kept for the requests.
    public void ChangeSignReaction()
    {
        if (calendar is null) return;
        var sign = this.Services().Signs.GetSign(calendar.Month, calendar.Day);
        if (signImage is not null) signImage.Picture = sign?.SignSprite;
        SetText(nameText, nameInput?.Text ?? "");
        SetText(birthDateText, NumerologyText.BirthDate(calendar.Day, calendar.FullMonth, calendar.Year));
        (day, month, year) = (calendar.Day, calendar.Month, calendar.Year);
    }

    public void NumerologyDisplay(NumerologyPrediction answer)
    {
        if (string.IsNullOrWhiteSpace(answer.Prediction))
        {
            Unreadable(numeroPredictionText);
            return;
        }
        SetText(numeroPredictionText, answer.Prediction);
        SetText(luckyNumberText, answer.LuckyNumber ?? "");
        SetText(luckyColorText, answer.LuckyColor ?? "");
        if (answer.LuckyNumber is { } lucky)
            SetText(luckyNumberHeaderText, this.Term(NumerologyText.Count(lucky) >= 2 ? LuckyNumbersTerm : LuckyNumberTerm));
    }

    public void NumerologicalNumbersDisplay(NumerologicalNumbers answer)
    {
        SetText(txtNumerologicalNumbers, string.Join("\n",
            NumerologyText.Heading(this.Term(LifepathTerm), answer.LifepathNumber),
            NumerologyText.Heading(this.Term(PersonalityTerm), answer.PersonalityNumber),
            NumerologyText.Heading(this.Term(ExpressionTerm), answer.ExpressionNumber),
            NumerologyText.Heading(this.Term(SoulUrgeTerm), answer.SoulUrgeNumber),
            NumerologyText.Heading(this.Term(SubconsciousSelfTerm), answer.SubconsciousSelfNumber),
            ChallengeHeading(answer.ChallengeNumbers)));
        SetText(nameNoteText, answer.LatinName is { Length: > 0 } latin ? NumerologyText.LatinSpelling(latin, key => this.Term(key)) : "");
    }

    // Only a refusal is about the name; a lost connection says nothing about it. A name without letters to
    // count gets its own line, any other refusal the service's words.
    private void NumerologicalNumbersFailed(ServiceFailure error)
    {
        if (!error.IsRefusal) return;
        var isNoLetters = error.Refusal.Length == 0 || error.Refusal.Contains("letter", StringComparison.OrdinalIgnoreCase);
        SetText(nameNoteText, isNoLetters
            ? this.Term(NumerologyText.NoLettersTerm)
            : this.Term(NumerologyText.RefusedTerm).Replace("{reason}", error.Refusal));
    }

    public void LifepathNumberDisplay(NumerologyNumberReport answer) =>
        ShowReport(answer, LifepathTerm, answer.LifepathNumber, txtLifepathNumber, txtLifepathNumberReport);

    public void PersonalityNumberDisplay(NumerologyNumberReport answer) =>
        ShowReport(answer, PersonalityTerm, answer.PersonalityNumber, txtPersonalityNumber, txtPersonalityNumberReport);

    public void ExpressionNumberDisplay(NumerologyNumberReport answer) =>
        ShowReport(answer, ExpressionTerm, answer.ExpressionNumber, txtExpressionNumber, txtExpressionNumberReport);

    public void SoulUrgeNumberDisplay(NumerologyNumberReport answer) =>
        ShowReport(answer, SoulUrgeTerm, answer.SoulUrgeNumber, txtSoulUrgeNumber, txtSoulUrgeNumberReport);

    public void SubconsciousSelfNumberDisplay(NumerologyNumberReport answer) =>
        ShowReport(answer, SubconsciousSelfTerm, answer.SubconsciousSelfNumber, txtSubconsciousSelfNumber,
            txtSubconsciousSelfNumberReport);

    public void ChallengeNumbersDisplay(NumerologyChallengeNumberReport answer)
    {
        SetText(txtChallengeNumbers, ChallengeHeading(answer.ChallengeNumbers));
        SetText(txtChallengeNumbersReport, NumerologyText.ChallengeReport(answer.Report));
    }

    // The eight operations in their fixed order, each answer held to this calculation.
    private void SendRequests(string name)
    {
        _calculation.Begin();
        ClearAnswers();
        var service = this.Services().Astrology;
        Ask<NumerologyPrediction>(service.NumeroPrediction, NumerologyDisplay, numeroPredictionText, name);
        Ask<NumerologicalNumbers>(service.NumerologicalNumbers, NumerologicalNumbersDisplay, txtNumerologicalNumbers, name,
            NumerologicalNumbersFailed);
        Ask<NumerologyNumberReport>(Report(service, "/v1/lifepath_number"), LifepathNumberDisplay, txtLifepathNumberReport, name);
        Ask<NumerologyNumberReport>(Report(service, "/v1/personality_number"), PersonalityNumberDisplay, txtPersonalityNumberReport, name);
        Ask<NumerologyNumberReport>(Report(service, "/v1/expression_number"), ExpressionNumberDisplay, txtExpressionNumberReport, name);
        Ask<NumerologyNumberReport>(Report(service, "/v1/soul_urge_number"), SoulUrgeNumberDisplay, txtSoulUrgeNumberReport, name);
        Ask<NumerologyNumberReport>(Report(service, "/v1/sub_conscious_self_number"), SubconsciousSelfNumberDisplay,
            txtSubconsciousSelfNumberReport, name);
        Ask<NumerologyChallengeNumberReport>(service.ChallengeNumbers, ChallengeNumbersDisplay, txtChallengeNumbersReport, name);
    }

    private static NameDateOperation<NumerologyNumberReport> Report(AstrologyClient service, string path) =>
        (day, month, year, name, onAnswer) => service.NumberReport(path, day, month, year, name, onAnswer);

    // A refusal is about the name (its own line says why, and the name's cards stay hidden); any other failure, or an
    // answer that cannot be read, shows the failure line in the answer's card, whose Try again asks once more.
    private void Ask<T>(NameDateOperation<T> operation, Action<T> display, Label? text, string name,
        Action<ServiceFailure>? refused = null) where T : class
    {
        void Send()
        {
            FailureLine.Fill(text, "");
            operation(day, month, year, name, _calculation.Guard<ServiceAnswer<T>>(answer =>
            {
                if (!answer.Failed) display(answer.Value);
                else if (answer.Failure.IsRefusal) refused?.Invoke(answer.Failure);
                else FailureLine.Show(text, Send);
            }));
        }
        _retries.Remember(text, Send);
        Send();
    }

    private readonly AnswerRetries _retries = new();

    private void Unreadable(Label? text) => _retries.ShowFailure(text);

    // The answers of the person asked about before are not this person's: a new calculation
    // starts from bare headings, so a failed request shows nothing rather than someone else's numbers.
    private void ClearAnswers()
    {
        foreach (var label in new[] { nameNoteText, numeroPredictionText, luckyNumberText, luckyColorText, txtNumerologicalNumbers })
            SetText(label, "");
        ClearReport(txtLifepathNumber, txtLifepathNumberReport, LifepathTerm);
        ClearReport(txtPersonalityNumber, txtPersonalityNumberReport, PersonalityTerm);
        ClearReport(txtExpressionNumber, txtExpressionNumberReport, ExpressionTerm);
        ClearReport(txtSoulUrgeNumber, txtSoulUrgeNumberReport, SoulUrgeTerm);
        ClearReport(txtSubconsciousSelfNumber, txtSubconsciousSelfNumberReport, SubconsciousSelfTerm);
        ClearReport(txtChallengeNumbers, txtChallengeNumbersReport, ChallengesTerm);
    }

    // One challenge is "Challenge Number"; none yet, or several, "Challenge Numbers".
    private string ChallengeHeading(IReadOnlyCollection<int>? challenges) =>
        NumerologyText.Heading(this.Term(challenges?.Count == 1 ? ChallengeTerm : ChallengesTerm), NumerologyText.Numbers(challenges));

    private void ClearReport(Label? heading, Label? report, string term)
    {
        SetText(heading, this.Term(term));
        SetText(report, "");
    }

    // The page as on first entry: the results put away and the content at its top, so the intro shows
    // and the input panel sits under it rather than pinned where the scrolled results left it.
    private void BackToInput()
    {
        Visibility.Hide(scrollviewAnimatedContainer);
        Visibility.Show(datePickPanel);
        Visibility.Hide(signContainerObject);
        scrollViewRect?.NormalizedPosition = 1f;
    }

    private void ShowReport(NumerologyNumberReport answer, string term, int number, Label? heading, Label? report)
    {
        SetText(heading, NumerologyText.Heading(this.Term(term), number));
        SetText(report, NumerologyText.Report(answer.Report));
    }

    private static void Paint(Image? image, Label? text, Color color)
    {
        if (image is not null) image.Color = color;
        if (text is not null) text.Color = color;
    }

    /// <summary>
    /// Skips a missing label, so a display method can still fill the others.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
