using Orrery.App.Content.Tarot;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Pages.Shared;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Json;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Tarot;

/// The tarot page: a shuffled fan of face-down cards, three slots (career, love, finance) that the
/// cards are dragged into, and the reading of the three cards, one reading a calendar day.
internal class TarotCardManager : Component
{
    /// <summary>
    /// Resting x of the fan's content, negative so that the row starts beyond the view's left edge.
    /// TarotPageLayout derives the row's margin from it to put a card on the centre line.
    /// </summary>
    public const float FanStartX = -155;
    /// Terms of the three slots' themes, in slot order.
    public static readonly string[] Themes = ["Career", "Love", "Finance"];

    public float positionValue = 9;
    public float rotationMultiplier = 1.5f;
    public bool isCurveShapeScrollEnabled = true;
    public Color cardNormalColor = Color.White;
    public Color cardSelectedColor = Color.White;
    public List<Picture> tarotCardSpriteList = new();
    public Image? imgTarotCardSelectionPanel1, imgTarotCardSelectionPanel2, imgTarotCardSelectionPanel3;
    public Image? imgTarotCardPredictionPanel1, imgTarotCardPredictionPanel2, imgTarotCardPredictionPanel3;
    public Node? transformBlankCardContainer;
    public TarotCardPrefabScript? prefabTarotBlankCard;
    public ScrollView? scrollRectCards;
    public Button? btnNext;
    public Button? btnCheckLastPrediction;
    public Label? txtCareerPrediction, txtLovePrediction, txtFinancePrediction;
    public Node? transformScrollviewBlankCard;
    public Node? transformScrollview;
    public Node? scrollviewAnimatedContainer;
    public Node? gameObjectTarotCardSelection;
    public Node? gameObjectTarotCardPrediction;
    public Node? hint;
    public Node? gameObjectTarotCardUsagePopup;
    public AudioController? audio;
    public TarotCardPrefabScript? tarotCard1, tarotCard2, tarotCard3;
    public List<TarotCardPrefabScript> tarotCardList = new();

    /// Headings of the three reading texts: the card's name over its theme.
    public Label? careerHeading, loveHeading, financeHeading;

    /// <summary>
    /// Numbers the requests in rounds, so that texts belonging to an earlier request are not
    /// written over a newer one.
    /// </summary>
    private readonly LatestRequest _reading = new("TarotCardManager reading");

    /// <summary>
    /// Cards read this too: while it is true they start no new hold, and a card going back to the
    /// fan leaves scrolling paused.
    /// </summary>
    public bool IsAllCardSelected { get; private set; }
    /// <summary>
    /// While true, a held card does not lift, so swiping the fan does not pick up a card.
    /// </summary>
    public bool IsScrollbarDragRunning { get; private set; }

    protected override void OnCreated()
    {
        audio ??= AudioController.Of(this);
        GenerateBlankCards();
        btnNext?.Clicked.Add(CalculateTarotCard);
        btnCheckLastPrediction?.Clicked.Add(CheckLastTarotCardPrediction);
        ResetPredictionPanel();
    }

    protected override void OnShown()
    {
        this.Services().Navigation.TakeBackButton();
        Visibility.Show(gameObjectTarotCardSelection);
        Visibility.Hide(gameObjectTarotCardPrediction);
        ResetObjects();
        CheckTarotCardAPIUsage();
    }

    public void GenerateBlankCards()
    {
        if (prefabTarotBlankCard is null || transformBlankCardContainer is null) return;
        for (var i = 0; i < tarotCardSpriteList.Count; i++)
        {
            var card = Template.Copy(prefabTarotBlankCard, transformBlankCardContainer);
            card.Node.Name = tarotCardSpriteList[i].Name;
            card.cardId = i + 1;
            card.tarotCardManager = this;
            tarotCardList.Add(card);
        }
        ShuffleCards();
    }

    /// An unbiased shuffle (each position swaps with one drawn from itself to the end), then the fan
    /// takes the new order and returns to its start.
    public void ShuffleCards()
    {
        var n = tarotCardList.Count;
        for (var i = 0; i < n - 1; i++)
        {
            var j = this.Services().Random.Range(i, n);
            (tarotCardList[i], tarotCardList[j]) = (tarotCardList[j], tarotCardList[i]);
        }
        for (var i = 0; i < n; i++)
        {
            var card = tarotCardList[i];
            card.siblingIndex = i;
            if (card.Node.Parent == card.transformParent || card.transformParent is null) card.Node.SetAsLastSibling();
        }
        MoveFanToStart();
    }

    // The row is measured first, or the view would spring back from an end it has not measured yet
    // (the row is only measured once the page is in the tree, hence again before the first frame).
    protected override void OnFirstFrame() => MoveFanToStart();

