using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Rewards;

public sealed partial class MusicConsertManager
{
    public const string DurationText = "2h";

    /// <summary>
    /// Whether an earned concert waits. Run when the component starts and when the dialog is shown only: a player
    /// who passes two multiples of 4 between two checks earns one concert, not two.
    /// </summary>
    public void ProfitAvailibleCheck()
    {
        // Also while the concert itself runs: its countdown then rewrites the caption.
        if (!ProfitBoost.IsFree)
        {
            SetCaption(NotAvailableText);
            NotUsableLook();
            MusicConsertIndicator?.SetActive(false);
            return;
        }
        int count = K.Get_MusicConsertLevelCount();
        bool newlyEarned = count > 0 && count % LevelsPerConcert == 0 && K.Get_LevelNumber() > 0 && K.Get_MusicConsertTaken() == 0
            && K.Get_MusicConsertAvailible() == 0;
        if (newlyEarned)
        {
            K.Set_MusicConsertAvailible(1);
            GiveFactor();
        }
        bool available = K.Get_MusicConsertAvailible() == 1;
        if (available && !Timer_Allow)
        {
            MusicConsertIndicator?.SetActive(true);
            SetCaption(EnableText);
            UsableLook();
            return;
        }
        MusicConsertIndicator?.SetActive(false);
        if (!available && !Timer_Allow) SetCaption(NotAvailableText);
        NotUsableLook();
    }

    /// <summary>Run when the dialog is shown.</summary>
    public void OnEnableCheck()
    {
        // The dialog explains the concert, so a player who opened it has been introduced to it.
        TutorialIsDone();
        ProfitAvailibleCheck();
        CheckMusicConcertAvailility(true);
        // A running concert's caption is its time left, rewritten every second.
        _caption.Reset();
        if (Timer_Allow) ShowTimeLeft();
    }

    /// <summary>The badge with the levels still needed; shown only while nothing runs, waits or is due.</summary>
    public void CheckMusicConcertAvailility(bool value)
    {
        if (MusicConsertAvailibilityParent is null) return;
        int count = K.Get_MusicConsertLevelCount();
        bool due = count % LevelsPerConcert == 0 && K.Get_LevelNumber() > 0 && K.Get_MusicConsertTaken() == 0;
        bool shown = value && !Timer_Allow && K.Get_MusicConsertAvailible() != 1 && !due;
        MusicConsertAvailibilityParent.SetActive(shown);
        if (shown && MusicConcertAvailiblityText is not null)
            MusicConcertAvailiblityText.Text = (LevelsPerConcert - count % LevelsPerConcert).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Draws the factor of the next concert: 2 with one chance in two, 3 and 4 with one in four each. Kept with the
    /// concert's keys, so a concert that waits over a restart keeps what its dialog promised.
    /// </summary>
    public void GiveFactor()
    {
        Factor = Rng.Range(2, 4) == 2 ? 2 : Rng.Range(3, 5);
        K.Set_MusicConsertFactor(Factor);
        ShowDialogFactor();
    }

    void ShowDialogFactor()
    {
        if (TimeTextDialog is not null) TimeTextDialog.Text = DurationText;
        if (FactorTextDialog is not null) FactorTextDialog.Text = Factor + "X!";
    }

    void SetCaption(string text)
    {
        if (EnableConsertBtnText is not null) EnableConsertBtnText.Text = text;
    }

    void UsableLook() => Look(OnSprite, OnColor, true);

    void NotUsableLook() => Look(OffSprite, OffColor, false);

    void Look(Sprite? sprite, Color color, bool usable) => donttouch = BoostLooks.Apply(EnableConsertImage, EnableConsertBtnText, sprite, color, usable);
}
