/*
 * Runs the composing panel's hand of themes, keeping no state of its own: the dealt ids, the picks
 * and the panel's nodes sit on the CreateManager. Deal fills the hand and has NameCards write it
 * onto the buttons; Redraw comes back through the same path once paid. Pick reads the dealt hand,
 * so a deal must come first, and its second pick switches the panel from card choice to
 * confirmation.
 */
using System.Collections;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Composing;

/// <summary>
/// The composing panel and its hand of inspiration cards: opening and closing the panel, dealing four different
/// themes, naming the cards (at once or flipping one after another), picking two of them and the paid redraw.
/// </summary>
internal sealed class CardDraw
{
    private static readonly Rgba PickedCardColour = new(128, 128, 128);
    private static readonly WaitForSeconds CardNameSpan = new(0.05f);

    private readonly CreateManager create;

    public CardDraw(CreateManager create) => this.create = create;

    public void OpenPanel()
    {
        if (create.CreatingFlag)
        {
            return;
        }

        // Set while the panel is open; ClosePanel clears it again.
        create.ShowRoom?.ScreenTapNGFlag = true;
        create.CreatePanel?.SetActive(true);
        create.Data.resetCDPrice();
        create.UpdateReleaseTanka();
        create.recordPnlCtrl?.Show();
    }

    public void ClosePanel()
    {
        // Back to the card choice, so the next opening doesn't start on the confirmation.
        create.ContentsWrap[0]?.SetActive(true);
        create.ContentsWrap[1]?.SetActive(false);
        create.CreatePanel?.SetActive(false);
        create.ShowRoom?.ScreenTapNGFlag = false;
    }

    public void Deal(bool withAnim)
    {
        var hand = create.ThisInspiID;
        // Theme ids start at 0, so -1 keeps leftovers of the last hand from counting as duplicates
        // below.
        Array.Fill(hand, -1);
        int count = create.GetInspiNameLength();
        for (int i = 0; i < CreateManager.INSPI_CARD_NUM; i++)
        {
            int r;
            // Draws again until the id is new to the hand; this ends only if the name table holds
            // at least as many themes as there are cards.
            do
            {
                r = create.Services.Random.Range(0, count);
            }
            while (Array.IndexOf(hand, r) >= 0);
            hand[i] = r;
        }

        if (create.TutorialRuns)
        {
            // Overwrites the drawn hand before any name is written.
            CreateManager.TUTORIAL_INSPI_ID.CopyTo(hand, 0);
        }

        create.SetInspiBtnName(withAnim);
    }

    public void NameCards(bool withAnim)
    {
        if (!withAnim)
        {
            var buttons = create.InspiBtns;
            for (int i = 0; i < buttons.Count && i < CreateManager.INSPI_CARD_NUM; i++)
            {
                buttons[i].setName(create.GetInspiName(create.ThisInspiID[i]), false);
            }

            return;
        }

        // A flip still running is stopped first, so two never name the same buttons at once.
        create.cInspiBtn.Stop();
        create.cInspiBtn = create.StartCoroutine(SetInspiBtnNameAsync());
    }

    /// <summary>
    /// An id is a position in these tables, so they must keep the same order and length; other
    /// languages get English.
    /// </summary>
    public string[] Names() => create.Data.CrntLangType switch
    {
        LangType.ja => CreateManager.INSPI_NAME,
        LangType.zh => CreateManager.INSPI_NAME_ZH,
        _ => CreateManager.INSPI_NAME_EN,
    };

    public string Name(int id) => Names()[id];

    public void Pick(int slot)
    {
        int card = create.ThisInspiID[slot];
        var selected = create.SelectInspiID;
        var button = slot < create.InspiBtns.Count ? create.InspiBtns[slot] : null;
        // With the hand 0, 19, 28, 34, slot 1 stores 19; slot 1 again puts back -1, while slot 2
        // makes the pair 19, 28.
        if (selected[0] == -1)
        {
            selected[0] = card;
            button?.setColor(PickedCardColour);
            SetSelectInspiNumText("SelectOneTopic");
            create.Se?.PlayBtnSe();
        }
        else if (selected[0] == card)
        {
            selected[0] = -1;
            button?.setColor(Rgba.White);
            SetSelectInspiNumText("SelectTwoTopics");
            create.Se?.PlayCancelSe();
        }
        else
        {
            selected[1] = card;
            create.ContentsWrap[0]?.SetActive(false);
            create.ContentsWrap[1]?.SetActive(true);
            for (int i = 0; i < 2; i++)
            {
                if (create.KakuninInspiText[i] is { } label)
                {
                    label.Text = create.GetInspiName(selected[i]);
                }
            }

            create.Se?.PlayBtnSe();
        }
    }

    public void Redraw()
    {
        // The cost is read before the count rises: 0 for the first redraw, 1 afterwards. A refused
        // payment leaves hand and count alone.
        if (!create.Data.UseDiamond(create.getRedrawCost(), false))
        {
            return;
        }

        create.InspiGacha(true);
        var services = create.Services;
        StoredValues.TotalRedrawNum.CountUp(services);
        services.Store.Save();
        // Must follow the count, which decides the price shown.
        create.updateRedrawCost();
    }

    private IEnumerator SetInspiBtnNameAsync()
    {
        var buttons = create.InspiBtns;
        for (int i = 0; i < buttons.Count && i < CreateManager.INSPI_CARD_NUM; i++)
        {
            // The id is read as each card's turn comes, 0.05 s after the previous one.
            buttons[i].setName(create.GetInspiName(create.ThisInspiID[i]), true);
            yield return CardNameSpan;
        }
    }

    private void SetSelectInspiNumText(string langID)
    {
        if (create.SelectInspiNumText != null)
        {
            create.SelectInspiNumText.Text = create.Data.GetMultiLang(langID);
        }
    }
}