    private void MoveFanToStart()
    {
        if (transformScrollviewBlankCard is null) return;
        if (Loop is { } loop) LayoutPass.Run(transformScrollviewBlankCard, loop.Text);
        transformScrollviewBlankCard.Position = new System.Numerics.Vector2(FanStartX, 0);
        scrollRectCards?.StopMovement();
    }

    /// A card entered slot <paramref name="container"/> (1–3): placed if the slot is free and the card is in no slot.
    public void SetTarotCard(TarotCardPrefabScript tarotCard, int container)
    {
        if (container is >= 1 and <= 3 && Slot(container) is null && !IsCardAlreadySelected(tarotCard))
        {
            SetSlot(container, tarotCard);
            Visibility.Hide(tarotCard.Node);
            tarotCard.SetDefaultParent();
            Visibility.Show(SelectionImage(container));
            ShowCard(container, tarotCard.cardId);
        }
        RefreshSelection();
    }

    /// <summary>
    /// A card asks this right after SetTarotCard to learn whether it was placed, and if so ends its
    /// hold.
    /// </summary>
    public bool IsCardAlreadySelected(TarotCardPrefabScript card) => card == tarotCard1 || card == tarotCard2 || card == tarotCard3;

    public void PauseScrollRect()
    {
        if (scrollRectCards is not null) scrollRectCards.IsEnabled = false;
    }

    public void ResumeScrollRect()
    {
        if (scrollRectCards is not null) scrollRectCards.IsEnabled = true;
    }

    public void BeginDrag(PointerEvent? eventData) => IsScrollbarDragRunning = true;

    /// <summary>
    /// The drag relay reports the end even when the view was switched off mid-drag, so the flag
    /// cannot stay set and keep cards from lifting.
    /// </summary>
    public void EndDrag(PointerEvent? eventData) => IsScrollbarDragRunning = false;

    public void ResetObjects()
    {
        for (var slot = 1; slot <= 3; slot++)
        {
            if (Slot(slot) is { } card)
            {
                Visibility.Show(card.Node);
                SetSlot(slot, null);
            }
            Visibility.Hide(SelectionImage(slot));
        }
        if (btnNext is not null) btnNext.IsInteractable = false;
        IsAllCardSelected = false;
        ResumeScrollRect();
        IsScrollbarDragRunning = false;
    }

    /// One reading a day: with today's (or a later) reading stored, the notice shows that reading's cards.
    public void CheckTarotCardAPIUsage()
    {
        var stored = Usage.HasUsageDate ? Usage.UsageDate : null;
        if (stored is null || (Today() - stored.Value).TotalDays > 0 || !Usage.HasCardsWithin(tarotCardSpriteList.Count))
        {
            Visibility.Hide(gameObjectTarotCardUsagePopup);
            Visibility.Show(hint);
            return;
        }
        Visibility.Show(gameObjectTarotCardUsagePopup);
        // Nothing is left to drag once today's cards are drawn.
        Visibility.Hide(hint);
        for (var slot = 1; slot <= 3; slot++)
        {
            ShowCard(slot, Usage.CardId(slot));
            Visibility.Show(SelectionImage(slot));
        }
    }

    public void CalculateTarotCard()
    {
        if (tarotCard1 is null || tarotCard2 is null || tarotCard3 is null) return;
        OpenReading(NewDrawAction);
        RequestReading(tarotCard1.cardId, tarotCard2.cardId, tarotCard3.cardId);
        Usage.WriteCardIds(tarotCard1.cardId, tarotCard2.cardId, tarotCard3.cardId);
        audio?.PlayNextBtn(1f);
    }

    public void CheckLastTarotCardPrediction()
    {
        OpenReading(ReturnAction);
        Visibility.Hide(gameObjectTarotCardUsagePopup);
        RequestReading(Usage.CardId(1), Usage.CardId(2), Usage.CardId(3));
        audio?.PlayNextBtn(1f);
    }

    public void ResetPredictionPanel()
    {
        var placeholder = this.Term("Downloading data");
        foreach (var label in new[] { txtCareerPrediction, txtLovePrediction, txtFinancePrediction }) FailureLine.Fill(label, placeholder);
        if (transformScrollview is not null) transformScrollview.Position = System.Numerics.Vector2.Zero;
    }

    // A failed reading, or one without its texts, shows the failure line with Try again.
    private void TarotPredictionDisplay(ServiceAnswer<TarotCardPrediction> reply)
    {
        ResetPredictionPanel();
        if (reply.Failed || new[] { reply.Value.Career, reply.Value.Love, reply.Value.Finance }.All(string.IsNullOrWhiteSpace))
        {
            ReadingFailed();
            return;
        }
        var answer = reply.Value;
        var round = _reading.Round;
        new TranslatedTexts(this.Services().Localization)
            .Text(text => WriteIfCurrent(round, txtLovePrediction, text), answer.Love)
            .Text(text => WriteIfCurrent(round, txtCareerPrediction, text), answer.Career)
            .Text(text => WriteIfCurrent(round, txtFinancePrediction, text), answer.Finance)
            .Show();
        Usage.WriteUsageDate(Today());
    }

