/*
 * Plays out the opening of one briefcase, one reward per tap. A tap takes the next code of the
 * saved combination, and the code picks a cash, gem or hours card, which joins the line-up. The
 * amount is worked out at once but credited later by a routine, so that the label, the icon flight
 * and the wallet follow in turn. The flag block is raised while a line-up starts and drops taps
 * until a timer lowers it. The last reward resets the record and swaps the open button for the
 * continue button.
 */
using System.Globalization;
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;

namespace SnackLane.Rewards;

public sealed partial class Briefcase_Manager
{
    const float FirstFlight = 1f;
    /// <summary>
    /// Icons leave one after another: four of them start at 1, 1.25, 1.5 and 1.75 seconds, and each
    /// flies for FlightSeconds.
    /// </summary>
    const float FlightStagger = 0.25f;
    const float FlightSeconds = 1f;
    const float FlightScale = 0.45f;
    const float NewCardScale = 1.5f;
    const float SettleSeconds = 1f;
    const float SlotSeconds = 0.25f;
    const float SlotStagger = 0.01f;
    /// <summary>
    /// Shorter than SlotSeconds, so a quick tap can start a new line-up while cards still slide;
    /// LineUp therefore kills running tweens first.
    /// </summary>
    const float UnblockSeconds = 0.2f;
    /// <summary>
    /// These indexes must match the order of the templates in MakeCards, which fills AvailableObjs.
    /// </summary>
    const int CashSet = 0;
    const int GemSet = 1;
    const int HoursSet = 2;

    /// <summary>Reveals the next reward of the briefcase being opened, drawing its combination at the first tap.</summary>
    public void OpenNormalBriefcase_Btn()
    {
        if (block || Briefcase.TotalNumberOfAvailibleBriefcase <= 0) return;
        if (!Briefcase.CombinationAssign) DrawCombination();
        var row = Briefcase.RewardCombination!;
        // The row is read from its end as the count falls: with three rewards, counts 3, 2 and 1
        // read indexes 2, 1 and 0. The clamp keeps a count above the row's length inside it.
        int slot = Math.Clamp(Briefcase.OpenRewardCount, 1, row.Length);
        Reveal(row[slot - 1]);
        Briefcase.OpenRewardCount -= 1;
        // Finish comes before the save, so the stored record already has the lower stock and no
        // drawn combination.
        if (Briefcase.OpenRewardCount <= 0) Finish();
        SaveThisBriefcase();
        BriefcasesAvailability();
    }

    void DrawCombination()
    {
        var row = BriefcaseCombination.Row(BriefcaseCurrenttype, Rng.Range(1, 6));
        // The record keeps its own copy, so writing to it cannot alter the array that Row handed
        // out.
        Briefcase.RewardCombination = (int[])row.Clone();
        // The row's length, not BriefcaseRewardCount, decides how many taps this briefcase takes.
        Briefcase.OpenRewardCount = row.Length;
        Briefcase.CombinationAssign = true;
        SaveThisBriefcase();
    }

    void Reveal(int code)
    {
        var wallet = Wallet;
        if (code == BriefcaseCombination.Hours)
        {
            var card = TakeCard(HoursSet);
            int h = BriefcaseCurrenttype switch
            {
                BriefcaseType.Normal => Rng.Range(1, 5),
                BriefcaseType.Silver => Rng.Range(3, 10),
                _ => 1,
            };
            // Pays h hours of current income: 2 per second for 3 hours gives 2 * 3 * 3600 = 21600.
            double amount = (Screen?.getAmountPerSecond() ?? 0) * h * 3600;
            // Written as a negation so that NaN, like an income below 1, falls back to a small
            // random amount.
            if (!(amount >= 1)) amount = Rng.Range(1, 11);
            SetLabel(card, h.ToString(CultureInfo.InvariantCulture) + "h");
            StartRoutine(CreditNextFrame(amount));
        }
        else if (code == BriefcaseCombination.Gems)
        {
            var card = TakeCard(GemSet);
            // Between 8 and 16 percent of the gems held: 500 gems at a draw of 10 give 50.
            double amount = (wallet?._totalGems ?? 0) * Rng.Range(8f, 16f) / 100.0;
            if (!(amount >= 1)) amount = Rng.Range(1, 11);
            // Capped before the cast, since a double beyond the int range would not convert to a
            // meaningful count.
            int gems = (int)Math.Min(Math.Floor(amount), int.MaxValue);
            SetLabel(card, MoneyFormat.Default(gems));
            FlyIcons(card, GemsHitTargetPosition, gem: true);
            StartRoutine(DelayCredit(FinalFlight(card), 0, gems));
        }
        else
        {
            var card = TakeCard(CashSet);
            double amount = (wallet?.CurrentBalance ?? 0) * Rng.Range(8f, 16f) / 100.0;
            if (!(amount >= 1)) amount = Rng.Range(1, 11);
            SetLabel(card, MoneyFormat.Default(amount));
            FlyIcons(card, CoinsHitTargetPosition, gem: false);
            StartRoutine(DelayCredit(FinalFlight(card), amount, 0));
        }
    }

    static void SetLabel(Sprites? card, string text)
    {
        if (card?.Amount_Text is { } label) label.Text = text;
    }

    /// <summary>
    /// The credit falls one stagger after the last icon leaves: four icons give 1 + 0.25 * 4 = 2
    /// seconds. Without a card it is 1 second, and the reward is still paid.
    /// </summary>
    static float FinalFlight(Sprites? card) => FirstFlight + FlightStagger * (card?.animation_sprites.Length ?? 0);

    /// <summary>The set's next free card joins the line-up; the set wraps to its first card after the last.</summary>
    Sprites? TakeCard(int set)
    {
        // With no card there is no line-up and block stays down; callers accept null and credit
        // the reward regardless.
        if (set >= AvailableObjs.Length || AvailableObjs[set].Length == 0) return null;
        var cards = AvailableObjs[set];
        var card = cards[AvailableObjsCount[set] % cards.Length];
        Current_Obj.Add(card);
        card.GameObject.SetActive(true);
        // The card may have flown its icons off in an earlier opening, so they are fetched back
        // and shown again.
        card.Reset_Me();
        LineUp();
        AvailableObjsCount[set] = (AvailableObjsCount[set] + 1) % cards.Length;
        return card;
    }

    void LineUp()
    {
        int n = Current_Obj.Count;
        block = true;
        var newest = Current_Obj[n - 1].Transform;
        Tween.Kill(newest);
        newest.LocalPosition = PopUpInitialPosition;
        newest.GameObject.Name = "Stage" + n.ToString(CultureInfo.InvariantCulture);
        newest.LocalScale = new Vector3(NewCardScale, NewCardScale, 1f);
        // A line-up longer than the prepared sets gets no slots; its cards still settle in scale
        // but are not moved.
        var slots = n - 1 < postions.Length ? postions[n - 1] : [];
        for (int i = 0; i < n; i++)
        {
            var t = Current_Obj[i].Transform;
            Tween.Kill(t);
            Tween.Scale(t, 1f, SettleSeconds).SetEase(Ease.Linear);
            if (i < slots.Length) Tween.MoveLocal(t, slots[i], SlotSeconds).SetEase(Ease.Linear).SetDelay(SlotStagger * i);
        }
        StartRoutine(DelayComboSound(n - 1));
        StartRoutine(DelayUnblock());
    }

    /// <summary>
    /// The zero-based place of the card in the line-up picks the sound; from the fourth card on it
    /// is random.
    /// </summary>
    static IEnumerator<Wait> DelayComboSound(int combo)
    {
        yield return Wait.Frame;
        var sounds = GameSoundsHandler.instance;
        if (sounds is null) yield break;
        int pick = combo switch
        {
            0 => 0,
            1 => 1,
            2 or 3 => 2,
            _ => Rng.Range(0, 3),
        };
        if (pick == 0) sounds.Combo1Sound(true);
        else if (pick == 1) sounds.Combo2Sound(true);
        else sounds.Combo3Sound(true);
    }

    IEnumerator<Wait> DelayUnblock()
    {
        yield return Wait.Seconds(UnblockSeconds);
        block = false;
    }

    IEnumerator<Wait> CreditNextFrame(double amount)
    {
        yield return Wait.Frame;
        Wallet?.AddToBalance(amount);
        // Hours cards send no icons, whose landing refreshes the HUD for the other rewards, so the
        // refresh is made here.
        Screen?.UpdateUI();
    }

    IEnumerator<Wait> DelayCredit(float seconds, double cash, int gems)
    {
        yield return Wait.Seconds(seconds);
        if (gems > 0) Wallet?.AddToGems(gems);
        if (cash > 0) Wallet?.AddToBalance(cash);
    }

    void FlyIcons(Sprites? card, Transform? target, bool gem)
    {
        if (card is null || target is null) return;
        for (int i = 0; i < card.animation_sprites.Length; i++)
            StartRoutine(FlyIcon(card.animation_sprites[i], FirstFlight + FlightStagger * i, target, gem));
    }

    IEnumerator<Wait> FlyIcon(Transform icon, float wait, Transform target, bool gem)
    {
        yield return Wait.Seconds(wait);
        // Changing the parent can shift the icon, so its world position is kept and set again for
        // the flight to start where it stood.
        var world = icon.Position;
        icon.SetParent(OpenBriefCaseParent);
        icon.Position = world;
        Tween.Scale(icon, FlightScale, FlightSeconds).SetEase(Ease.Linear);
        Tween.Move(icon, target.Position, FlightSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            var ui = Screen;
            ui?.UpdateUI();
            if (gem) ui?.AloneGemnimation();
            else ui?.AloneCoinAnimation();
            icon.GameObject.SetActive(false);
        });
    }

    void Finish()
    {
        Briefcase.OpenRewardCount = BriefcaseRewardCount;
        Briefcase.CombinationAssign = false;
        Briefcase.TotalNumberOfAvailibleBriefcase = Math.Max(0, Briefcase.TotalNumberOfAvailibleBriefcase - 1);
        // Only the list is emptied; the cards stay visible until OnOffDialog(false) hides them.
        Current_Obj.Clear();
        if (BriefCase_Continue_Btn is { } next)
        {
            Tween.Kill(next);
            next.LocalScale = Vector3.Zero;
            Tween.Scale(next, 1f, PopInSeconds).SetEase(Ease.Linear);
        }
        if (BreifcaseOpenBtn is { } open)
        {
            Tween.Kill(open);
            Tween.Scale(open, 0f, PopInSeconds).SetEase(Ease.Linear);
        }
        for (int i = 0; i < AvailableObjsCount.Length; i++) AvailableObjsCount[i] = 0;
    }
}