    /// <summary>
    /// Back action of a new draw: the fan is reshuffled before it is seen again. CloseReading comes
    /// last because its usage check may reopen the images that ResetObjects closes.
    /// </summary>
    private void NewDrawAction()
    {
        ResetObjects();
        ShuffleCards();
        CloseReading();
    }

    /// <summary>
    /// Back action of a repeated reading: no cards were drawn from the fan, so its order is kept.
    /// </summary>
    private void ReturnAction()
    {
        ResetObjects();
        CloseReading();
    }

    private void CloseReading()
    {
        Visibility.Show(gameObjectTarotCardSelection);
        Visibility.Hide(gameObjectTarotCardPrediction);
        ResetPredictionPanel();
        CheckTarotCardAPIUsage();
    }

    // Hiding and showing the reading content replays its appearing, which also brings the reading view up.
    private void OpenReading(Action back)
    {
        Visibility.Hide(gameObjectTarotCardSelection);
        Visibility.Hide(scrollviewAnimatedContainer);
        Visibility.Show(scrollviewAnimatedContainer);
        this.Services().Navigation.LendBackButton(back);
    }

    private void RequestReading(int career, int love, int finance)
    {
        _reading.Begin();
        _asked = (career, love, finance);
        SendReading();
    }

    // The cards of the reading asked for, which Try again asks about again.
    private (int Career, int Love, int Finance) _asked;

    private void SendReading()
    {
        ResetPredictionPanel();
        this.Services().Astrology.TarotPrediction(_asked.Career, _asked.Love, _asked.Finance,
            _reading.Guard<ServiceAnswer<TarotCardPrediction>>(TarotPredictionDisplay));
    }

    // One line and one Try again for the one request; the day is not used up by a reading never shown.
    private void ReadingFailed()
    {
        foreach (var label in new[] { txtLovePrediction, txtFinancePrediction }) FailureLine.Fill(label, "");
        FailureLine.Show(txtCareerPrediction, SendReading);
    }

    private void WriteIfCurrent(int round, Label? label, string text)
    {
        if (label is not null && _reading.IsCurrent(round)) label.Text = text;
    }

    private void RefreshSelection()
    {
        IsAllCardSelected = tarotCard1 is not null && tarotCard2 is not null && tarotCard3 is not null;
        if (btnNext is not null) btnNext.IsInteractable = IsAllCardSelected;
        if (IsAllCardSelected) PauseScrollRect();
        else ResumeScrollRect();
    }

    // The slot's selection image, its reading-view image and its reading heading show card cardId.
    private void ShowCard(int slot, int cardId)
    {
        if (cardId < 1 || cardId > tarotCardSpriteList.Count) return;
        var picture = tarotCardSpriteList[cardId - 1];
        if (SelectionImage(slot) is { } selection) selection.Picture = picture;
        if (PredictionImage(slot) is { } reading) reading.Picture = picture;
        if (Heading(slot) is { } heading) heading.Text = $"{this.Term(Themes[slot - 1])} · {picture.Name}";
    }

    private TarotCardPrefabScript? Slot(int slot) => slot switch { 1 => tarotCard1, 2 => tarotCard2, 3 => tarotCard3, _ => null };

    private void SetSlot(int slot, TarotCardPrefabScript? card)
    {
        if (slot == 1) tarotCard1 = card;
        else if (slot == 2) tarotCard2 = card;
        else if (slot == 3) tarotCard3 = card;
    }

    /// <summary>
    /// Unlike Slot, any number other than 1 or 2 gives the third image, so callers must pass 1 to
    /// 3; the same holds for PredictionImage and Heading.
    /// </summary>
    private Image? SelectionImage(int slot) =>
        slot switch { 1 => imgTarotCardSelectionPanel1, 2 => imgTarotCardSelectionPanel2, _ => imgTarotCardSelectionPanel3 };

    private Image? PredictionImage(int slot) =>
        slot switch { 1 => imgTarotCardPredictionPanel1, 2 => imgTarotCardPredictionPanel2, _ => imgTarotCardPredictionPanel3 };

    private Label? Heading(int slot) => slot switch { 1 => careerHeading, 2 => loveHeading, _ => financeHeading };

    private DateTime Today() => TarotUsage.Today(Loop?.Clock.UtcNow ?? DateTime.UtcNow, this.Services().DeviceZone);

    private TarotUsage Usage => new(this.Services().User.Store);
}
